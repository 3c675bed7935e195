/*
 * Opens the testers' tools from the campus and from a match, and pictures the QA menu, its tabs,
 * the card gallery and the match panel. Every leg is marked Qa, as the buttons it clicks belong to
 * a run launched for testing. The menu leg visits all tabs in turn, then goes back to three of
 * them to make changes and picture the results.
 */
namespace Gridvale.Harness;

/// <summary>The testers' tools of a run launched for testing: their buttons, the QA menu and each of its tabs.</summary>
internal static class QaLegs
{
    /// <summary>
    /// Each entry is both the label to click and the source of the picture's name: "Change user" is
    /// saved with the ending "change-user". A tab renamed in the menu has to be renamed here too.
    /// </summary>
    private static readonly string[] s_tabs =
    [
        "User", "Wallet", "Athletes", "Plays", "Achievements", "Treasury", "Inbox", "Offers", "Rewards", "Change user",
        "Copy user", "Log", "Campaign", "Recruitment", "Events",
    ];

    [TourLeg("Campus", QAScreenManager.SceneName, Qa = true)]
    private static void QaMenu(Player player)
    {
        player.StartAtCampus();
        player.Snap("Campus-qa");
        player.Click("QAMenu");
        player.WaitForScene(QAScreenManager.SceneName);
        player.Snap(QAScreenManager.SceneName);
        foreach (string tab in s_tabs)
        {
            player.Click(tab);
            player.Snap($"{QAScreenManager.SceneName}-{tab.Replace(' ', '-').ToLowerInvariant()}");
            // Returns to the list of tabs, without which the next label could not be clicked.
            player.Click("Tabs");
        }

        // The changes waiting for an upload, listed under each collection's tab.
        player.Click("Athletes");
        // The dropdown runs one ahead of the position enum, so choosing QB takes the enum's value
        // plus one.
        Scenes.Find<DebugAthleteCollectionMenu>()!.PositionDropdown.Value = (int)AthletePosition.QB + 1;
        player.Click("Max level");
        player.Click("Make legend");
        player.Snap($"{QAScreenManager.SceneName}-athletes-changes");
        player.Click("Tabs");
        player.Click("Plays");
        player.Click("Unlock all");
        player.Snap($"{QAScreenManager.SceneName}-plays-changes");
        player.Click("Tabs");
        player.Click("Achievements");
        // An achievement is chosen first, because the goal button acts on the one selected.
        Scenes.Find<DebugAchievementMenu>()!.AchievementDropdown.Value = 1;
        player.Click("Goal 2");
        player.Snap($"{QAScreenManager.SceneName}-achievements-one");
    }

    [TourLeg(QAScreenManager.SceneName, Qa = true)]
    private static void TreasuryEvents(Player player)
    {
        player.StartAtCampus();
        player.QuickJoinAlliance();
        player.Click("QAMenu");
        player.WaitForScene(QAScreenManager.SceneName);
        player.Click("Treasury");
        player.Click("Force new event");
        // The wait compares the whole status text, so rewording that message would leave the leg
        // waiting in vain.
        player.WaitFor(() => Scenes.Find<QAScreenManager>()!.StatusText.Text == "Upload Succeeded", what: "the new event");
        player.Snap($"{QAScreenManager.SceneName}-treasury-events");
    }

    [TourLeg(CardGalleryScene.SceneName, Qa = true)]
    private static void CardGallery(Player player)
    {
        player.StartAtCampus();
        player.Click("QAMenu");
        player.Click("Cards");
        player.WaitForScene(CardGalleryScene.SceneName);
        player.Snap(CardGalleryScene.SceneName, settleSeconds: 2);
        player.Click("Next page");
        player.Snap($"{CardGalleryScene.SceneName}-next", settleSeconds: 2);
    }

    [TourLeg("Match", Qa = true)]
    private static void MatchOverlay(Player player)
    {
        player.StartAtCampus();
        player.StartMatch();
        player.Snap("Match-qa");
        player.Click("Debug");
        player.Snap("Match-qa-panel");
    }
}
