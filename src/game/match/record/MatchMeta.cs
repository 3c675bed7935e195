/*
 * Keeps the facts of one match, from the choice of opponent to the rewards, for the screens that
 * read it through AppManager.CurrentMatchMeta. The Set...Opponent methods go through SetUp, which
 * clears the last match before it stores the new opponent and kind. StartMatch, the counters,
 * SetScores and EndMatch then fill in the course of the game, and a retry adds to the same record.
 * The debug methods at the end replace the opponent alone or log the knockout teams.
 */
namespace Gridvale.Match;

/// <summary>The record of the current or the last match: who, of what kind, how it ended and what it paid.</summary>
public sealed class MatchMeta
{
    /// <summary>
    /// Epoch times, both 0 until StartMatch.
    /// </summary>
    private long m_matchStartTime;
    private long m_matchEndTime;

    public ZTOpponent? Opponent { get; private set; }
    public MatchType MatchType { get; private set; }

    /// <summary>The leaderboard rank of a tournament opponent, else 0.</summary>
    public int OpponentRank { get; private set; }

    public int TournamentPointsGained { get; private set; }
    public bool IsRetry { get; private set; }
    /// <summary>
    /// Counts the first try too: 1 after Reset, 2 after one retry.
    /// </summary>
    public int NumAttempts { get; private set; }
    public int NumMoves { get; private set; }
    public long UserScore { get; private set; }
    public long OpponentScore { get; private set; }

    /// <summary>The currencies gained, once the game server has reported them.</summary>
    public ZTWallet? Rewards { get; set; }

    public List<AthleteInstance> DreamAthletesThatHasNotBeenNotified { get; } = [];

    public bool IsCampaignOpponent => MatchType == MatchType.Campaign;
    /// <summary>
    /// Also true for a practice match, which borrows the knockout kind; check IsPractice where the
    /// two must differ.
    /// </summary>
    public bool IsDailyBracketOpponent => MatchType == MatchType.Knockout;
    public bool IsTournamentOpponent => MatchType == MatchType.Tournament;
    public bool IsFriendlyOpponent => MatchType == MatchType.AllianceFriendly;

    /// <summary>A tester's quick match: played as a knockout game, but reported nowhere, so it counts for nothing.</summary>
    public bool IsPractice { get; private set; }
    /// <summary>
    /// A draw is not a win: 21 to 21 gives false, as does a fresh record at 0 to 0.
    /// </summary>
    public bool UserWon => OpponentScore < UserScore;

    /// <summary>In seconds.</summary>
    public int MatchLength => (int)(m_matchEndTime - m_matchStartTime);

    /// <summary>
    /// This and the rewards below read 0 until Rewards is set, so a zero may mean that the server
    /// has not reported yet.
    /// </summary>
    public int PremiumCurrencyReward => Rewards?.PremiumCurrency ?? 0;
    public int SoftCurrencyReward => Rewards?.SoftCurrency ?? 0;
    public int TrainingPointsReward => Rewards?.TrainingPoints ?? 0;
    public int RecruitPointsReward => Rewards?.RecruitPoints ?? 0;
    public int ScoutTicketsReward => Rewards?.PremiumScoutTickets ?? 0;
    public int NewTalentTokensReward => Rewards?.NewTalentTokens ?? 0;

    private static long Now => ZTUtilities.ConvertDateTimeToEpoch(Time.UtcNow);

    /// <summary>
    /// Needs the database to be loaded; the debug methods below depend on it.
    /// </summary>
    private static DailyBracketTeamDatabase KnockoutTeams => AppManager.DatabaseManager.DailyBracketTeamDatabase!;

    /// <summary>Forgets everything but the opponent.</summary>
    public void Reset()
    {
        MatchType = MatchType.NONE;
        OpponentRank = TournamentPointsGained = NumMoves = 0;
        IsRetry = IsPractice = false;
        NumAttempts = 1;
        m_matchStartTime = m_matchEndTime = UserScore = OpponentScore = 0;
        Rewards = null;
        DreamAthletesThatHasNotBeenNotified.Clear();
    }

    public void SetCampaignOpponent(ZTOpponent? opponent) => SetUp(opponent, MatchType.Campaign);

