namespace Gridvale.Athletes;

/// <summary>An athlete's portrait. The image stays hidden until the factory has rendered it.</summary>
public class UiAthleteCardImage : Component
{
    public RawImage AthleteImage = null!;

    private RenderTexture? m_renderTexture;

    /// <summary>In pixels. Negative to measure the image.</summary>
    public Vector2 ImageDimensions { get; set; } = -Vector2.One;

    public ModelPoseMap AthletePose { get; set; }
    public bool IsOpponent { get; set; }
    public bool ShowHelmet { get; set; }
    public Vector3 AthleteOffset { get; set; }

    public AthleteInstance? AthleteInstance
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Populate();
            }
        }
    }

    private protected AthleteFactory.AthleteImageConfig? ImageConfig { get; private set; }

    /// <summary>Renders the portrait again, as after a change of uniform.</summary>
    public virtual void Populate()
    {
        if (BeginRequest() is { } request)
        {
            AppManager.AthleteFactory.TakeAthleteImage(request);
        }
    }

    protected override void OnDestroy()
    {
        ImageConfig?.Withdraw();
        m_renderTexture?.Dispose();
    }

    /// <summary>Hides the image and withdraws the last request. The new one is null without an athlete.</summary>
    private protected AthleteFactory.AthleteImageConfig? BeginRequest()
    {
        AthleteImage.Hide();
        ImageConfig?.Withdraw();
        if (AthleteInstance is null)
        {
            return ImageConfig = null;
        }

        m_renderTexture ??= AppManager.AthleteFactory.CreateAthleteTextureForImage(AthleteImage, ImageDimensions);
        AthleteImage.Source = m_renderTexture;
        return ImageConfig = new()
        {
            Athlete = AthleteInstance,
            Texture = m_renderTexture,
            Offset = AthleteOffset,
            Pose = AthletePose,
            IsOpponent = IsOpponent,
            ShowHelmet = ShowHelmet,
            CompletionCallback = OnRendered,
        };
    }

    // The queue may have folded this request into an earlier one, which the widget can no longer withdraw.
    private void OnRendered() => AthleteImage.SetVisible(AthleteInstance is not null);
}
