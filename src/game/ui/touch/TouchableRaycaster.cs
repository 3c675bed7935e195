namespace Gridvale.Ui;

/// <summary>What a canvas shuts off while it is up.</summary>
public enum RaycastLayer
{
    Default,
    HUDFrame,

    /// <summary>Everything but the heads-up display.</summary>
    PopupWithHUDFrame,

    /// <summary>Everything.</summary>
    Fullscreen,
}

/// <summary>Lets the pointer reach the touch areas of its canvas, unless a canvas of a higher layer is up.</summary>
public sealed class TouchableRaycaster : Raycaster
{
    private static readonly List<TouchableRaycaster> s_activeRaycasters = [];
    private static TouchableRaycaster? s_top;

    public static RaycastLayer TopActiveLayer => s_top?.Layer ?? RaycastLayer.Default;

    public RaycastLayer Layer
    {
        get;
        set
        {
            field = value;
            FindTop();
        }
    }

    private bool Answers => Layer switch
    {
        RaycastLayer.Default => TopActiveLayer <= RaycastLayer.HUDFrame,
        RaycastLayer.HUDFrame => TopActiveLayer != RaycastLayer.Fullscreen,
        _ => s_top == this,
    };

    protected override void Raycast(Vector2 point, List<Graphic> hits)
    {
        if (!Answers)
        {
            return;
        }

        var canvas = Canvas;
        foreach (var area in TouchableRegistry.Instance.Touchables)
        {
            if (area.Canvas == canvas && area.RaycastTarget && area.Contains(point) && area.Raycast(point))
            {
                hits.Add(area);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        s_activeRaycasters.Insert(0, this);
        FindTop();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        s_activeRaycasters.Remove(this);
        FindTop();
    }

    // The newest comes first in the list, and so wins within its layer.
    private static void FindTop() => s_top = s_activeRaycasters.MaxBy(raycaster => raycaster.Layer);
}
