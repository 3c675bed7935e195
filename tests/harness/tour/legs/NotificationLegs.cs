namespace Gridvale.Harness;

/// <summary>The invitation to allow notifications.</summary>
internal static class NotificationLegs
{
    [TourLeg(UiNotificationUpsellPopupManager.SceneName)]
    private static void NotificationInvitation(Player player)
    {
        player.StartAtCampus();
        player.Open(UiNotificationUpsellPopupManager.SceneName);
        player.Snap(UiNotificationUpsellPopupManager.SceneName);
        player.Click("NotificationUpsell_Enable");
    }
}
