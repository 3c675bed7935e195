namespace Gridvale.QA;

/// <summary>Two switches for a debug build, which the debug settings reader can set from this machine's preferences.</summary>
public sealed record ZTDebugConfig
{
    public bool LoadDebugDatabase { get; init; }

    public bool DisableServer { get; init; }
}
