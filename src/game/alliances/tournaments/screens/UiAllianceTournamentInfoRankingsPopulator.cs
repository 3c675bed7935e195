/*
 * Fills the rankings tab the first time it is enabled; Populated then stays set, so later enables
 * keep the same snapshot. OnEnable writes the title and the top rows, copies the leaderboard into
 * m_scores and sizes ScrollContent by it. PopulateChild draws a row from that copy by index, so
 * the copy must be complete before the layout is given its count.
 */
namespace Gridvale.Alliances;

/// <summary>The leading alliances, and the window of the leaderboard around the user's, which it scrolls to.</summary>
public sealed class UiAllianceTournamentInfoRankingsPopulator : ScrollRectContentPopulator
{
    public List<UiAllianceLeaderboardEntryPopulator> Top3Ranks = [];
    public ScrollRectContentLayout ScrollContent = null!;
    public SmartText SpeechBubbleText = null!;
    public SmartText TournamentTitleText = null!;

    private readonly List<ZTAllianceLeaderboardScore> m_scores = [];

    public bool Populated { get; private set; }

    public override void PopulateChild(Node child, int index)
    {
        if (index >= 0 && index < m_scores.Count && child.GetInChildren<UiAllianceLeaderboardEntryPopulator>() is { } row)
        {
            row.Populate(m_scores[index]);
        }
    }

    protected override void OnEnable()
    {
        if (Populated)
        {
            return;
        }

        Populated = true;
        var tournament = AppManager.AllianceMultiplayerManager;
        TournamentTitleText.Text = Texts.Get(tournament.LeaderboardName);
        foreach (var (index, row) in Top3Ranks.Index())
        {
            var slot = tournament.TopAllianceScores.ElementAtOrDefault(index);
            // A place without a score gives null, as with two alliances and three rows; that row
            // is hidden.
            row.Node.SetActive(slot is not null);
            row.Populate(slot);
        }

        m_scores.Clear();
        m_scores.AddRange(tournament.AllianceLeaderboardScores);
        if (ScrollContent.ElementCount == m_scores.Count)
        {
            ScrollContent.Repopulate();
        }
        else
        {
            ScrollContent.ElementCount = m_scores.Count;
        }

        StartRoutine(ScrollToUsersAlliance());
        SpeechBubbleText.Text = Texts.Get("Alliances_Tournament_Speech", Texts.Get(tournament.LeaderboardName));
    }

    // The list knows the height of its view only once it has been laid out.
    private IEnumerator ScrollToUsersAlliance()
    {
        yield return Layout.LaidOut(ScrollContent.Node);
        // FindIndex gives -1 when the user's alliance is not in the list; the pattern then fails
        // and the list stays where it is.
        if (m_scores.FindIndex(row => row.IsUserAlliance) is >= 0 and var mine)
        {
            ScrollContent.JumpToIndex(mine);
        }
    }
}
