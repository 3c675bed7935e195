namespace Gridvale.App;

/// <summary>Says how large the game may render its portraits and share images.</summary>
public sealed class QualityManager : Component
{
    public string QualityLevel { get; private set; } = "";
    public bool IsLowRes { get; private set; }
    public bool IsHighRes { get; private set; }
    public bool AllowScreenshots { get; private set; }

    protected override void OnStart() => UpdateQualityForPC();

    private void UpdateQualityForPC()
    {
        Log.Debug($"OS Version: {Parameters.OsVersion}\nGPU: {Display.GraphicsDeviceName}");
        QualityLevel = "PC";
        IsLowRes = false;
        IsHighRes = AllowScreenshots = true;
    }
}
