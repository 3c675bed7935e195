/*
 * Shows one athlete, legend or play and carries it from its reveal to the pile. PopulateAthlete
 * and PopulatePlay both clear the whole card first, then show a single face and hold back what
 * should move later: the stars at their first frame, or the yards at their old value. AnimateStars
 * and OnPlayLevelUp release those, while StopAnimatingStars jumps to the finished stars. FileUnder
 * and OnFocusLost then retire the card.
 */
namespace Gridvale.Recruitment;

/// <summary>One card of the reveal, from its arrival until it lies on the pile of those already seen.</summary>
public sealed class UiTalentFolderPopulator : Component
{
    public UiRecruitingAthletePopulator AthleteCard = null!;
    public UiRecruitingAthletePopulator LegendCard = null!;
    public UiAnimatedAthleteCardImage AthleteAnimation = null!;
    public UiAnimatedAthleteCardImage LegendAnimation = null!;
    public ClipPlayer AthleteStarAnimation = null!;
    public UiRecruitingPlayPopulator PlayCard = null!;
    public ParticleSystem LevelupParticles = null!;

    /// <summary>
    /// True only while a new, non-legend athlete's stars still have an animation to play or finish;
    /// without it the star methods do nothing.
    /// </summary>
    private bool m_animateStars;
    /// <summary>
    /// Yards kept back by PopulatePlay until OnPlayLevelUp swaps them in.
    /// </summary>
    private float m_newYards;

    public void PopulateAthlete(int athleteId, bool isDupe, bool isLegend, Node athleteModel)
    {
        TurnEverythingOff();
        var (card, image) = isLegend ? (LegendCard, LegendAnimation) : (AthleteCard, AthleteAnimation);
        card.Show();
        (image.Model, image.Animate) = (athleteModel, true);
        card.PopulateAthlete(athleteId, isDupe || isLegend, onRecruitRevealScreen: true);

        m_animateStars = !isDupe && !isLegend;
        if (m_animateStars)
        {
            // Holds the stars at the clip's first frame until AnimateStars; a duplicate or a
            // legend has its stars filled in at once instead.
            AthleteStarAnimation.DefaultClip!.Sample(0);
        }
        else
        {
            card.Stars.Populate(noAlpha: true);
        }
    }

    public void PopulatePlay(int playId, float oldYards, float newYards)
    {
        TurnEverythingOff();
        PlayCard.Show();
        PlayCard.Populate(playId, isDupe: false);
        PlayCard.PopulateYards(oldYards);
        m_newYards = newYards;
    }

    public void OnPlayLevelUp()
    {
        PlayCard.PopulateYards(m_newYards);
        LevelupParticles.Play();
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Athlete_Level_Up);
    }

    public void AnimateStars()
    {
        if (m_animateStars)
        {
            AthleteStarAnimation.Play();
        }
    }

    public void StopAnimatingStars()
    {
        if (m_animateStars)
        {
            // Cleared so that a later AnimateStars can't replay stars that have already jumped to
            // their last frame.
            m_animateStars = false;
            AthleteStarAnimation.Stop();
            AthleteStarAnimation.DefaultClip!.Sample(AthleteStarAnimation.DefaultClip.Duration);
        }
    }

    /// <summary>Keeps the last picture, and leaves the model to the next card.</summary>
    public void StopAnimatingAthlete() => AthleteAnimation.Animate = LegendAnimation.Animate = false;

    /// <summary>Slides the card aside, to the top of a pile.</summary>
    public void FileUnder(Node pile)
    {
        const float seconds = 0.35f;
        // Counted before the card joins the pile, so it leaves itself out: the first card ends at
        // y 120, and the third, with two below it, at 120 - 32 = 88.
        float place = pile.Children.Count;
        Node.SetParent(pile);
        Node.Playing(new Clip("File")
            .Move(Node, (0, Vector2.Zero), (seconds, new Vector2(-640, 120 - (place * 16)), Ease.Out))
            .Scale(Node, (0, 1), (seconds, 0.5f, Ease.Out))
            .Turn(Node, (0, 0), (seconds, Rng.Cosmetic.Range(-14f, -2f), Ease.Out)));
    }

    /// <summary>Stops drawing what the cards above it on the pile hide.</summary>
    public void OnFocusLost()
    {
        foreach (var card in (UiRecruitingAthletePopulator[])[AthleteCard, LegendCard])
        {
            card.Stars.Hide();
            card.AthleteImage.Hide();
        }

        PlayCard.PlayImage.Hide();
        PlayCard.TapeGroup.Hide();
    }

    public void TurnEverythingOff()
    {
        AthleteCard.Hide();
        LegendCard.Hide();
        PlayCard.Hide();
        StopAnimatingAthlete();
        AthleteStarAnimation.Stop();
        LevelupParticles.Stop();
        m_animateStars = false;
    }
}
