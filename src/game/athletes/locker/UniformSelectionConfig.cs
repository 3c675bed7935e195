namespace Gridvale.Athletes;

/// <summary>One tab of the locker room: two rows of entries that scroll sideways, filled column by column.</summary>
public sealed class UniformSelectionConfig<TEntry>
    where TEntry : UiUniformEntry
{
    public UITab TabButton = null!;
    public Node Content = null!;
    public ScrollView List = null!;
    public Template Entry = null!;
    public UINotify Notification = null!;

    private const int c_rows = 2;
    private static readonly Vector2 s_pitch = new(158, 176);
    private static readonly Vector2 s_margin = new(18, 24);

    /// <summary>In the order of their places.</summary>
    public List<TEntry> Entries { get; } = [];

    public int SelectedIndex { get; set; }

    public void SetShown(bool shown)
    {
        TabButton.Selected = shown;
        Content.SetActive(shown);
    }

    public void ShowNew(bool hasNew)
    {
        Action show = hasNew ? Notification.ShowNew : Notification.Hide;
        show();
    }

    /// <summary>Shows that many entries, making any that are lacking, and marks the chosen one.</summary>
    /// <param name="populate">Gets each entry and its place.</param>
    public void Fill(int count, Action<TEntry, int> populate)
    {
        while (Entries.Count < count)
        {
            var (column, row) = Math.DivRem(Entries.Count, c_rows);
            var corner = s_margin + (s_pitch * new Vector2(column, row));
            Entries.Add(Entry.Instantiate<TEntry>(List.Content));
            Entries[^1].Node.SetInset(Axis.Horizontal, corner.X, s_pitch.X - 14);
            Entries[^1].Node.SetInset(Axis.Vertical, corner.Y, s_pitch.Y - 16);
        }

        List.Content.Width(WidthOf(count));
        foreach (var (place, entry) in Entries.Index())
        {
            entry.SetVisible(place < count);
            if (place < count)
            {
                populate(entry, place);
                entry.Selected = entry.Index == SelectedIndex;
            }
        }
    }

    /// <summary>Brings the first new entry into view, or else the chosen one.</summary>
    public void ScrollToNews(float viewWidth)
    {
        var entry = Entries.Find(entry => entry.IsNew) ?? Entries.Find(entry => entry.Selected);
        float wanted = (Entries.IndexOf(entry!) / c_rows * s_pitch.X) - (viewWidth / 3);
        float furthest = MathF.Max(WidthOf(Entries.Count) - viewWidth, 0);
        List.Content.Offset = List.Content.Offset with { X = -Maths.Clamp(wanted, 0, furthest) };
    }

    private static float WidthOf(int count) => (2 * s_margin.X) + ((count + c_rows - 1) / c_rows * s_pitch.X);
}
