namespace Gridvale.Ui;

/// <summary>
/// Keeps its node only in a build for a platform that it is meant for. Each build reads its own flag alone; this is
/// the desktop's, so it reads <see cref="ShowOnPC"/>. The platform that the servers are told of is no guide: every
/// host names itself after the phones there.
/// </summary>
public sealed class PlatformSpecificObject : Component
{
    public bool ShowOnPC { get; set; }
    public bool ShowOnIOS { get; set; }
    public bool ShowOnAndroid { get; set; }

    protected override void OnStart() => Node.SetActive(ShowOnPC);
}
