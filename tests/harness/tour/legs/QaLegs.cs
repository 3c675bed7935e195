namespace Gridvale.Harness;

/// <summary>The testers' tools of a run launched for testing: their buttons, the QA menu and each of its tabs.</summary>
internal static class QaLegs
{
    private static readonly string[] s_tabs =
    [
        "User", "Wallet", "Athletes", "Plays", "Inbox", "Offers", "Rewards", "Change user", "Copy user", "Campaign",
        "Recruitment", "Events",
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
            player.Click("Tabs");
        }
    }
}
