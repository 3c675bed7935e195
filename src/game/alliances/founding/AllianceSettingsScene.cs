/*
 * Builds the settings screen with two bodies, of which UiAllianceSettingsManager shows one by the
 * user's role, and lays a hidden panel over it that asks before leaving. The screen and the panel
 * each have an animator and a UiBackAfterAnimation. The end of a closing clip is reported to that
 * component, and its event calls the view that decides what comes next. A successful leave uses
 * both: the panel closes itself and also fades the screen.
 */
namespace Gridvale.Alliances;

/// <summary>
/// The layout of the alliance's settings: the leader's form, or for anyone else what the alliance asks of its
/// members, and for everyone the way out.
/// </summary>
[Scene("AllianceSettings")]
internal static class AllianceSettingsScene
{
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.Top);
        var view = screen.Add<UiAllianceSettingsManager>();
        // Made before the layout because LeavePanel binds buttons to its methods and fills its
        // fields; it joins its node in the last statement.
        var leave = new UiAllianceLeavePopupManager();

        // The screen fades as a whole when its changes are saved or its user leaves.
        var back = view.BackAfterAnim = screen.Root.Add<UiBackAfterAnimation>();
        var animator = screen.Root.Add<Animator>();
        animator.State(new Clip("Idle"));
        animator.Triggered(new Clip("Exit").Fade(screen.Body, (0, 1), (Theme.Ease, 0)).AtEnd(back.OutAnimationFinished));
        animator.Triggered(new Clip("FadeToBlack").Fade(screen.Body, (0, 1), (Theme.Ease, 0))
            .AtEnd(back.OutAnimationFinished));
        // The view chooses the next step itself, so the component's own step back is turned off:
        // after the fade, OnCloseAnimationFinished goes back if the user is still in an alliance
        // and opens "AllianceJoin" if not.
        back.DoBackOnAnimFinished = false;
        back.OnAnimationFinshed += view.OnCloseAnimationFinished;
        // This is the screen's fade, not the panel's own, which LeavePanel sets as BackAfterAnim.
        // LeaveFlow needs both.
        leave.OptionsBackAfterAnim = back;

        // The leader's form and the notice for others share one stack and both start hidden, so
        // neither shows until Refresh has read the role.
        screen.Body.Column(
            Space.Medium,
            Kit.Header("Alliances_Settings_Title"),
            Kit.Stack(
                Kit.Scroll(Kit.Column(
                        Space.Medium,
                        Kit.Row(
                            Space.Large,
                            Kit.Stack(
                                    AllianceKit.Logo(170).As(out view.AllianceLogo),
                                    Kit.RoundButton("edit", view.ChooseLogo, 60).At(Anchor.BottomRight, 16, 0))
                                .Sized(200, 220).OnClick(view.ChooseLogo).Named("ChooseLogo"),
                            Kit.Heading().Verbatim().Flex().Named("AllianceName").As(out view.AllianceNameText)),
                        AllianceForm.Field("Alliances_Create_DescriptionHint", "Description",
                            AllianceForm.LongestDescription, true, false, view.OnDescriptionChanged,
                            out view.AllianceDescInputField),
                        AllianceKit.Stepper("Alliances_Type", "Type", view.TypePrevious, view.TypeNext,
                            out view.AllianceTypeText),
                        AllianceKit.Stepper("Alliances_RequiredPrestige", "Prestige", view.PrestigeDown,
                            view.PrestigeUp, out view.RequiredPrestigeText, isCount: true),
                        AllianceKit.Chooser("Alliances_Region", "Region", view.ChooseRegion, out view.LocationText),
                        Kit.Button("Alliances_Settings_Save", ButtonStyle.Primary, view.Commit).Named("Save"))
                    .Padding(Space.Small, Space.Medium)).Named("LeaderInfo").Hidden().As(out view.LeaderInfo),
                Kit.Column(
                        Space.Large,
                        AllianceKit.UserLogo(200),
                        Kit.Body("Alliances_Settings_NotLeader").Centred().Coloured(Theme.Quiet))
                    .Centred().Named("NormalInfo").Hidden().As(out view.NormalInfo)).Flex(),
            Kit.Button("Alliances_Leave", ButtonStyle.Danger, view.ShowLeave).Named("Leave"));
        // The panel hangs on the root because the screen's clips fade the body; inside the body it
        // would fade along with the screen. LeavePanel runs before Adding, so LeaderNode and
        // NormalNode, which OnEnable uses, are set by the time the manager joins the node.
        // ShowLeave finds the manager on this same node.
        screen.Root.Holding(LeavePanel(leave).Adding(leave).As(out view.LeavePopup));
    }

    /// <summary>
    /// Builds the panel and fills the view's fields, but leaves it to the caller to add the view to
    /// the node returned. At twice the canvas in both directions, the blocking dimmer reaches
    /// beyond the canvas edges.
    /// </summary>
    private static Node LeavePanel(UiAllianceLeavePopupManager view)
    {
        var panel = Kit.Stack(
                Kit.Block(Theme.Dim).Fill().Blocking().Named("Dimmer"),
                Kit.Column(
                        Space.Large,
                        Kit.Title("Alliances_Leave_Title"),
                        Kit.Body("Alliances_Leave_Leader").Centred().Named("LeaderNode").As(out view.LeaderNode),
                        Kit.Body("Alliances_Leave_Normal").Centred().Named("NormalNode").As(out view.NormalNode),
                        Kit.Buttons(
                            Kit.Button("Alliances_Leave_Stay", ButtonStyle.Secondary, view.Close).Named("Stay"),
                            Kit.Button("Alliances_Leave", ButtonStyle.Danger, view.Leave).Named("ConfirmLeave")))
                    .Panelled().Padding(Space.Large).Width(Theme.PopupWidth).At(Anchor.Centre).As(out Node window))
            .Sized(Theme.CanvasWidth * 2, Theme.CanvasHeight * 2).At(Anchor.Centre).Named("LeavePanel").Hidden();
        view.ParentNode = panel;
        var back = view.BackAfterAnim = panel.Add<UiBackAfterAnimation>();
        // Closing the panel must not leave the settings screen, so the step back is off and the
        // event leads to the view, which hides the panel.
        back.DoBackOnAnimFinished = false;
        back.OnAnimationFinshed += view.OnCloseAnimationFinished;
        var animator = panel.Add<Animator>();
        animator.State(new Clip("Idle"));
        // Nothing waits for Enter, so it has no callback. Exit needs one, since its end is what
        // gets the panel hidden.
        animator.Triggered(new Clip("Enter").Fade(window, (0, 0), (Theme.Ease, 1)));
        animator.Triggered(new Clip("Exit").Fade(window, (0, 1), (Theme.Ease, 0)).AtEnd(back.OutAnimationFinished));
        return panel;
    }
}
