/*
 * Builds the founding form and connects it to UiAllianceCreationManager, whose methods handle the
 * input and whose fields receive the controls. Logo, name, description, type, required prestige
 * and region scroll together, while the create button stays below them outside the scroll.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the screen on which a user founds an alliance.</summary>
[Scene("AllianceCreate")]
internal static class AllianceCreateScene
{
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.Top);
        // Added before the body, because the controls below are given its methods and write
        // themselves into its fields.
        var view = screen.Add<UiAllianceCreationManager>();

        // Two create buttons share one place at the bottom: the normal one calls Create, while the
        // faded one calls FocusName. Neither is hidden here, and the view holds both. They are
        // built without a label, and each is also stored as a cost text for the view to fill.
        screen.Body.Column(
            Space.Medium,
            Kit.Header("Alliances_Create_Title"),
            Kit.Scroll(Kit.Column(
                Space.Medium,
                Kit.Stack(
                        AllianceKit.Logo(200).As(out view.AllianceLogo),
                        Kit.RoundButton("edit", view.ChooseLogo).At(Anchor.BottomRight, 20, 0))
                    .Sized(240, 260).OnClick(view.ChooseLogo).Named("ChooseLogo"),
                AllianceForm.Field("Alliances_Create_NameHint", "Name", AllianceForm.LongestName, false, true,
                    view.OnNameChanged, out view.AllianceNameInputField),
                AllianceForm.Field("Alliances_Create_DescriptionHint", "Description", AllianceForm.LongestDescription,
                    true, false, view.OnDescriptionChanged, out view.AllianceDescInputField),
                Kit.Divider(),
                AllianceKit.Stepper("Alliances_Type", "Type", view.TypePrevious, view.TypeNext, out view.AllianceTypeText),
                AllianceKit.Stepper("Alliances_RequiredPrestige", "Prestige", view.PrestigeDown, view.PrestigeUp,
                    out view.RequiredPrestigeText, isCount: true),
                AllianceKit.Chooser("Alliances_Region", "Region", view.ChooseRegion, out view.SelectedRegionText))
                .Padding(Space.Small, Space.Medium)),
            Kit.Stack(
                Kit.Button(null, ButtonStyle.Primary, view.Create).Named("Create").As(out view.CreateButton)
                    .As(out view.CostText),
                Kit.Button(null, ButtonStyle.Secondary, view.FocusName).Faded(0.6f).Named("CreateDisabled").As(out view.DisabledButton)
                    .As(out view.DisabledCostText)).Height(Theme.ButtonHeight));
    }
}
