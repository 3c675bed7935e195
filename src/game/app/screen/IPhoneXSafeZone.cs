namespace Gridvale.App;

/// <summary>
/// Keeps a panel that spans the whole screen inside its safe area, by moving its anchors into it. The panel's own
/// margins stay as they are. It follows the safe area only while the camera manager measures one.
/// </summary>
public sealed class IPhoneXSafeZone : Component
{
    private Node m_transform = null!;
    private bool m_updateSafeArea;
    private Rect m_lastSafeArea;
    private Vector2 m_originalMinAnchor;
    private Vector2 m_originalMaxAnchor;

    /// <summary>The panel that is kept in the safe area: this component's own.</summary>
    public Node Transform => m_transform;

    protected override void OnStart()
    {
        m_transform = Node;
        m_originalMinAnchor = Node.AnchorMin;
        m_originalMaxAnchor = Node.AnchorMax;

        // A scene shown on its own, with no game around it, has no safe area to keep to.
        if (!AppManager.Exists)
        {
            return;
        }

        var cameras = AppManager.Cameras;
        cameras.SafeAreaChanged += Refresh;
        m_updateSafeArea = cameras.UseSafe;
        if (m_updateSafeArea)
        {
            Refresh();
        }
    }

    protected override void OnUpdate()
    {
        if (m_updateSafeArea && AppManager.Cameras.NormalisedSafeArea != m_lastSafeArea)
        {
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        if (AppManager.Exists && AppManager.Cameras.IsAlive())
        {
            AppManager.Cameras.SafeAreaChanged -= Refresh;
        }
    }

    private void Refresh()
    {
        var safe = AppManager.Cameras.NormalisedSafeArea;
        if (safe.IsEmpty)
        {
            return;
        }

        m_lastSafeArea = safe;
        m_transform.AnchorMin = safe.At(m_originalMinAnchor);
        m_transform.AnchorMax = safe.At(m_originalMaxAnchor);
    }
}
