namespace Gridvale.Data;

/// <summary>A table that can be filled from its file in <c>content/</c>.</summary>
public interface IAuthoredTable
{
    /// <param name="asset">The file, as decoded JSON.</param>
    void LoadAsset(object? asset);
}
