namespace Gridvale.Athletes;

/// <summary>Keeps the camera on this node drawing only inside a card of a canvas that another camera draws.</summary>
public sealed class AthleteCardCam : Component
{
    public Camera MainCamera = null!;
    public Node Card = null!;

    protected override void OnLateUpdate()
    {
        // A canvas laid over its camera's view places its widgets itself; one that stands in the camera's world is
        // seen through the camera like anything else there.
        var overlay = Card.GetInParent<Canvas>() is { Root.InWorld: false } canvas ? canvas : null;
        Vector2 OnScreen(Vector2 corner)
        {
            var point = Card.ToWorld(new Vector3(corner, 0));
            var pixel = overlay?.ToDisplay(point) ?? MainCamera.WorldToScreen(point).XY();
            return pixel / MainCamera.PixelRect.Size;
        }

        Node.Require<Camera>().Viewport = Rect.FromCorners(OnScreen(Card.Rect.Min), OnScreen(Card.Rect.Max));
    }
}
