namespace Gridvale.QA;

/// <summary>Reads nothing, for a machine whose preferences hold no overrides.</summary>
public sealed class DebugConfigReader_Stub : IDebugConfigReader
{
    public object? Load(DebugConfig.Value value) => null;

    public void Dispose()
    {
    }
}
