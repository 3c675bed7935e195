namespace Gridvale.QA;

/// <summary>Where a settings tree would be written to.</summary>
public interface IDebugConfigWriter : IDisposable
{
    void Save(DebugConfig.Screen screen);

    void Save(DebugConfig.Group group);

    void Save(DebugConfig.Value value);
}