    public void SetDailyBracketOpponent(ZTOpponent? opponent) => SetUp(opponent, MatchType.Knockout);

    public void SetFriendlyOpponent(ZTOpponent? opponent) => SetUp(opponent, MatchType.AllianceFriendly);

    public void SetPracticeOpponent(ZTOpponent? opponent)
    {
        SetUp(opponent, MatchType.Knockout);
        // Must follow SetUp, whose Reset clears the flag.
        IsPractice = true;
    }

    public void SetOpponent(MultiplayerOpponent opponent)
    {
        SetUp(opponent.Opponent, MatchType.Tournament);
        // Set after SetUp for the same reason: Reset puts the rank back to 0.
        OpponentRank = opponent.Rank;
    }

    public void SetPointsGained(int points) => TournamentPointsGained = points;

    /// <summary>
    /// Setting both times makes the length 0 until EndMatch. A start at 1000 and an end at 1180
    /// then give 180 seconds.
    /// </summary>
    public void StartMatch() => m_matchStartTime = m_matchEndTime = Now;

    public void EndMatch() => m_matchEndTime = Now;

    public void IncrementPlayCounter() => NumMoves++;

    public void SetScores(long userScore, long opponentScore) =>
        (UserScore, OpponentScore) = (userScore, opponentScore);

    /// <summary>
    /// Leaves opponent, scores and times as they are; IsRetry stays true until the next Reset.
    /// </summary>
    public void IncrementAttempts()
    {
        IsRetry = true;
        NumAttempts++;
    }

    /// <summary>Adds the athletes who are not yet waiting for their dream to be announced.</summary>
    public void SaveDreamAthletes(IEnumerable<AthleteInstance> athletes)
    {
        foreach (var athlete in athletes)
        {
            // Compares definition ids, not objects, so a second instance of the same athlete is
            // left out, even within one call.
            if (!DreamAthletesThatHasNotBeenNotified.Exists(other => other.Definition.Id == athlete.Definition.Id))
            {
                DreamAthletesThatHasNotBeenNotified.Add(athlete);
            }
        }
    }

    public void GenerateDebugOpponent() => GenerateDebugOpponent(Rng.Shared.Range(0, KnockoutTeams.Count));

    /// <summary>
    /// Changes the opponent and nothing else: kind, rank and scores stay as they were.
    /// </summary>
    public void GenerateDebugOpponent(int bracketIndex) => Opponent = KnockoutTeams.GenerateOpponent(bracketIndex);

    public void GenerateDebugOpponent(string teamName)
    {
        // Ignores case and takes the first match. Teams are generated one by one as the search
        // goes, so it stops at the one it finds.
        Opponent = AllKnockoutTeams()
            .FirstOrDefault(team => string.Equals(team.Name, teamName, StringComparison.OrdinalIgnoreCase));
        if (Opponent is null)
        {
            Log.Debug("*********************\nNOT FOUND - PICK RANDOM");
            GenerateDebugOpponent();
        }
    }

    /// <summary>Logs the skills of every knockout team's athletes.</summary>
    public void DumpTeamAthletes()
    {
        foreach (var team in AllKnockoutTeams())
        {
            foreach (var position in Enumerable.Range(0, 10).Cast<AthletePosition>())
            {
                // An empty position yields an empty list, so its line is still logged, without
                // skills.
                var skills = team.Team.GetAthlete(position)?.GetCurrentSkills().Select(skill => skill.Name) ?? [];
                Log.Debug($"{team.Name} {position}: {string.Join(", ", skills)}");
            }
        }
    }

    public void DebugLoad()
    {
        Opponent = new ZTOpponent();
        Opponent.DebugLoad();
    }

    /// <summary>
    /// Generates the teams anew at each enumeration and drops the indices that yield none.
    /// </summary>
    private static IEnumerable<ZTOpponent> AllKnockoutTeams() =>
        Enumerable.Range(0, KnockoutTeams.Count).Select(i => KnockoutTeams.GenerateOpponent(i)).OfType<ZTOpponent>();

    private void SetUp(ZTOpponent? opponent, MatchType type)
    {
        // Comes first because it sets the kind to NONE, which would wipe out the one given here.
        Reset();
        Opponent = opponent;
        MatchType = type;
    }
}
