namespace Gridvale.Match;

/// <summary>A panel that takes the width or the height of another, and a padding, whenever it is shown.</summary>
public sealed class UiMatchTransform : Component
{
    public Node? Source { get; set; }

    public bool MatchWidth { get; set; }

    public bool MatchHeight { get; set; }

    public Vector2 Padding { get; set; }

    protected override void OnEnable()
    {
        if (Source is null)
        {
            return;
        }

        var size = Source.Size + Padding;
        Node.Size = new Vector2(MatchWidth ? size.X : Node.Size.X, MatchHeight ? size.Y : Node.Size.Y);
    }
}
