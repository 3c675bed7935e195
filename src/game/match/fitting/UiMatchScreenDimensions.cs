namespace Gridvale.Match;

/// <summary>A panel as wide, or as tall, as the whole window, whatever its anchors.</summary>
public sealed class UiMatchScreenDimensions : Component
{
    public bool MatchWidth { get; set; }

    public bool MatchHeight { get; set; }

    protected override void OnEnable()
    {
        // The window's pixels, in the units of the canvas the panel is drawn on.
        float scale = Node.GetInParent<Canvas>()?.ScaleFactor ?? 1;
        var window = Display.Size / scale;
        Node.Size = new Vector2(MatchWidth ? window.X : Node.Size.X, MatchHeight ? window.Y : Node.Size.Y);
    }
}
