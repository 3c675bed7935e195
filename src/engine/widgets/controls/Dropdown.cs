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

        var list = overlay.AddChild("List").Place(Anchor.Bottom, Vector2.Zero, Node.Size);
        list.Pivot = Anchor.Top;
        list.Add(new LinearLayout { Axis = Axis.Vertical, StretchesAcross = true });
        list.Add(new SizeFitter { FitsHeight = true });
        foreach (var (index, option) in Options.Index())
        {
            var row = BuildRow!(option);
            row.Node.SetParent(list);
            row.Clicked += Close;
            row.Clicked += () => Value = index;
        }
    }
}
