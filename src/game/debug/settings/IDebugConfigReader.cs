namespace Gridvale.QA;

/// <summary>Where stored overrides of settings are read from.</summary>
public interface IDebugConfigReader : IDisposable
{
    /// <summary>The stored value of a setting, or null when none is stored.</summary>
    object? Load(DebugConfig.Value value);
}
