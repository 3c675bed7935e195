namespace Gridvale.Competitions;

/// <summary>The outcome of a finished tournament, waiting to be shown and claimed.</summary>
public abstract class TournamentResult(TournamentResultType resultType, TournamentEvent tournament, int messageId)
{
    public TournamentResultType ResultType { get; } = resultType;

    public TournamentEvent Tournament { get; } = tournament;

    /// <summary>The inbox message that announces the result, which the claim names.</summary>
    public int RewardMessageID { get; } = messageId;

    public TournamentReward? Reward { get; protected set; }

    /// <summary>The reward comes from the final standings, so knowing it means that both have loaded.</summary>
    public bool IsReady => Reward is not null;
}
