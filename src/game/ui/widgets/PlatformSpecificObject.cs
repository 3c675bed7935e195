namespace Gridvale.Ui;

/// <summary>Hides its node unless it is meant for the platform that <see cref="Parameters.OS"/> names.</summary>
public sealed class PlatformSpecificObject : Component
{
    public bool ShowOnPC { get; set; }
    public bool ShowOnIOS { get; set; }
    public bool ShowOnAndroid { get; set; }

    protected override void OnStart() => Node.SetActive(Parameters.OS switch
    {
        "android" => ShowOnAndroid,
        "ios" => ShowOnIOS,
        _ => ShowOnPC,
    });
}
