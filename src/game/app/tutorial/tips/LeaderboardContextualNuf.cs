namespace Gridvale.App;

/// <summary>Explains the division's leaderboard.</summary>
public sealed class LeaderboardContextualNuf() : ContextualNuf(ContextNUF.Leaderboard, "Tip_Leaderboard");
