namespace Gridvale.Engine;

/// <summary>Something that finishes later. A routine waits for it by yielding it; if it is done, that costs no frame.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
