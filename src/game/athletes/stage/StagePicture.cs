namespace Gridvale.Athletes;

/// <summary>
/// The picture of an <see cref="AthleteStage"/>. While the stage moves, each picture that its camera draws is laid
/// through the filter that smooths edges, which costs little more than laying it as it is; once one has held for a
/// whole frame, it is smoothed once into a picture of its own, which is laid as it is until the camera draws anew.
/// </summary>
public sealed class StagePicture : RawImage
{
    private static Material SmoothedAsLaid => field ??= new Material(Shader.Get("stage-edges"));

    private RenderTexture? m_kept;
    private (RenderTexture? From, int Picture) m_keptOf;
    private (RenderTexture? From, int Picture) m_seen;

    /// <summary>Whether its edges are smoothed.</summary>
    public bool Smooths { get; set; }

    private (RenderTexture? From, int Picture) Showing =>
        Source is RenderTexture { PicturesDrawn: > 0 } drawn ? (drawn, drawn.PicturesDrawn) : default;

    private bool IsKept => Smooths && m_kept is not null && Showing.From is not null && Showing == m_keptOf;

    /// <summary>
    /// Smooths the camera's picture into one of its own if it has held since the frame before, and lets the one kept
    /// go once the camera has drawn anew.
    /// </summary>
    public void KeepStill()
    {
        if (!Smooths || (m_kept is not null && !IsKept))
        {
            Release();
        }

        if (Smooths && Rendering.IsAttached && Showing is ({ } drawn, _) && Showing == m_seen && !IsKept)
        {
            m_kept = new RenderTexture(drawn.Width, drawn.Height, depthBits: 0);
            Rendering.Blit(drawn, m_kept, AthleteKit.SmoothedEdges);
            m_keptOf = Showing;
        }

        m_seen = Showing;
    }

    // A camera that draws before the display may have drawn since the picture was kept, and then it shows the new one.
    protected override void Draw(in CanvasPen pen)
    {
        bool isKept = IsKept;
        pen.Draw(Mesh, isKept ? m_kept : Source, Smooths && !isKept ? SmoothedAsLaid : Material);
    }

    protected override void OnDestroy()
    {
        Release();
        base.OnDestroy();
    }

    private void Release()
    {
        m_kept?.Dispose();
        (m_kept, m_keptOf) = (null, default);
    }
}
