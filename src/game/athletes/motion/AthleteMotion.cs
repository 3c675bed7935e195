/*
 * Gathers the movements of all the pose families into one table, which serves both lookups by name
 * and the states of each animator. Build needs a rig, which the clips and the two build layers
 * then move.
 */
namespace Gridvale.Athletes;

/// <summary>
/// Fills an athlete's animator with a state for every pose, and the layers that fit the skeleton to a build.
/// </summary>
internal static class AthleteMotion
{
    public const string BroadLayer = "Broad";
    public const string StoutLayer = "Stout";

    private static readonly (string Name, Movement Movement)[] s_movements =
        [.. StandingMoves.All(), .. ResultMoves.All(), .. PositionMoves.All(), .. PlayMoves.All(), .. SupportMoves.All()];

    /// <summary>
    /// Must stay below s_movements, since static fields are set in textual order. Two poses of one
    /// name would throw here.
    /// </summary>
    private static readonly Dictionary<string, Movement> s_byName = s_movements.ToDictionary();

    public static IReadOnlyList<string> LayerNames { get; } = ["Base", BroadLayer, StoutLayer];

    public static Movement? Find(string pose) => s_byName.GetValueOrDefault(pose);

    public static void Build(Animator animator, Rig rig)
    {
        foreach (var (name, movement) in s_movements)
        {
            // Passed as a function, so that no clip is made at this point.
            animator.Base.State(name, () => movement.ToClip(name, rig));
        }

        AddLayer(BroadLayer, Bone.Collar, new Vector3(0.02f, 0.004f, 0));
        AddLayer(StoutLayer, Bone.Shoulder, new Vector3(0.022f, 0, 0.018f));

        // Starts at weight 0, and so displaces nothing until the weight is raised.
        void AddLayer(string name, Bone bone, Vector3 offset) => animator.AddLayer(name, weight: 0)
            .State(new Clip(name).Drive((_, weight) => rig.Displace(bone, offset * weight)));
    }
}
