namespace Gridvale.Athletes;

/// <summary>
/// Turns an athlete's spot to the camera, and lets it sway a little. A desktop cannot be tilted, so the pointer's
/// distance from the middle of the window does the tilting.
/// </summary>
public sealed class AthleteLookAtCamera : Component
{
    private const float c_tiltAtEdge = 0.22f;
    private const float c_shortestNormal = 1e-5f;

    private static readonly Vector3 s_farViewer = new(0, 0, -100);

    /// <summary>With none, that of the stage, or else the main one.</summary>
    public Camera? Camera { get; set; }

    public Vector3 InitialNormal { get; private set; }
    public Vector3 CurrentNormal { get; private set; }

    // How the spot's parent stood at the start, so that a turn it takes later (a tapped athlete's) still shows.
    private Quaternion m_parentAtStart = Quaternion.Identity;

    private static Vector3 Tilt => Display.SafeArea.Contains(Input.PointerPosition)
        ? new Vector3(((2 * Input.PointerPosition.X / Display.Width) - 1) * c_tiltAtEdge, 0, 0)
        : Vector3.Zero;

    protected override void OnStart()
    {
        Camera ??= Node.GetInParent<AthleteStage>()?.Camera ?? Camera.Main;
        CurrentNormal = InitialNormal = Level((Camera?.Node.Position ?? s_farViewer) - Node.Position);
        m_parentAtStart = Node.Parent?.Rotation ?? Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        CurrentNormal = Level(CurrentNormal + InitialNormal + Tilt);

        // A model stands on its spot facing backwards along it.
        var turned = Node.Parent is { } parent ? parent.Rotation * Quaternion.Inverse(m_parentAtStart) : Quaternion.Identity;
        Node.Rotation = turned * Maths.LookRotation(-CurrentNormal);
    }

    private static Vector3 Level(Vector3 direction)
    {
        direction.Y = 0;
        return direction.Length() <= c_shortestNormal ? Vector3.Zero : Vector3.Normalize(direction);
    }
}
