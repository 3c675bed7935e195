namespace Gridvale.App;

/// <summary>Keeps a camera that draws the whole window inside the safe area, while one is measured.</summary>
public sealed class CameraSetup : Component
{
    private Camera m_camera = null!;
    private bool m_updateSafeArea;
    private Rect m_lastSafeArea;

    protected override void OnStart()
    {
        m_camera = Node.Require<Camera>();
        m_updateSafeArea = AppManager.Cameras.UseSafe;
    }

    protected override void OnUpdate()
    {
        m_updateSafeArea = AppManager.Cameras.UseSafe;
        if (!m_updateSafeArea)
        {
            return;
        }

        var safe = AppManager.Cameras.NormalisedSafeArea;
        if (safe != m_lastSafeArea && !safe.IsEmpty)
        {
            m_lastSafeArea = m_camera.Viewport = safe;
        }
    }
}
