/*
 * Plays the saved game that outlives the game's own files: how it is written, what it tells the
 * player, and what happens when it belongs to another account than the one now playing. Several
 * tests use PlayThenLoseTheGamesFiles to leave a saved game behind with an account that the next
 * start no longer knows. That start gets a new account, and the two are settled by a question or,
 * if the old one never played, without any. A further restart shows whether the outcome was
 * stored. One test brings a team back through a linked social account instead.
 */
using Gridvale.Desktop;

namespace Gridvale.Journeys;

public class SavedGameTests
{
    /// <summary>
    /// The cloud's side brings the old account back, the local side keeps the new one;
    /// getsTheOldOne says which is expected.
    /// </summary>
    [Theory]
    [InlineData("Conflict_Cloud_Choose", true)]
    [InlineData("Conflict_Local_Choose", false)]
    public void APlayerWhoseFilesAreGoneChoosesBetweenTheOldAccountAndTheNew(string choice, bool getsTheOldOne)
    {
        using var journey = new Journey();
        // Three levels won make the old account worth asking about. With none, it is replaced
        // silently, as another test here shows.
        long old = PlayThenLoseTheGamesFiles(journey, levelsWon: 3);

        long kept = journey.Play(player =>
        {
            player.StartAtTitle();
            player.Click(choice);
            player.Click("Conflict_Confirm");
            // Taking the old account passes through a reload before the title returns, while
            // keeping the new one stays on the title.
            player.WaitForScene(getsTheOldOne ? "AppReload" : "Title");
            player.WaitForScreen("Title");
            player.Wait(1);
            return AppManager.User.ID;
        });
        Assert.Equal(getsTheOldOne, kept == old);

        // The choice has to be final: the next start keeps the same account and, within three
        // seconds, asks nothing.
        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtTitle();
            player.Wait(3);
            Assert.False(AppManager.TransitionManager.IsPopupVisible);
            Assert.Equal(kept, AppManager.User.ID);
        });
    }

    [Fact]
    public void TheSavedGameCountsTheMinutesOfTheSessionStillBeingPlayed()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetCampaignProgress(1));
            // 2850 seconds are 47 and a half minutes. The half is dropped, where rounding would
            // show 48.
            AppManager.TrackingManager.Session.PlayTime = 47 * 60 + 30;
            var cloud = (CloudSaveManagerAndroid)AppManager.CloudSaveManager;
            cloud.Save();
            player.Wait(2);
            OpenLoadProfile(player);
            player.WaitForText("Minutes played: 47");
        });
    }

    [Fact]
    public void ASaveMadeAsTheGameStartsKeepsTheTeamsPrestigeAndMinutes()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(4));
            AppManager.TrackingManager.Session.PlayTime = 12 * 60 + 30;
            AppManager.CloudSaveManager.Save();
            player.Wait(2);
        });

        // Killed, so the session's minutes never reach the game's own total.
        journey.Restart(kill: true);
        journey.Play(player =>
        {
            var cloud = (CloudSaveManagerAndroid)AppManager.CloudSaveManager;
            // Waits up to 60 seconds for the cloud to be ready, before the player has gone through
            // the title. The text names the wait should it fail.
            player.WaitFor(() => cloud.CurrentState == CloudSaveManager.State.Ready, 60, "the sign-in");
            // Makes sure the save below happens while the team's prestige is still unknown, which
            // is the case under test.
            Assert.False(AppManager.User.HasPrestigeLevel);
            cloud.Save();
            player.StartAtTitle();
            player.Click("Continue");
            player.WaitForScreen("Campus");
            OpenLoadProfile(player);
            // Both values must come through that early save: prestige 4, and 750 seconds as 12
            // full minutes.
            player.WaitForText("Prestige: 4\nMinutes played: 12");
        });
    }

    [Fact]
    public void LoadProfileShowsTheTeamAsItIsNowAndTheCoachsOwnId()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(1));
            AppManager.CloudSaveManager.Save();
            player.Wait(2);

            // The team climbs a level after the last save.
            AppManager.User.LoadFromData(new JsonObject { ["prestige_level"] = 2 });
            // Changes the user in memory only, with no save after it. The saved game still says 1,
            // so showing 2 proves that the popup reads the team as it is now.
            OpenLoadProfile(player);
            player.WaitForText("Prestige: 2");
            Assert.True(player.Sees(Texts.Get("ErrorPopup_CoachId", AppManager.User.ID)));
            Assert.False(player.Sees("MelvonPlus"));
        });
    }

    [Fact]
    public void ASavedAccountThatNeverPlayedIsReplacedWithoutAQuestion()
    {
        using var journey = new Journey();
        PlayThenLoseTheGamesFiles(journey, levelsWon: 0);
        journey.Play(player =>
        {
            player.StartAtTitle();
            // The saved game must first have become the local account's. Checked any sooner, the
            // absence of a popup would say nothing; while there is no saved game yet, the pattern
            // simply does not match.
            player.WaitFor(() =>
                ((CloudSaveManagerAndroid)AppManager.CloudSaveManager).CurrentSavedGame is { IsLocal: true });
            Assert.False(AppManager.TransitionManager.IsPopupVisible);
        });
    }

    [Fact]
    public void ASavedGameThatCannotBeReadIsLeftAlone()
    {
        using var journey = new Journey();
        PlayThenLoseTheGamesFiles(journey, levelsWon: 3);
        // Finds the file and proves that there is just one. It survived the loss of the game's
        // folder because it lies elsewhere under the journey's folder.
        string file = Assert.Single(Directory.GetFiles(journey.Main.Folder, "*.save", SearchOption.AllDirectories));
        // JSON that breaks off in the middle of a name, so it cannot be parsed.
        File.WriteAllText(file, "{\"torn");

        journey.Play(player =>
        {
            player.StartAtTitle();
            player.Wait(3);
            player.Quit();
        });
        // Read only after the game has quit, so a write on the way out would be noticed too.
        Assert.Equal("{\"torn", File.ReadAllText(file));
    }

    [Fact]
    public void TwoVersionsWrittenApartAreSettledByThePlayerAndSavingGoesOn()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // A second account on the server, with progress of its own, for the competing version
            // to point at.
            long other = player.Server.Stage.CreatePlayer().SetCampaignProgress(2).Id;
            player.StartAtTitle();
            var cloud = (CloudSaveManagerAndroid)AppManager.CloudSaveManager;
            // Writes a version directly through the client, past the manager, and lets the manager
            // save only once that commit has called back. The order brings about the conflict.
            CloudSaveManagerAndroid.Client!.Commit(
                new SavedGameMetadata(CloudSaveManagerAndroid.Filename, "", Version: 0, IsOpen: true),
                new SavedGameUpdate("", TimeSpan.Zero, null),
                System.Text.Encoding.UTF8.GetBytes($$"""{"qorbitid": {{other}}}"""),
                _ => cloud.Save());

            player.Click("Conflict_Local_Choose");
            player.Click("Conflict_Confirm");
            // The local account must have won and the saved game must be closed again before
            // another save is tried.
            player.WaitFor(() => cloud.CurrentSavedGame is { IsLocal: true, Metadata.IsOpen: false });
            // Saving once more shows that the conflict is over: it must not bring the question
            // back.
            cloud.Save();
            player.Wait(3);
            Assert.False(AppManager.TransitionManager.IsPopupVisible);
        });
    }

    [Fact]
    public void ALinkedSocialAccountBringsTheTeamBackFromTheTitle()
    {
        using var journey = new Journey();
        long id = journey.Play(player =>
        {
            player.StartAtCampus();
            player.Server.Stage.OnNewPlayer(null);
            player.Open("InboxSettings");
            player.Click("SettingsTab");
            player.Click("Settings_Connect");
            player.SignInToSocial("Pat");
            player.WaitForText("Connected");
            return AppManager.User.ID;
        });
        journey.Restart();
        // Deleted between two sessions, so that only the social link can lead back to the team.
        Directory.Delete(GameHost.GameFolder(journey.Main.Folder), recursive: true);

        journey.Play(player =>
        {
            player.StartAtTitle();
            player.Click("Misc_RestoreProfile");
            player.SignInToSocial("Pat");
            // The account's id alone is not enough; the offer to restore must have gone from the
            // title as well.
            player.WaitFor(() => AppManager.User.ID == id && !player.Sees("Restore my team"));
        });
        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtTitle();
            Assert.Equal((id, "HARBOR HAWKS"), (AppManager.User.ID, AppManager.User.Name));
        });
    }

    private static void OpenLoadProfile(Player player)
    {
        player.Open("InboxSettings");
        player.Click("SettingsTab");
        player.Click("Settings_Load");
    }

    /// <summary>
    /// Plays an account with the given progress, ends the session and deletes the game's folder,
    /// but not the saved game. Returns the lost account's id, so a caller can tell it from the one
    /// the next start creates.
    /// </summary>
    private static long PlayThenLoseTheGamesFiles(Journey journey, int levelsWon)
    {
        long id = journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetCampaignProgress(levelsWon));
            player.Server.Stage.OnNewPlayer(null);
            return AppManager.User.ID;
        });
        journey.Restart();
        Directory.Delete(GameHost.GameFolder(journey.Main.Folder), recursive: true);
        return id;
    }
}
