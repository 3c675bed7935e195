/*
 * Fills the list on start from the scores that the multiplayer manager holds, and shows nothing
 * while there are none. Closing brings back the tournament window and the mode buttons before
 * hiding this screen's own node.
 */
namespace Gridvale.Competitions;

/// <summary>The whole of the loaded table, in a list that closes back to the tournament's window.</summary>
public sealed class UiLeaderboardManager : Component
{
    public Node ModeSelectButtons = null!;
    public Node TournamentWindow = null!;
    public Node LeaderboardContent = null!;
    public Template LeaderboardEntryPrefab = null!;

    private readonly List<UiLeaderboardEntryPopulator> m_rows = [];

    public void Populate()
    {
        // Hidden first, so that the early return leaves no old rows on show.
        LeaderboardContent.Hide();
        if (AppManager.MultiplayerManager.LeaderboardScores is not { } scores)
        {
            return;
        }

        LeaderboardContent.Show();
        // Entries already under the content are collected once, inactive ones included, and the
        // same list serves later calls.
        if (m_rows.Count == 0)
        {
            m_rows.AddRange(LeaderboardContent.GetAllInChildren<UiLeaderboardEntryPopulator>(includeInactive: true));
        }

        ZTUtilities.PopulateScrollableList<ZTLeaderboardScore?, UiLeaderboardEntryPopulator>(scores, m_rows, LeaderboardEntryPrefab, LeaderboardContent);
    }

    public void CloseButtonPressed()
    {
        TournamentWindow.Show();
        ModeSelectButtons.Show();
        Node.Hide();
    }

    protected override void OnStart() => Populate();
}
