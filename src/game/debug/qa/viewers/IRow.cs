namespace Gridvale.QA;

/// <summary>A row of a viewer's list.</summary>
public interface IRow<in T>
{
    Node Node { get; }

    void Populate(T? item);
}
