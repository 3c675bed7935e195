/*
 * Layout walks the children with a running sum that gives each its offset and, at the end, the
 * node its length. Nothing here calls it, so callers must do so after a change. Separately, all
 * children but the first can be switched off, on waking, after a layout or on a requested update.
 */
namespace Gridvale.Ui;

/// <summary>Sets its children one after another when asked to, and costs nothing in between.</summary>
public sealed class StaticLinearLayout : Component
{
    public enum GridLayoutDirection
    {
        LeftToRight,
        TopToBottom,
    }

    /// <summary>The space round each child.</summary>
    public Edges Padding { get; set; }

    public GridLayoutDirection Direction { get; set; }
    public bool FitToContent { get; set; } = true;
    public bool DisableInvisibleItems { get; set; }
    public bool DisableInvisibleItemsOnUpdate { get; set; }

    public void Layout(bool forceLayout = false)
    {
        if (!IsActiveAndEnabled && !forceLayout)
        {
            return;
        }

        var axis = Direction == GridLayoutDirection.LeftToRight ? Axis.Horizontal : Axis.Vertical;
        float sum = 0;
        foreach (var child in Node.Children.Where(child => child.Get<LayoutElement>() is not { IgnoreLayout: true }))
        {
            // Must come before the measuring below, since the listener may resize the child.
            child.Get<StaticLinearLayoutListener>()?.PreLayout();
            child.Offset = axis == Axis.Horizontal
                ? new Vector2(sum + Padding.Left, -Padding.Top)
                : new Vector2(Padding.Left, -sum - Padding.Top);
            // A minimum of zero or more wins over the child's actual size. With padding of 10 at
            // both ends, children of 100 and 50 start at 10 and 130, and the sum ends at 180.
            sum += (child.Get<LayoutElement>()?.Measure(axis).Min is >= 0 and var min ? min : child.Size[(int)axis])
                + Padding.Total(axis);
        }

        if (FitToContent)
        {
            Node.SetSize(axis, sum);
        }

        if (DisableInvisibleItems)
        {
            CheckInvisibleItems();
        }
    }

    /// <summary>Leaves only the first child active.</summary>
    public void CheckInvisibleItems()
    {
        foreach (var (index, child) in Node.Children.Index())
        {
            child.SetActive(index == 0);
        }
    }

    protected override void OnWake()
    {
        if (DisableInvisibleItems)
        {
            CheckInvisibleItems();
        }
    }

    protected override void OnUpdate()
    {
        if (DisableInvisibleItemsOnUpdate)
        {
            // Cleared first, so each request acts once.
            DisableInvisibleItemsOnUpdate = false;
            CheckInvisibleItems();
        }
    }
}
