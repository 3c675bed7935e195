namespace Gridvale.App;

/// <summary>
/// Keeps the interface camera, for the canvases that must be drawn under a scene's own cameras, and measures the part
/// of the window that is clear of cut-outs for the screens that keep out of them.
/// </summary>
public sealed class CameraManager : Component
{
    private const float c_belowEveryOtherCamera = -100;

    private Rect m_lastArea;
    private Rect m_safeArea;
    private Rect m_normalizedSafeArea;

    public Camera CameraUI { get; private set; } = null!;

    /// <summary>Keeps the safe area as far from the left as from the right, and from the top as from the bottom.</summary>
    public bool CenterSafeArea { get; set; }

    /// <summary>
    /// Whether the safe area is measured at all. A desktop window has no cut-outs, so it is off, and the safe area
    /// stays empty; a window that has them turns it on.
    /// </summary>
    public bool UseSafe { get; set; }

    /// <summary>How far the window's cut-outs reach in from each edge, in pixels. None on a desktop.</summary>
    public Edges Cutouts { get; set; }

    /// <summary>The window less its cut-outs, in pixels from its lower left corner; empty while it is not measured.</summary>
    public Rect SafeArea => m_safeArea;

    /// <summary>The safe area in fractions of the window.</summary>
    public Rect NormalisedSafeArea => m_normalizedSafeArea;

    /// <summary>Raised when a measured safe area differs from the last one; never while it is not measured.</summary>
    public event Action? SafeAreaChanged;

    private Rect DeviceSafeArea
    {
        get
        {
            var window = Display.SafeArea;
            return Rect.FromCorners(
                window.Min + new Vector2(Cutouts.Left, Cutouts.Bottom),
                window.Max - new Vector2(Cutouts.Right, Cutouts.Top));
        }
    }

    protected override void OnWake()
    {
        CameraUI = Node.Add(new Camera { LayerMask = 0, Depth = c_belowEveryOtherCamera, Background = Theme.Night });
        Node.Add<CameraSetup>();
    }

    protected override void OnStart()
    {
        var area = DeviceSafeArea;
        Log.Debug($"[CAMERA MANAGER] iPhoneX Safe Area {area.X}, {area.Y}, {area.Width}, {area.Height}. "
            + $"Screen: {Display.Width},{Display.Height}");
        if (AppManager.Cameras != this)
        {
            Node.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        if (!UseSafe)
        {
            return;
        }

        var area = Centred(DeviceSafeArea);
        if (area == m_lastArea || area.IsEmpty)
        {
            return;
        }

        m_lastArea = m_safeArea = area;
        m_normalizedSafeArea = new Rect(area.Min / Display.Size, area.Size / Display.Size);
        SafeAreaChanged?.Invoke();
    }

    private Rect Centred(Rect area)
    {
        if (!CenterSafeArea)
        {
            return area;
        }

        var margin = Vector2.Max(area.Min, Display.Size - area.Max);
        return Rect.FromCorners(margin, Display.Size - margin);
    }
}
