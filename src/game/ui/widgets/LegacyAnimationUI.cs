namespace Gridvale.Ui;

/// <summary>
/// Rebuilds a widget that a clip animates whenever a frame's clips have changed its colour, its fill or its picture's
/// window, so that a clip that writes such values behind the widget's back is still drawn. Only a widget under a clip
/// player needs it; anywhere else it does nothing.
/// </summary>
public sealed class LegacyAnimationUI : Component
{
    private const float c_sameColour = 1e-10f;

    private Graphic? m_graphic;
    private Colour m_colour;
    private float m_fillAmount;
    private Rect m_uvRect;

    public Graphic? Graphic => m_graphic;

    protected override void OnWake()
    {
        if (Node.GetInParent<ClipPlayer>() is null || Node.Get<Graphic>() is not { } graphic)
        {
            return;
        }

        m_graphic = graphic;
        m_colour = graphic.Colour;
        (m_fillAmount, m_uvRect) = ((graphic as Image)?.FillAmount ?? 0, (graphic as RawImage)?.Uv ?? default);
    }

    // Clips play in the frame's update, so their changes are all made by now.
    protected override void OnLateUpdate()
    {
        if (m_graphic is null)
        {
            return;
        }

        bool changed = Differs(m_graphic.Colour, m_colour);
        m_colour = m_graphic.Colour;
        if (m_graphic is Image image)
        {
            changed |= image.FillAmount != m_fillAmount;
            m_fillAmount = image.FillAmount;
        }
        else if (m_graphic is RawImage raw)
        {
            changed |= raw.Uv != m_uvRect;
            m_uvRect = raw.Uv;
        }

        if (changed)
        {
            m_graphic.MarkVerticesDirty();
        }
    }

    private static bool Differs(Colour a, Colour b) =>
        Sq(a.R - b.R) + Sq(a.G - b.G) + Sq(a.B - b.B) + Sq(a.A - b.A) >= c_sameColour;

    private static float Sq(float value) => value * value;
}
