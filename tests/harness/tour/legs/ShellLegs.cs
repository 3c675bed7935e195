/*
 * Covers the shell around the matches, from a start that fails to the conversation on the campus.
 * Legs reach rare states by arranging the cause and not by waiting for it: a broken line, a load
 * time moved back, a second account on the server, or a popup opened directly. The cause has to be
 * in place before the step that meets it. Each leg brings the game to the title or the campus by
 * itself.
 */
namespace Gridvale.Harness;

/// <summary>Start-up, the title, the heads-up display, the settings and the shell's popups.</summary>
internal static class ShellLegs
{
    [TourLeg("AppStart", "GenericErrorPopup", "ConsentPopup", "Title", "TitleSettingsPopup")]
    private static void StartUp(Player player)
    {
        // The dropped handshake makes the start log this error, so it is declared as expected
        // before the line is broken.
        player.ExpectError("ERROR ON STEP");
        player.Line.Break("/handshake", Fault.DropRequest);
        player.Snap("AppStart");
        player.WaitForScene("GenericErrorPopup");
        player.Snap("GenericErrorPopup-start-up");

        // The line is mended before Retry, or the second handshake would be dropped like the
        // first.
        player.Line.Repair();
        player.Click("Retry");
        player.WaitForScene("ConsentPopup");
        player.Snap("ConsentPopup");
        player.StartAtTitle();
        player.Snap("Title");

        player.Click("Settings");
        player.Snap("TitleSettingsPopup");
        player.Click("Settings_About");
        player.Snap("TitleSettingsPopup-about");
        player.ClosePopup();
        // The settings popup is closed first so that Back reaches the title itself, which answers
        // by asking about quitting.
        player.Press(KeyCode.Back);
        player.Snap("GenericErrorPopup-quit");
    }

    [TourLeg("Title")]
    private static void NoSound(Player player)
    {
        Gridvale.Desktop.SilenceNotice.Add();
        player.StartAtTitle();
        player.WaitForText(Texts.Get("Sound_None_Title"));
        player.Snap("Title-no-sound", settleSeconds: 0.5f);
    }

    [TourLeg("Title")]
    private static void MatchCutShort(Player player)
    {
        // A match that has kicked off and is never finished is told of at the next start.
        player.StartAtCampus();
        player.StartMatch();
        player.Open("Title");
        // Opening the title scene is not a fresh start of the game, so the check is called by
        // hand.
        UnfinishedMatch.TellIfAny();
        player.Snap("Title-match-cut-short", settleSeconds: 0.5f);
    }

    [TourLeg("InboxSettings", "LanguagePopup", "CreditsPopup", "CurrencyInfoPopup", "NameChangePopup")]
    private static void Settings(Player player)
    {
        player.StartAtCampus();
        player.Click("Currencies");
        player.Snap("CurrencyInfoPopup");
        player.ClosePopup();
        player.Open("NameChangePopup");
        player.Snap("NameChangePopup");
        // Five backspaces take "Hawks" off the end of the name, which must therefore end in that
        // word. "Owls" is typed in its place, and four presses of Left put the caret in front of
        // it.
        Array.ForEach(Enumerable.Repeat(KeyCode.Backspace, "Hawks".Length).ToArray(), player.Press);
        player.Type("Owls");
        Array.ForEach(Enumerable.Repeat(KeyCode.Left, "Owls".Length).ToArray(), player.Press);
        player.Snap("NameChangePopup-typing", settleSeconds: 0);
        player.Click("Close");
        player.WaitForScene("Campus");

        player.Open("InboxSettings");
        player.Snap("InboxSettings-inbox");
        player.Click("SettingsTab");
        player.Snap("InboxSettings");
        player.Click("Settings_Connect");
        player.Snap("InboxSettings-account-picker");
        player.Click("Cancel");
        player.Click("Language_Current");
        player.Snap("LanguagePopup");
        player.ClosePopup();
        player.Click("Settings_Credits");
        player.Snap("CreditsPopup", settleSeconds: 9);
    }

    [TourLeg("AppReload")]
    private static void Reload(Player player)
    {
        player.StartAtCampus();
        // Seven hours since the last load makes the game reload at the next move between screens,
        // here the click on ManageTab.
        AppManager.AppState.LastAppLoadTime -= TimeSpan.FromHours(7);
        // A request that hangs holds the reload screen in place; if it were answered, the screen
        // could be gone before the snap.
        player.Line.Break("/update_databases", Fault.Hang);
        player.Click("ManageTab");
        player.WaitForScreen("AppReload");
        player.Snap("AppReload");
    }

    [TourLeg("ConflictPopup")]
    private static void Conflict(Player player)
    {
        var saved = player.Server.Stage.CreatePlayer().SetCampaignProgress(38).Grant(new(Pc: 640, Sc: 21_300, Tp: 410));
        player.StartAtTitle();
        var cloud = AppManager.CloudSaveManager;
        // Fetching the profile of the staged account, which is not the one playing, raises the
        // conflict. The routine is started without waiting for its end, since the popup it brings
        // needs a choice from the player.
        cloud.StartRoutine(cloud.FetchProfiles(new CloudSaveManager.Profile(saved.Id)));
        player.WaitForScene("ConflictPopup");
        player.Snap("ConflictPopup");
        player.Click("Conflict_Cloud_Choose");
        player.Snap("ConflictPopup-confirm");
    }

    [TourLeg("PrestigeIncreased")]
    private static void Prestige(Player player)
    {
        player.StartAtCampus();
        player.Open("PrestigeIncreased");
        player.Snap("PrestigeIncreased", settleSeconds: 2);
    }

    [TourLeg("Campus")]
    private static void Conversation(Player player)
    {
        player.StartAtCampus();
        player.Snap("Campus-hud");
        var heads = TalkingHeadsKit.Add(Scenes.Active);
        // A conversation of one moment is built by hand, so no tutorial step has to be reached. It
        // borrows a text key from elsewhere.
        var line = new ConversationResource();
        line.DeserialiseFromDictionary(new()
        {
            ["conversation_moments"] = new JsonArray { new JsonObject { ["loc_key"] = "Conflict_Prompt" } },
        });
        heads.Node.SetActive(true);
        heads.Initialise(line);
        player.Snap("Campus-conversation", settleSeconds: 1.5f);
    }
}
