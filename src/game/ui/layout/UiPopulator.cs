namespace Gridvale.Ui;

/// <summary>A row that shows one item.</summary>
public abstract class UiPopulator<T> : Component
{
    public abstract void Populate(T content);
}
