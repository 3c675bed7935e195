namespace Gridvale.Match;

/// <summary>
/// Has the match's code compiled while the screens that lead to it are up, so that the change into the match, the
/// longest of the game, is not spent compiling it.
/// </summary>
public static class MatchWarmUp
{
    private static Job<int>? s_compiling;

    /// <summary>
    /// Whether this process compiles ahead. Only a process that runs one game turns it on: one that runs many games
    /// side by side, each with its own copy of the code, would compile the match once for each of them and run out
    /// of room for compiled code.
    /// </summary>
    public static bool Allowed { get; set; }

    public static void Begin()
    {
        if (!Allowed || s_compiling is not null)
        {
            return;
        }

        string prefix = typeof(MatchFlowManager).Namespace!;
        s_compiling = AheadOfUse.Compile(
            typeof(MatchFlowManager).Assembly,
            type => type.Namespace?.StartsWith(prefix, StringComparison.Ordinal) == true);
    }
}
