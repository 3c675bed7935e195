namespace Gridvale.App;

public sealed partial class AppManager
{
    /// <summary>Starts a match between two knockout teams of about the same strength.</summary>
    public static void QuickBalancedMatch()
    {
        User.CopyBracketTeam(9);
        CurrentMatchMeta.SetDailyBracketOpponent(DatabaseManager.DailyBracketTeamDatabase.GenerateOpponent(8)!);
        TransitionManager.ChangeToScreen("Match", unloadResources: true);
    }

    private IEnumerator InitialiseDebugEnvironment()
    {
        OnlineServiceManager.Backend.ConnectAutomatically = false;
        DatabaseManager.LoadResources(online: false);
        DebugLoad();
        yield return Wait.Seconds(2);

        if (!DontChangeSceneOnLoad)
        {
            // Without a load time the first tab would find a reload overdue, and go online.
            AppState.LastAppLoadTime = Time.UtcNow;
            TransitionManager.ChangeToScreen("Title");
        }
    }

    // Samples are drawn from the tables, so without those the records stay empty.
    private static void DebugLoad()
    {
        if (!DatabaseManager.ResourcesLoaded)
        {
            return;
        }

        User.DebugLoad();
        CurrentMatchMeta.DebugLoad();
        MultiplayerManager.DebugLoad();
        CurrentMatchMeta.GenerateDebugOpponent("Fort Grip");
    }
}
