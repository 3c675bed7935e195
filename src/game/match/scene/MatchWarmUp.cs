namespace Gridvale.Match;

/// <summary>
/// Has the match's code compiled while the screens that lead to it are up, so that the change into the match, the
/// longest of the game, is not spent compiling it.
/// </summary>
public static class MatchWarmUp
{
    private static Job<int>? s_compiling;

    public static void Begin()
    {
        if (s_compiling is not null)
        {
            return;
        }

        string prefix = typeof(MatchFlowManager).Namespace!;
        s_compiling = AheadOfUse.Compile(
            typeof(MatchFlowManager).Assembly,
            type => type.Namespace?.StartsWith(prefix, StringComparison.Ordinal) == true);
    }
}
