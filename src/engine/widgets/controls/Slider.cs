namespace Gridvale.Engine;

/// <summary>A number set by pressing or dragging along a horizontal track.</summary>
public class Slider : Control, IDragHandler
{
    /// <summary>Raised at once when the value changes, whether by the pointer or from code.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>Anchored from its parent's left edge to the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>Anchored at the value in its parent, which is the track. With none, the track is the slider's node.</summary>
    public Node? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            float next = Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (field != next)
            {
                field = next;
                Show();
                Changed?.Invoke(next);
            }
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDragBegin(PointerEvent pointer) => OnDrag(pointer);

    public void OnDragEnd(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
        {
            var track = Handle?.Parent ?? Node;
            Fraction = Maths.InverseLerp(track.Rect.Left, track.Rect.Right, pointer.In(track).X);
        }
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
