namespace Gridvale.Athletes;

/// <summary>Keeps the camera on this node drawing only inside a card of a canvas that another camera draws.</summary>
public sealed class AthleteCardCam : Component
{
    public Camera MainCamera = null!;
    public Node Card = null!;

    protected override void OnLateUpdate()
    {
        Vector2 OnScreen(Vector2 corner) =>
            MainCamera.WorldToScreen(Card.ToWorld(new Vector3(corner, 0))).XY() / MainCamera.PixelRect.Size;
        Node.Require<Camera>().Viewport = Rect.FromCorners(OnScreen(Card.Rect.Min), OnScreen(Card.Rect.Max));
    }
}
