namespace Gridvale.Engine;

/// <summary>A choice among texts. A click opens a list of them under the control, over everything else.</summary>
public class Dropdown : Control, IClickHandler
{
    private const int c_listSortOrder = 30_000;

    private Node? m_overlay;

    /// <summary>Raised at once when the index changes, whether by a click or from code.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options { get; set; } = [];

    /// <summary>Builds the list's row for an option: a button with a look, and a height to lay out by.</summary>
    public Func<string, Button>? BuildRow { get; set; }

    public int Value
    {
        get;
        set
        {
            int next = Maths.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            if (field != next)
            {
                field = next;
                Changed?.Invoke(next);
            }
        }
    }

    public bool IsOpen => m_overlay.IsAlive();

    public void OnClick(PointerEvent pointer)
    {
        if (IsUsable && !IsOpen)
        {
            m_overlay = new Template("Options", BuildOverlay).Instantiate(Node);
            Fit(m_overlay.Find("List")!);
        }
    }

    public void Close() => m_overlay?.Destroy();

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void BuildOverlay(Node overlay)
    {
        // The control may lay its own children out, as a row of caption and arrow; the list is not one of them.
        overlay.Add(new LayoutElement { IgnoreLayout = true });
        overlay.Stretch().Add<Canvas>().SortOrder = c_listSortOrder;
        overlay.Add<Raycaster>();

        var outside = overlay.AddChild("Outside").Stretch(-Display.ReferenceSize.Y * 2);
        outside.Add<Image>().Colour = Colour.Clear;
        outside.Add<Button>().Clicked += Close;

        // The rows scroll inside the list, which the control sizes once it knows the room it has.
        var list = overlay.AddChild("List");
        list.Add<Image>().Colour = Colour.Clear;
        list.Add<RectMask>();
        var rows = list.AddChild("Rows");
        (rows.AnchorMin, rows.AnchorMax, rows.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        rows.Add(new LinearLayout { Axis = Axis.Vertical, StretchesAcross = true });
        rows.Add(new SizeFitter { FitsHeight = true });
        list.Add(new ScrollView { Content = rows, Horizontal = false });
        foreach (var (index, option) in Options.Index())
        {
            var row = BuildRow!(option);
            row.Node.SetParent(rows);
            row.Clicked += Close;
            row.Clicked += () => Value = index;
        }
    }

    /// <summary>
    /// Hangs the list under the control, or over it where there is more room above, as tall as its rows or as the
    /// room allows; the rest scroll.
    /// </summary>
    private void Fit(Node list)
    {
        float wanted = Layout.Measure(list.Find("Rows")!, Axis.Vertical).Preferred;
        var (control, screen) = (Node.WorldRect, Node.GetInParent<Canvas>()?.Root.Node.WorldRect ?? Node.WorldRect);
        float below = control.Bottom - screen.Bottom;
        float above = screen.Top - control.Top;
        bool up = wanted > below && above > below;
        float height = MathF.Max(MathF.Min(wanted, up ? above : below), 0);
        list.Place(up ? Anchor.Top : Anchor.Bottom, Vector2.Zero, new Vector2(Node.Size.X, height));
        list.Pivot = up ? Anchor.Bottom : Anchor.Top;
    }
}
