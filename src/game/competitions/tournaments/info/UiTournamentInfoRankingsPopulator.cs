/*
 * Shows the leaderboard of the user's division and a line of speech that depends on where the user
 * stands. OnEnable or Retry starts Load, which refreshes the table if there is none and then
 * either reports failure or calls Populate. Populate fills the top three, copies the other rows
 * into m_scores for PopulateChild to read by index, and ends with ChooseSpeech. The speech numbers
 * stay in m_value0 and m_value1, so FormatSpeech can write the text again whenever it is
 * localised.
 */
namespace Gridvale.Competitions;

/// <summary>The table: the top three, every loaded row with the user's in view, and the coach's word on it.</summary>
public sealed class UiTournamentInfoRankingsPopulator : ScrollRectContentPopulator
{
    public LocaliseText DivisionName = null!;
    public ScrollRectContentLayout ScrollContent = null!;
    public Node Top3RanksLoadingSpinner = null!;
    public ListStatus LeaderboardStatus = null!;
    public LocaliseText SpeechBubbleText = null!;

    private readonly FirstShowing m_firstShowing = new();
    private List<ZTLeaderboardScore> m_scores = [];
    /// <summary>
    /// The number for {0} in the speech: points to gain in tier 1, places to climb in lower tiers.
    /// </summary>
    private int m_value0;
    /// <summary>
    /// The number for {1} in the speech: the tier above the user's, set only for tiers below the
    /// first.
    /// </summary>
    private int m_value1;

    public bool Populated => m_firstShowing.Done;

    public List<UiLeaderboardEntryPopulator> Top3Ranks { get; } = [];

    /// <summary>Loads the table again, after it could not be had.</summary>
    public void Retry()
    {
        LeaderboardStatus.ShowLoading();
        StartRoutine(Load());
    }

    public override void PopulateChild(Node child, int index)
    {
        if (index >= 0 && index < m_scores.Count)
        {
            child.Get<UiLeaderboardEntryPopulator>()!.Populate(m_scores[index]);
        }
    }

    /// <summary>
    /// Paired with OnDestroy, so the text does not go on calling a component that is gone.
    /// </summary>
    protected override void OnWake() => SpeechBubbleText.OnLocalise += FormatSpeech;

    protected override void OnDestroy() => SpeechBubbleText.OnLocalise -= FormatSpeech;

    protected override void OnEnable() => m_firstShowing.Fill(() => StartRoutine(Load()));

    private IEnumerator Load()
    {
        var manager = AppManager.MultiplayerManager;
        if (!manager.HasLeaderboards)
        {
            LeaderboardStatus.ShowLoading();
            yield return manager.RefreshLeaderboard();
            // Asked again because the refresh may end without a table; only then is the failure
            // shown, and Retry can start over.
            if (!manager.HasLeaderboards)
            {
                Top3RanksLoadingSpinner.Hide();
                LeaderboardStatus.ShowFailed();
                yield break;
            }
        }

        Populate(manager);
    }

    private void Populate(MultiplayerManager manager)
    {
        DivisionName.SetKey(ZTUtilities.GetDivisionKey(manager.CurrentDivisionForUi));
        // A table of fewer than three shows the places it has: the spinner is for loading, and loading is over.
        var top = manager.TopScores.Where(score => score is not null).ToList();
        Top3RanksLoadingSpinner.Hide();
        foreach (var (index, entry) in Top3Ranks.Index())
        {
            entry.Node.SetVisible(index < top.Count);
            if (index < top.Count)
            {
                entry.Populate(top[index]!);
            }
        }

        // A copy, so the row indexes that PopulateChild and JumpToUser use stay fixed even if the
        // manager's collection changes later.
        m_scores = [.. manager.LeaderboardScores];
        if (ScrollContent.ElementCount == m_scores.Count)
        {
            ScrollContent.Repopulate();
        }
        else
        {
            ScrollContent.ElementCount = m_scores.Count;
        }

        // The top places are counted too, so a table with top scores but no further rows does not
        // pass zero.
        LeaderboardStatus.ShowCount(m_scores.Count + top.Count);

        // The list knows where the user's row lies only once its rows have been laid out.
        Layout.WhenLaidOut(ScrollContent.Node, JumpToUser);
        ChooseSpeech(manager);
    }

    private void JumpToUser()
    {
        // FindIndex gives -1 when the user has no row among those loaded, and the list then stays
        // where it is.
        if (m_scores.FindIndex(score => score.IsUser) is >= 0 and var user)
        {
            ScrollContent.JumpToIndex(user);
        }
    }

    private void ChooseSpeech(MultiplayerManager manager)
    {
        var user = manager.UserScore;
        string key;
        // Catches both a missing score and a rank of zero or less, so the branches below can rely
        // on a real rank.
        if (user is not { Rank: > 0 })
        {
            key = "Tournament_Info_Speech_NoRank";
        }
        else if (user.Rank == 1)
        {
            key = "Tournament_Info_Speech_First";
        }
        else if (user.Tier == 1)
        {
            key = "Tournament_Info_Speech_Tier1";
            // Points needed to pass the leader: with 500 against the user's 480, 500 - 480 + 1 =
            // 21. Without a first score it falls back to 1.
            m_value0 = manager.TopScores[0] is { } first ? (int)(first.Score - user.Score + 1) : 1;
        }
        else
        {
            var tier = manager.CurrentTournament?.GetTier(user.Division, user.Tier);
            // Places to climb to leave the tier: at rank 120 in a tier that starts at 101, 120 -
            // 101 + 1 = 20, which leads to rank 100. If the tier is not found, it counts the
            // places up to rank 1 instead.
            m_value0 = tier is null ? user.Rank - 1 : user.Rank - tier.MinRank + 1;
            m_value1 = user.Tier - 1;
            // A distance of exactly one, such as rank 101 in that tier, has a key of its own.
            key = m_value0 == 1 ? "Tournament_Info_Speech_LowerTier1" : "Tournament_Info_Speech_LowerTeir";
        }

        SpeechBubbleText.SetKey(key);
        FormatSpeech();
    }

    private void FormatSpeech()
    {
        if (SpeechBubbleText.Key.Length > 0)
        {
            // Formats from LocalisedText and not from the text on show, so the placeholders are
            // still there each time this runs.
            SpeechBubbleText.OverrideText = Texts.Format(SpeechBubbleText.LocalisedText, m_value0, m_value1);
        }
    }
}
