/*
 * The Parse methods store what the server replies about challengers, cooldowns, retry costs and
 * the daily limit. Ranks and scores are kept in step with m_leaderboard from both sides:
 * ReadChallenger looks for a loaded row when challengers arrive, and AddRow calls UpdateChallenger
 * when a row arrives. SwitchToEvent resets the daily limit to unknown.
 */
namespace Gridvale.Competitions;

// The challengers on offer, the slots in which they appear, and the daily limit on playing them.
public sealed partial class MultiplayerManager
{
    public const int MaxSlots = 3;

    /// <summary>
    /// Indexed by the challenger's position in the offer; later positions share the last cap.
    /// </summary>
    private static readonly int[] s_defaultRewardCaps = [3000, 2000, 1000];

    private readonly RequestSlot m_gamesLimitRequest = new();
    private List<MultiplayerOpponent> m_opponents = [];
    private long m_dailyLimitEndTimestamp = -1;

    public IReadOnlyList<MultiplayerOpponent> Opponents => m_opponents;

    /// <summary>The chosen challenger's index in <see cref="Opponents"/>.</summary>
    public int SelectedMatchIndex { get; private set; }

    /// <summary>The slot that the user is acting on.</summary>
    public int CurrentSlotSelection { get; set; }

    /// <summary>When each slot's cooldown ends, in server time.</summary>
    public long[] SlotTimestamps { get; } = new long[MaxSlots];

    public IReadOnlyList<RetryCost> RetryCostSlots { get; private set; } = [];

    /// <summary>-1 while the server has named no limit.</summary>
    public int DailyGamesLeft { get; private set; } = -1;

    public int GetDailyLimitTimeToReset() => CurrentTournament is null || m_dailyLimitEndTimestamp < 0
        ? -1
        : ServerClock.SecondsUntil(m_dailyLimitEndTimestamp);

    public IEnumerator RefreshLimitGames() => m_gamesLimitRequest.Run(new RefreshGamesLimitRequest(), EventID);

    public void SetOpponent(MultiplayerOpponent challenger)
    {
        // A challenger missing from the list gives -1, which becomes index 0, while the match data
        // still receives the challenger passed in.
        SelectedMatchIndex = Math.Max(0, IndexOfChallenger(challenger.Opponent.ID));
        AppManager.CurrentMatchMeta.SetOpponent(challenger);
    }

    public void ParseOpponents(JsonArray opponents) => m_opponents = [.. opponents.Objects().Select(ReadChallenger)];

    public void ParseTimestamps(JsonArray timestamps)
    {
        // Surplus timestamps are ignored, and with a shorter reply the remaining slots keep their
        // old values.
        for (int slot = 0; slot < Math.Min(MaxSlots, timestamps.Count); slot++)
        {
            Helpers.TryConvertNumber(timestamps[slot], 0, out SlotTimestamps[slot]);
        }
    }

    /// <summary>
    /// FromReply gives null for a currency it does not accept, and OfType drops those, so the list
    /// can be shorter than the reply.
    /// </summary>
    public void ParseRetryCosts(JsonArray costs) =>
        RetryCostSlots = [.. costs.Objects().Select(RetryCost.FromReply).OfType<RetryCost>()];

    public void ParseDailyLimitStatus(JsonObject data)
    {
        // A field missing from the reply resets its value to -1 instead of keeping the last one.
        DailyGamesLeft = data.GetInt("games_left", -1);
        m_dailyLimitEndTimestamp = data.GetLong("day_end_timestamp", -1);
    }

    private int IndexOfChallenger(long userId) => m_opponents.FindIndex(offered => offered.Opponent.ID == userId);

    private MultiplayerOpponent ReadChallenger(JsonObject data, int index)
    {
        var opponent = new ZTOpponent();
        opponent.LoadFromDictionary(data, useTeamPrefix: true);

        long score = data.GetLong("score");
        int cap = s_defaultRewardCaps[Math.Min(index, s_defaultRewardCaps.Length - 1)];
        // The formula serves when the reply names no reward. A score of 12345 gives 1234 + 100 =
        // 1334, which the first challenger keeps and the third has cut to 1000. The cap is applied
        // before the cast, so a huge score cannot overflow the int.
        int reward = data.GetInt("reward", (int)Math.Min(score / 10 + 100, cap));

        // The leaderboard is on screen beside the challengers, and the two must agree.
        var row = m_leaderboard.All.FirstOrDefault(row => row.UserID == opponent.ID);
        // A leaderboard row overrides the reply's rank and score, but the default reward above
        // still rests on the reply's score.
        return new MultiplayerOpponent(
            opponent, row?.Rank ?? data.GetInt("rank"), row?.Score ?? score, reward, data.GetBool("vip_only"));
    }

    private void UpdateChallenger(ZTLeaderboardScore row)
    {
        if (row is { Score: not 0, Rank: > 0 } && IndexOfChallenger(row.UserID) is >= 0 and var index)
        {
            // The record is replaced by a copy, so the opponent, reward and VIP flag stay as they
            // were offered.
            m_opponents[index] = m_opponents[index] with { Rank = row.Rank, Score = row.Score };
        }
    }

    /// <summary>
    /// DebugLoad calls this before DebugLoadLeaderboard, whose rows then pass through
    /// UpdateChallenger with these challengers in place.
    /// </summary>
    private void DebugLoadOpponents()
    {
        for (int rank = 0; rank < MaxSlots; rank++)
        {
            var opponent = new ZTOpponent();
            opponent.DebugLoad();
            m_opponents.Add(new MultiplayerOpponent(opponent, rank, Score: 0, Reward: 0, VipOnly: false));
        }
    }
}
