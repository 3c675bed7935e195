namespace Gridvale.Ui;

/// <summary>The data source of a <see cref="ScrollRectContentLayout"/>.</summary>
public abstract class ScrollRectContentPopulator : Component
{
    /// <summary>Fills a row with the element at an index.</summary>
    public abstract void PopulateChild(Node child, int index);
}
