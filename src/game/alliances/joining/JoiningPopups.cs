/*
 * Lays out three popups: joined, none found and application sent. Two of them attach a component
 * that fills in the alliance, and none found is plain layout. Where a button leads on to another
 * screen, CloseInto plays the popup out first and changes screen when the animation ends.
 */
namespace Gridvale.Alliances;

/// <summary>The layouts of the popups that tell how an attempt to join went.</summary>
internal static class JoiningPopups
{
    /// <summary>What the joined popup and the status popup's welcome both show.</summary>
    public static Node JoinedContent(UiAllianceJoinedPopupManager view) => Kit.Column(
        Space.Medium,
        Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.35f), 520), AllianceKit.UserLogo(220)).Height(300),
        Kit.Heading().Centred().Verbatim().Named("AllianceName").As(out view.AllianceName),
        Kit.Body("Alliances_Joined_Text").Centred().Coloured(Theme.Quiet));

    [Scene("AllianceJoinedPopup")]
    private static class Joined
    {
        public static void Build(Scene scene)
        {
            // With closable off, the button below is the way on that this layout provides.
            var popup = Kit.Popup(scene, "Alliances_Joined_Title", closable: false);
            var view = popup.Add<UiAllianceJoinedPopupManager>();
            // GoToAlliance does nothing while Back is null, so the popup's back handler must be
            // passed to the view here.
            view.Back = popup.Back;
            popup.Body.Column(Space.Large, JoinedContent(view), Kit.Button(
                "Alliances_Joined_Go", ButtonStyle.Primary, view.GoToAlliance).Named("GoToAlliance"));
        }
    }

    [Scene("AllianceNoneFoundPopup")]
    private static class NoneFound
    {
        public static void Build(Scene scene)
        {
            // Later simply closes the popup, while the other button closes it into the screen for
            // founding an alliance.
            var popup = Kit.Popup(scene, "Alliances_NoneFound_Title");
            popup.Body.Column(
                Space.Large,
                Kit.Icon("flag", 180, Theme.Gold),
                Kit.Body("Alliances_NoneFound_Text").Centred(),
                Kit.Buttons(
                    Kit.Button("Alliances_NoneFound_Later", ButtonStyle.Secondary, popup.Close).Named("Later"),
                    Kit.Button("Alliances_Found", ButtonStyle.Primary, () => CloseInto(popup, "AllianceCreate"))
                        .Named("Found")));
        }
    }

    [Scene("AllianceRequestPopup")]
    private static class Request
    {
        public static void Build(Scene scene)
        {
            var popup = Kit.Popup(scene, "Alliances_Request_Title");
            var view = popup.Add<UiAllianceRequestPopupManager>();
            popup.Body.Column(
                Space.Large,
                AllianceKit.Logo(180).As(out view.Logo),
                Kit.Heading().Centred().Verbatim().Named("AllianceName").As(out view.AllianceName),
                Kit.Body("Alliances_Request_Text").Centred().Coloured(Theme.Quiet),
                Kit.Button("Common_Button_OK", ButtonStyle.Primary, popup.Close).Named("OK"));
        }
    }

    /// <summary>Plays the popup out, then changes screen in place of going back.</summary>
    public static void CloseInto(PopupFrame popup, string screen) => CloseInto(popup.Back, screen);

    /// <summary>
    /// The three steps at the end depend on their order: turn off the usual going back, subscribe
    /// to the end of the animation, then start leaving.
    /// </summary>
    public static void CloseInto(UiBackAfterAnimation back, string screen)
    {
        // A second press during the animation would add a second handler and change screen twice.
        if (back.IsLeaving)
        {
            return;
        }

        // Left on, this would go back when the animation ends, on top of the change of screen.
        back.DoBackOnAnimFinished = false;
        // Subscribed before leaving starts, so that the end of the animation can't be missed.
        back.OnAnimationFinshed += () => AppManager.TransitionManager.ChangeToScreen(screen);
        back.OnBackButtonPressed();
    }
}
