namespace Gridvale.Services;

/// <summary>Invites a player who has not allowed notifications to do so. It asks twice at most.</summary>
public sealed class UiNotificationUpsellPopupManager : Component
{
    public const string SceneName = "NotificationUpsellPopup";
    public const string NumFreeScoutsUsedKey = "nup:fs";
    public const string PopupDisabledKey = "nup:d";

    public UiBackAfterAnimation BackAnimation = null!;
    public LocaliseText NoButtonText = null!;

    private const int c_scoutOfLastInvitation = 6;

    /// <summary>Whether the invitation has been shown on this device, or the player has answered it.</summary>
    public static bool HasInvited =>
        Preferences.GetInt(NumFreeScoutsUsedKey) > 0 || Preferences.GetInt(PopupDisabledKey) != 0;

    /// <summary>Call after each free scout: without the permission, the first and the sixth invite.</summary>
    public static void OfferAfterFreeScout()
    {
        if (AppManager.Notifications.HasAndroidPushPermission || Preferences.GetInt(PopupDisabledKey) != 0)
        {
            return;
        }

        var scouts = Preferences.GetInt(NumFreeScoutsUsedKey) + 1;
        Preferences.SetInt(NumFreeScoutsUsedKey, scouts);
        if (scouts is 1 or c_scoutOfLastInvitation)
        {
            AppManager.TransitionManager.ShowPopupInTurn(SceneName);
        }
    }

    public void OnEnablePressed()
    {
        StopInviting();
        AppManager.Notifications.RegisterForPushNotifications(onLaunch: false);
        BackAnimation.OnBackButtonPressed();
    }

    protected override void OnEnable() => Report(EnableNotificationsFunnelStep.EnableNotificationsShown);

    protected override void OnStart()
    {
        BackAnimation.BackButtonActivated += () => Report(EnableNotificationsFunnelStep.EnableNotificationsDismissed);
        if (Preferences.GetInt(NumFreeScoutsUsedKey) >= c_scoutOfLastInvitation)
        {
            NoButtonText.Key = "RateGame_NoThanks";
            StopInviting();
        }
    }

    private static void Report(EnableNotificationsFunnelStep step) =>
        AppManager.TrackingManager.LogEnableNotifiationsFunnel(step);

    private static void StopInviting()
    {
        Preferences.SetInt(PopupDisabledKey, 1);
        Preferences.Save();
    }
}
