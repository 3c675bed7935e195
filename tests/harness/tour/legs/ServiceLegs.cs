/*
 * Takes the game through permissions, signing in, adverts and sharing, and snaps pictures on the
 * way. Each leg starts the game itself at the title or the campus, after laying out any file or
 * account it needs, so it does not build on another leg's screen. Order inside a leg matters,
 * because a click acts on what the step before left open. The two sharing legs pass their cards to
 * SnapCard, which expects the share popup to be coming up and closes it before it returns.
 */
namespace Gridvale.Harness;

/// <summary>Sharing, adverts, notifications, the games service and the rating popup.</summary>
internal static class ServiceLegs
{
    [TourLeg(UiNotificationUpsellPopupManager.SceneName)]
    private static void Notifications(Player player)
    {
        // Any answer on record has to go before the game starts, or the permission prompt snapped
        // below might not be asked.
        File.Delete(player.PermissionsFile);
        player.Server.Stage.OnNewPlayer(account => account.SkipIntroductions().Named("HARBOR HAWKS"));
        player.StartAtTitle();
        player.Snap("Permission");
        // Denied first, so that the upsell popup still has something to enable; its button then
        // brings the prompt back to be allowed.
        player.Click("Permission_Deny");
        player.Open(UiNotificationUpsellPopupManager.SceneName);
        player.Snap(UiNotificationUpsellPopupManager.SceneName);
        player.Click("NotificationUpsell_Enable");
        player.Click("Permission_Allow");

        // The toast needs the game out of focus and the clock moved past the time a notification
        // is due.
        Host.SetFocused(false);
        player.Clock.Advance(TimeSpan.FromDays(3));
        player.Snap("Toast");
        PermissionsManager.SendUserToSettings();
        player.Snap("Permission-settings");
    }

    [TourLeg("InboxSettings", "GenericErrorPopup")]
    private static void GamesService(Player player)
    {
        player.StartAtCampus(account => account.SetCampaignProgress(3));
        player.Open("InboxSettings");
        player.Click("SettingsTab");
        player.Click("Settings_View");
        player.Snap("GamesService-achievements");
        player.Click("Button01");
        player.Click("Settings_Load");
        player.Snap("GamesService-saved-game");
        player.Click("Button02");
    }

    [TourLeg("Title", "GenericErrorPopup")]
    private static void SocialRestore(Player player)
    {
        player.StartAtTitle();
        player.Click("Misc_RestoreProfile");
        player.Click("Social_Hint");
        // No account of this name is staged here, so signing in is expected to end in the error
        // popup.
        player.Type("Nobody Yet");
        player.Snap("Title-account-picker");
        player.Click("Sign in");
        player.WaitForScene("GenericErrorPopup");
        player.Snap("GenericErrorPopup-no-social-team");
    }

    [TourLeg(UiAppTrackingPopup.SceneName)]
    private static void AppTracking(Player player)
    {
        player.StartAtCampus();
        // Set before the popup opens, as its text quotes the amount. The wait below looks for the
        // same 60, so the two numbers must change together.
        AppManager.AppState.IDFAConsentRewardAmount = 60;
        player.Open(UiAppTrackingPopup.SceneName);
        player.WaitForText(Texts.Get("AppTracking_Text", 60));
        player.Snap(UiAppTrackingPopup.SceneName);
        player.Click("NotNow");
        player.WaitForScreen("Campus");
    }

    [TourLeg(UiRateGamePopupManager.SceneName)]
    private static void Rating(Player player)
    {
        player.StartAtCampus();
        player.Open("RateGamePopup");
        player.Snap("RateGamePopup");
        player.Click("RateGame_ThumbsUp");
        player.Snap("RateGamePopup-rate");
        player.ClosePopup();
        player.Open("RateGamePopup");
        player.Click("RateGame_ThumbsDown");
        player.Snap("RateGamePopup-feedback");
    }

