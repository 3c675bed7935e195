/*
 * Builds the search screen and the template of its result rows, and wires both to their
 * components. The screen's UiAllianceSearchManager is handed to the list as the populator that
 * fills rows by index, while each row carries a UiAllianceSearchTemplatePopulator that receives
 * one alliance. Fields of both components are assigned through out arguments during the build, so
 * code that uses them has to come after it.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the search for an alliance: a name to look for, its options, and what was found.</summary>
[Scene("AllianceSearch")]
internal static class AllianceSearchScene
{
    /// <summary>
    /// One height serves all rows, so whatever BuildRow lays out, such as the 120 logo with its
    /// padding, has to fit in it.
    /// </summary>
    private const float c_rowHeight = 190;

    private static readonly Template s_row = new("AllianceSearchRow", BuildRow);

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.Top);
        var view = screen.Add<UiAllianceSearchManager>();

        // The list, the loading sign and the empty notice share one stack. The last two start
        // hidden, and the search manager switches them as a search runs.
        screen.Body.Column(
            Space.Medium,
            Kit.Header("Alliances_Search_Title", view.BackPressed),
            Kit.Row(
                Space.Small,
                Kit.TextField("Alliances_Search_Hint", AllianceForm.LongestName).Flex().Named("SearchText")
                    .As(out view.SearchInputField),
                Kit.IconButton("filter", view.ShowOptions).Named("Options"),
                Kit.IconButton("recruit", view.Search, ButtonStyle.Positive).Named("SearchButton")),
            Kit.Stack(
                    Kit.List(s_row, c_rowHeight, view).As(out view.Content),
                    Kit.Loading().Hidden().As(out view.SearchingNode),
                    Kit.Empty("Alliances_Search_NoneFound", "flag").Hidden().As(out view.NoneFoundNode))
                .Flex());
        // These come after the body because the field is assigned while the body is built.
        // Submitting ignores the text passed along, since the search reads the field itself.
        view.SearchInputField.Changed += view.OnSearchTextChanged;
        view.SearchInputField.Submitted += _ => view.Search();
    }

    /// <summary>
    /// Lays out a row with its variable parts hidden: the recruiting background and chip, the full
    /// label and the disabled button. The row's component holds references to them and to the
    /// labels that start without text.
    /// </summary>
    private static void BuildRow(Node root)
    {
        var row = root.Add<UiAllianceSearchTemplatePopulator>();
        // The whole row answers a press, and the join button inside it has a handler of its own.
        root.Panelled().OnClick(row.OnPressed).Holding(
            Kit.Stack().Panelled(Theme.Good.WithAlpha(0.18f), Theme.Good).Fill().Named("Recruiting").Hidden()
                .As(out row.RecruitingBg),
            Kit.Row(
                    Space.Medium,
                    AllianceKit.Logo(120).As(out row.AllianceLogo),
                    Kit.Column(
                        Space.Tiny,
                        Kit.Row(
                            Space.Small,
                            Kit.Label().Verbatim().Flex().Named("Name").As(out row.AllianceNameText),
                            Kit.Chip("Alliances_Recruiting", Theme.Good).Named("RecruitingText").Hidden()
                                .As(out row.RecruitingText)),
                        Kit.Row(
                            Space.Medium,
                            Kit.Row(Space.Tiny, Kit.Icon("people", 36, Theme.Quiet),
                                Kit.Label().FontSize(TextSize.Small).As(out row.MembersText)).Named("Members"),
                            Kit.Label("Alliances_Full").FontSize(TextSize.Small).Coloured(Theme.Bad).Named("Full")
                                .Hidden().As(out row.FullText),
                            AllianceKit.RequiredPrestige("RequiredPrestige", out row.PrestigeReqText)),
                        Kit.Row(Space.Tiny, Kit.Icon("globe", 36, Theme.Quiet),
                            Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Quiet).As(out row.LocationText)))
                        .Flex(),
                    Kit.Stack(
                            Kit.SmallButton(null, ButtonStyle.Positive, row.OnJoinPressed).Named("Join")
                                .As(out row.JoinButton).As(out row.ButtonText),
                            Kit.SmallButton(null, ButtonStyle.Secondary, null).Faded(0.6f).Named("JoinDisabled").Hidden()
                                .As(out row.DisabledButton).As(out row.DisabledButtonText))
                        .Sized(240, Theme.SmallButtonHeight))
                .Padding(Space.Medium, Space.Small).Fill());
        // The disabled button lies in the same stack as the join button and takes its place when
        // shown, so it must not react to presses. The reference exists only once the row above has
        // been built.
        row.DisabledButton.Require<Button>().Interactable = false;
    }
}
