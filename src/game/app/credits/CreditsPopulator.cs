namespace Gridvale.App;

/// <summary>Fills the scroll view on its node with the credits, and rolls them round and round.</summary>
public sealed class CreditsPopulator : Component
{
    private const string c_titleMark = "[title]";
    private const float c_spacerShare = 0.9f;

    public CreditsData CreditsData = null!;

    private ScrollView m_scrollRect = null!;

    /// <summary>The share of the whole roll that passes in a frame.</summary>
    public float AutoScrollSpeed { get; set; }

    protected override void OnWake() => m_scrollRect = Node.Require<ScrollView>();

    protected override void OnStart() => StartRoutine(Populate());

    protected override void OnUpdate()
    {
        if (!m_scrollRect.IsDragging)
        {
            float position = m_scrollRect.NormalisedPosition.Y - AutoScrollSpeed;
            ScrollTo(position < 0 ? 1 : position);
        }
    }

    private IEnumerator Populate()
    {
        // The view has no height until it has been laid out.
        yield return Layout.LaidOut(m_scrollRect.Viewport);
        m_scrollRect.Content.DestroyChildren();
        AddSpacer();
        Add(CreditsData.IntroEntry);
        Add(CreditsData.VersionEntry, $"v{Parameters.AppVersion} ({Parameters.BuildNumber})");
        foreach (string line in CreditsData.Credits.Split('\n'))
        {
            if (line.Length == 0)
            {
                Add(CreditsData.SeperatorEntry);
            }
            else
            {
                bool isTitle = line.Contains(c_titleMark, StringComparison.Ordinal);
                Add(isTitle ? CreditsData.TitleEntry : CreditsData.NameEntry,
                    isTitle ? line[c_titleMark.Length..] : line);
            }
        }

        AddSpacer();
        Layout.Flush();
        ScrollTo(1);
    }

    private void ScrollTo(float position) => m_scrollRect.NormalisedPosition = new Vector2(0, position);

    private void Add(Template entry, string? text = null)
    {
        var node = entry.Instantiate(m_scrollRect.Content);
        if (text is not null)
        {
            node.GetInChildren<SmartText>()!.Text = text;
        }
    }

    // Most of a view's height of room at each end, so the roll comes in from below and leaves the view empty.
    private void AddSpacer() => m_scrollRect.Content.AddChild("Space").With<LayoutElement>()
        .Add(new ProportionalDimensions { Parent = m_scrollRect.Viewport, Proportion = new Vector2(1, c_spacerShare) });
}
