namespace Gridvale.Recruitment;

/// <summary>The light, the sparks and the sound round the card on show. All of it grows with rarity.</summary>
public sealed class RevealStage : Component
{
    public Image Glow = null!;
    public Image Rays = null!;
    public Image FolderEdge = null!;
    public Node Searchlights = null!;
    public StarRow CoverStars = null!;
    public SmartText Verdict = null!;
    public ParticleSystem Gathering = null!;
    public ParticleSystem Sparks = null!;
    public ParticleSystem Embers = null!;
    public ParticleSystem Confetti = null!;

    /// <summary>Brings the crowd in under a rare card's fanfare, from just before a cheer of the stands' loop.</summary>
    public SFXShortFadeAudioEvent CrowdSwell = null!;

    /// <summary>From this many stars up a card is worth the suspense even as a duplicate.</summary>
    public const int RareStars = 4;

    private const int c_mostStars = 5;

    // The loop does not end in silence, so the swell is faded out before the end of its clip.
    private const float c_swellSeconds = 2.2f;

    private Colour m_colour;
    private AudioSource? m_swell;
    private Routine? m_swellEnd;

    public List<ParticleSystem> Fireworks { get; } = [];

    /// <summary>The stars of the athlete in the folder; 0 for a play.</summary>
    public int Stars { get; private set; }

    /// <summary>Dims the stage for a folder that is still closed.</summary>
    public void Prepare(RecruitData card)
    {
        if (card is AthleteRecruitData { AthleteDef: var athlete })
        {
            (Stars, m_colour) = (athlete.Stars, Theme.Rarity(athlete.Stars));
            Verdict.Text = Texts.Get($"Talent_Verdict_{Stars}", ZTUtilities.GetPositionStringLong(athlete.Position));
        }
        else
        {
            var style = ((PlayRecruitData)card).Play.Definition.Category;
            (Stars, m_colour) = (0, StatColours.Of(style));
            Verdict.Text = ZTUtilities.GetLongStyleString(style);
        }

        Verdict.Colour = m_colour.Lighten(0.4f);
        CoverStars.Count = 0;
        FolderEdge.Colour = Colour.Clear;
        Light(Theme.Blue, 0.25f, rays: 0);
        Searchlights.Hide();
        Embers.Stop();
        Confetti.Stop();
        Fireworks.ForEach(firework => firework.Hide());
        Quieten();
    }

    /// <summary>One beat of the suspense: the closed folder owns up to at least this many stars.</summary>
    public void Tease(int stars)
    {
        var colour = Theme.Rarity(stars).Lighten(0.15f);
        CoverStars.Count = stars;
        FolderEdge.Colour = colour;
        Light(colour, 0.4f + (0.12f * stars), rays: stars >= RareStars ? 0.18f : 0);
        Searchlights.SetActive(stars == c_mostStars);
        Gathering.StartColour = colour.Lighten(0.4f);
        Gathering.Emit(12 * stars);
        AppManager.SFXPool.PlaySound(Sounds.Find($"UI_Recruitment_Tease_{stars}"));
    }

    public void Celebrate()
    {
        Light(m_colour, 0.45f + (0.1f * Stars), rays: Stars == 1 ? 0 : 0.1f + (0.07f * Stars));
        Searchlights.SetActive(Stars >= RareStars);
        Sparks.StartColour = Embers.StartColour = m_colour.Lighten(0.45f);
        Sparks.Emit(20 + (6 * Stars * Stars));
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Recruitment_Slam, volume: 0.4f + (0.12f * Stars));
        if (Stars >= RareStars - 1)
        {
            Embers.Play();
        }

        if (Stars >= RareStars)
        {
            Quieten();
            m_swell = CrowdSwell.PlaySFXFaded(SFXAudioKey.UI_WinCrowdLoop);
            m_swellEnd = After(c_swellSeconds, Quieten);
            Confetti.Palette = [m_colour, m_colour.Lighten(0.5f), Theme.Text, Theme.Gold];
            Confetti.Play();
        }

        Fireworks.ForEach(firework => firework.SetVisible(Stars == c_mostStars));
    }

    protected override void OnDisable() => Quieten();

    private void Quieten()
    {
        m_swellEnd?.Stop();
        if (m_swell is not null && AppManager.Exists)
        {
            AppManager.SFXPool.StopSound(m_swell);
        }

        m_swell = null;
    }

    private void Light(Colour colour, float glow, float rays)
    {
        Glow.Colour = colour.WithAlpha(glow);
        Rays.Colour = colour.Lighten(0.25f).WithAlpha(rays);
        Rays.SetVisible(rays > 0);
    }
}
