namespace Gridvale.Ui;

/// <summary>A child that adjusts itself just before a <see cref="StaticLinearLayout"/> places it.</summary>
public abstract class StaticLinearLayoutListener : Component
{
    public abstract void PreLayout();
}
