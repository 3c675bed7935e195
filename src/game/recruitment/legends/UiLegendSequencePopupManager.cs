/*
 * Fills both acts at the start from the selected athlete, then reacts to the clips and buttons.
 * Populate sets the texts, skills, rewards and models together, so the second act is ready before
 * it is shown. Continue fires the trigger that moves the animator on, the clips call the methods
 * for skills, loop and prestige at their moments, and OK goes back. The loop runs until the
 * component is destroyed.
 */
namespace Gridvale.Recruitment;

/// <summary>Celebrates a new legend: first the athlete and his skills, then his statue and what it brings.</summary>
public sealed class UiLegendSequencePopupManager : UiAthleteCelebration
{
    /// <summary>
    /// The scene ties the move from the first clip to the second to this same name.
    /// </summary>
    public const string TappedTrigger = "Tapped";
    private const int c_quoteCount = 7;

    public Node LegendAthleteObject = null!;
    public Node StatueAthleteObject = null!;
    public LocaliseText QuoteText = null!;
    public LocaliseText LegendRatingBonusText = null!;
    public SmartText RecruitPoints = null!;
    public UiLegendAthleteSkillPopulator SkillsPopulator = null!;
    public PrestigeCounter Prestige = null!;
    public Node ContinueButton = null!;
    public Node OkButton = null!;
    public Node ShareButton = null!;

    private AudioSource? m_celebrationLoopSource;

    public static void OnOkPressed() => AppManager.TransitionManager.BackPressed();

    public void OnContinuePressed() => Animator.SetTrigger(TappedTrigger);

    public override void OnBackButtonPressed()
    {
        // Asks about the whole hierarchy, because the first act is hidden as a whole: the Continue
        // button's own flag stays on after the swap, and would otherwise keep OK from being
        // reached. Before either button has appeared, going back does nothing.
        if (ContinueButton.ActiveInHierarchy)
        {
            OnContinuePressed();
        }
        else if (OkButton.ActiveInHierarchy)
        {
            OnOkPressed();
        }
    }

    public void AnimatePrestige() => Prestige.Animate();

    /// <summary>
    /// The clip calls this even for an athlete without the skill, so the check keeps the sound from
    /// playing for nothing.
    /// </summary>
    public void ShowSkill1() => Chime(SkillsPopulator.HasSkill1, SFXAudioKey.UI_StarUp_SkillLevelUp);

    public void ShowSkill2() => Chime(SkillsPopulator.HasSkill2, SFXAudioKey.UI_StarUp_SkillLevelUp2);

    public void StartCelebrationLoop() => m_celebrationLoopSource =
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Prestege_Legend_Dream_CelebrationLoop, doLoop: true);

    public void Populate()
    {
        var athlete = AppManager.AppState.SelectedAthlete ?? AnyAthlete();
        Introduce(athlete, LegendAthleteObject);
        // The upper end is exclusive, so adding one gives the keys 1 to 7.
        QuoteText.Key = $"Legend_Quote_{Rng.Cosmetic.Range(1, c_quoteCount + 1)}";
        SkillsPopulator.SetAthleteInstance(athlete);
        PopulateRewards(athlete);
        PoseModels(athlete);
    }

    protected override void OnStart() => Populate();

    protected override void OnDestroy()
    {
        if (AppManager.Exists)
        {
            // The source is still null if the user never reached the statue. The check before it
            // covers a shutdown in which the manager goes first.
            AppManager.SFXPool.StopSound(m_celebrationLoopSource);
        }
    }

    private static AthleteInstance AnyAthlete()
    {
        Log.Debug("LOADING A RANDOM ATHLETE AS A LEGEND");
        var position = (AthletePosition)Rng.Cosmetic.Range(0, AthleteTeam.Size);
        return AppManager.User.AthleteCollection.GetRandomAthleteForPosition(position)!;
    }

    private static void Chime(bool hasSkill, SFXAudioKey sound)
    {
        if (hasSkill)
        {
            AppManager.SFXPool.PlaySound(sound);
        }
    }

    private void PopulateRewards(AthleteInstance athlete)
    {
        // The bonus is held in hundredths: 150 is shown as 1.5.
        float bonus = ZTPlayer.LegendBonusForRarity(athlete.Definition.Rarity) / 100f;
        FormattedText.Show(LegendRatingBonusText, "Legend_RatingBonus", text =>
            Texts.Format(text, bonus, ZTUtilities.GetPositionStringLong(athlete.Position, plural: true)));

        var training = AppManager.OnlineServiceManager.GetZTService<AthleteTrainingService>();
        // The gain is the balance now less the one the training service kept from before: 1250
        // against 1000 shows 250. Without a gain the line is hidden.
        int points = AppManager.User.Wallet.RecruitPoints - training.OldRecruitPoints;
        RecruitPoints.Text = Texts.Format("+ <img=legend/> {0:N0}", points);
        RecruitPoints.SetVisible(points > 0);
        Prestige.SetUp();
    }

    private void PoseModels(AthleteInstance athlete)
    {
        var (living, statue) = (LegendAthleteObject.Require<Animator>(), StatueAthleteObject.Require<Animator>());
        // Only the statue is set up here, as the living model was already given to Introduce. Its
        // material is skipped, so that it keeps the statue's look rather than the athlete's.
        AppManager.AthleteFactory.SetupTeamAthlete(athlete, StatueAthleteObject, skipMaterial: true);
        foreach (var model in (Node[])[LegendAthleteObject, StatueAthleteObject])
        {
            model.Require<AthleteModelComponent>().BallVisible =
                athlete.Position is AthletePosition.QB or AthletePosition.RB or AthletePosition.C;
        }

        living.SetInteger("Position", (int)athlete.Position);
        living.SetTrigger("Reset");
        statue.SetInteger("Position", (int)athlete.Position);
        statue.SetFlag("IsStatue", true);
    }
}