    [TourLeg("PostMatch")]
    private static void Adverts(Player player)
    {
        player.StartAtCampus();
        player.StartMatch();
        player.FinishMatch(21, 14);
        player.Click("Watch");
        // These two waits follow on from each other over one advert: 1.4 seconds, then 2.6 more,
        // puts the second picture about 4 seconds after the click.
        player.Snap("Advert-problem", settleSeconds: 1.4f);
        player.Snap("Advert-first", settleSeconds: 2.6f);
        // Closing an advert here leads back to Watch, so it can be clicked again. The third advert
        // is not closed: the last snap waits for it to give way to the doubled reward.
        foreach (string name in (string[])["Advert-second", "Advert-third"])
        {
            player.Click("CloseAdvert");
            player.Click("Watch");
            player.Snap(name, settleSeconds: 4.4f);
        }

        player.Snap("PostMatch-doubled", settleSeconds: 4);
    }

    [TourLeg(SharePopup.SceneName, ShareImages.RenderScene)]
    private static void SharedResults(Player player)
    {
        player.StartAtCampus(account => account.SetCampaignProgress(12).SetVip(true));
        player.GoTo("ManageScreen");
        player.Snap("ManageScreen-share");
        player.Click("Share");
        SnapCard(player, "team");

        player.EnterKnockoutMatch();
        player.FinishMatch(14, 7);
        player.Click("Share");
        SnapCard(player, "knockout");

        player.StartMatch();
        player.FinishMatch(28, 24);
        player.Click("Share");
        SnapCard(player, "bowl");
    }

    [TourLeg(SharePopup.SceneName, ShareImages.RenderScene)]
    private static void SharedHonours(Player player)
    {
        player.StartAtCampus();
        var tournament = AppManager.MultiplayerManager.CurrentTournament!;
        AppManager.AllianceManager.Alliance.LoadFromData(Json("""{"id": 7, "name": "Night Owls", "logo": 3, "colour": 2}"""));
        AppManager.MultiplayerManager.PendingResults.Add(new(tournament, 0));
        // Index 0 is the result just added only while the list was empty before, which holds for
        // the alliance list below too.
        AppManager.MultiplayerManager.PendingResults[0].LoadLeaderboardData(
            Json("""{"user_id": 1, "alias": "", "score": 1840, "rank": 3, "partition": 2}"""), []);
        AppManager.AllianceMultiplayerManager.PendingAllianceResults.Add(new(tournament, 0));
        // The alliance_id matches the id 7 loaded into the player's alliance above, so this first
        // place is its own.
        AppManager.AllianceMultiplayerManager.PendingAllianceResults[0].LoadLeaderboardData(
            Json("""{"alliance_id": 7, "score": 24600, "rank": 1}"""), []);

        // These cards are drawn from the state loaded above, so that has to come first. The type's
        // name also names the pictures, as in ShareCard-Alliance.
        foreach (var type in (ShareType[])[ShareType.Alliance, ShareType.TeamTournamentResult, ShareType.AllianceTournamentResult])
        {
            Scenes.Active.Add("Share").Add(new DynamicShareConfig(type)).DoShare();
            SnapCard(player, $"{type}");
        }

        Scenes.Active.Add("Share").Add(new StaticShareConfig(ShareType.AthleteLegend, Sprites.Get("sharing/legend"))).DoShare();
        player.WaitForScene(SharePopup.SceneName);
        player.Snap("SharePopup-legend");
        player.Click("Share_Button");
        player.Snap("SharePopup-saved");
        player.KeepPicture(Directory.GetFiles(player.SharesFolder, "*.png").Max()!, "ShareCard-legend");

        static JsonObject Json(string text) => JSON.TryDeserialiseObject(text)!;
    }

    private static void SnapCard(Player player, string name)
    {
        player.WaitForScene(SharePopup.SceneName);
        player.Snap($"SharePopup-{name}");
        player.Click("Share_Button");
        player.Click("Common_Button_OK");
        // Max compares the paths as text, so it picks the last by name, and names must sort in the
        // order of saving. With no picture in the folder it gives null.
        player.KeepPicture(Directory.GetFiles(player.SharesFolder, "*.png").Max()!, $"ShareCard-{name}");
        player.Click("Close");
        // The caller goes straight on to another match or card, so the popup must be gone and the
        // transition finished first.
        player.WaitFor(() => AppManager.TransitionManager is { IsPopupVisible: false, IsIdle: true });
    }
}
