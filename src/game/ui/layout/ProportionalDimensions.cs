/*
 * Resizes on waking and again in PreLayout, which StaticLinearLayout calls before it measures the
 * child; a change to Parent or Proportion in between waits for the next call.
 */
namespace Gridvale.Ui;

/// <summary>Sizes its node as a fraction of another.</summary>
public sealed class ProportionalDimensions : StaticLinearLayoutListener
{
    public Node? Parent { get; set; }
    public Vector2 Proportion { get; set; } = Vector2.One;

    public void SetDimensions()
    {
        if (Parent.IsAlive())
        {
            Node.Size = Parent.Size * Proportion;
        }
    }

    public override void PreLayout() => SetDimensions();

    protected override void OnWake() => SetDimensions();
}
