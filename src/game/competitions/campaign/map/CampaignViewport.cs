namespace Gridvale.Competitions;

/// <summary>The window on to the map: it scales the map to the camera's view and slides it past.</summary>
public sealed class CampaignViewport : Component
{
    public MapScrollControl Camera = null!;

    /// <summary>What the camera sees, in the map's units.</summary>
    public Node View = null!;
    public Node Map = null!;

    protected override void OnLateUpdate()
    {
        float viewHeight = 2 * Camera.OrthographicSize;
        float scale = MathF.Max(Node.Size.Y, 1) / viewHeight;
        View.LocalScale = new Vector3(scale, scale, 1);
        View.Size = new Vector2(Node.Size.X / scale, viewHeight);
        Map.Offset = new Vector2(0, -Camera.Height);
    }
}
