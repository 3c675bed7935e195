namespace Gridvale.App;

/// <summary>
/// Has the hubs' code compiled while the campus is up, so that the first visit of each hub is not spent waiting for
/// the compiler, as <see cref="MatchWarmUp"/> does for the match. The kit that every screen is built of comes with them.
/// </summary>
public static class HubWarmUp
{
    private static readonly string[] s_namespaces =
        ["Gridvale.Recruitment", "Gridvale.Athletes", "Gridvale.Competitions", "Gridvale.Ui"];
    private static Job<int>? s_compiling;

    /// <summary>Starts once a launch, in a process that compiles ahead at all (<see cref="MatchWarmUp.Allowed"/>).</summary>
    public static void Begin()
    {
        if (MatchWarmUp.Allowed && s_compiling is null)
        {
            s_compiling = AheadOfUse.Compile(typeof(HubWarmUp).Assembly, type => s_namespaces.Contains(type.Namespace));
        }
    }
}
