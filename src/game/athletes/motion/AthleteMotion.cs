namespace Gridvale.Athletes;

/// <summary>Fills an athlete's animator.</summary>
internal static class AthleteMotion
{
    public const string BroadLayer = "Broad";
    public const string StoutLayer = "Stout";

    public static IReadOnlyList<string> LayerNames { get; } = ["Base", BroadLayer, StoutLayer];

    public static void Build(Animator animator)
    {
        foreach (var pose in typeof(Poses).GetFields())
        {
            animator.State(new Clip((string)pose.GetValue(null)!, 1));
        }
    }
}
