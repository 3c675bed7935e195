namespace Gridvale.App;

/// <summary>
/// The rendering quality levels, and which one is in force: it says how large the game may render its portraits and
/// share images. A desktop starts on the highest; a tester may switch at run time.
/// </summary>
public sealed class QualityManager : Component
{
    private static readonly string[] s_levels = ["Low", "Default", "PC"];

    /// <summary>The levels, lowest first.</summary>
    public static IReadOnlyList<string> Levels => s_levels;

    /// <summary>The index of the level in force, in <see cref="Levels"/>.</summary>
    public int Level { get; private set; } = Levels.Count - 1;

    public string QualityLevel => Levels[Level];
    public bool IsLowRes { get; private set; }
    public bool IsHighRes { get; private set; }
    public bool AllowScreenshots { get; private set; }

    /// <summary>Switches to the level of that name; an unknown name changes nothing.</summary>
    public void SetQuality(string name)
    {
        int index = Array.IndexOf(s_levels, name);
        if (index >= 0)
        {
            SetLevel(index);
        }
    }

    /// <summary>Switches to a level by its index; portraits and share images made from now on follow it.</summary>
    public void SetLevel(int index)
    {
        Level = Maths.Clamp(index, 0, Levels.Count - 1);
        IsLowRes = Level == 0;
        IsHighRes = Level == Levels.Count - 1;
        AllowScreenshots = !IsLowRes;
    }

    protected override void OnStart() => UpdateQualityForPC();

    private void UpdateQualityForPC()
    {
        Log.Debug($"OS Version: {Parameters.OsVersion}\nGPU: {Display.GraphicsDeviceName}");
        SetQuality("PC");
    }
}
