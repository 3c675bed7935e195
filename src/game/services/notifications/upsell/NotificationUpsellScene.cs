/*
 * Builds the popup that invites the player to allow notifications and connects it to
 * UiNotificationUpsellPopupManager. The refusing button closes the popup directly, while the
 * accepting one goes through the view, which requests the permission before it closes.
 */
using static Gridvale.Services.TrackingCTA;

namespace Gridvale.Services;

/// <summary>The layout of the invitation to allow notifications.</summary>
[Scene(UiNotificationUpsellPopupManager.SceneName)]
internal static class NotificationUpsellScene
{
    // It follows a free scout on the recruit screen, between matches.
    private static readonly CTAContext s_invitation = new(
        CTAImpression.EnableNotifications,
        CTACategory.EnableNotifications,
        CTASubcategory.Contextual,
        CTAFlowPlacement.PreGame);

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, titleKey: "NotificationUpsell_Title");
        var view = popup.Add<UiNotificationUpsellPopupManager>();
        // Must be set before the view starts, because its OnStart subscribes to this object's back
        // event.
        view.BackAnimation = popup.Back;

        // The view is given the refusing button's label because it changes the wording from the
        // sixth free scout on. Only the accepting button carries the click tracker.
        popup.Body.Column(Space.Large,
            Kit.Stack(
                Kit.Glow(Theme.Gold.WithAlpha(0.35f), 380),
                Kit.Icon("bell", 190, Theme.Gold).At(Anchor.Centre)).Height(240),
            Kit.Body("NotificationUpsell_Body").Centred(),
            Kit.Buttons(
                Kit.Button("NotificationUpsell_Later", ButtonStyle.Secondary, popup.Close).As(out view.NoButtonText),
                Kit.Button("NotificationUpsell_Enable", ButtonStyle.Primary, view.OnEnablePressed)
                    .With<CTAButtonEventTracker>(tracker => tracker.Context = s_invitation)));
    }
}
