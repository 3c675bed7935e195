/*
 * Runs the star-up celebration for the selected athlete. OnStart pauses the currency display,
 * picks the athlete and has Populate draw the old star row beside the new level cap and the
 * star-up or legend header. OnStarUp, OnSkillChange, AnimatePrestige and OnAthleteAnim then bring
 * in the rest piece by piece, so they have to come after Populate. NewEvoLevel is the shared base
 * for the level cap, the star effects and the comparison of old and new skills.
 */
using SkillPopulationMode = Gridvale.Athletes.UiLegendAthleteSkillPopulator.SkillPopulationMode;

namespace Gridvale.Recruitment;

/// <summary>Celebrates an athlete's new star, with the skills and the prestige that it brought.</summary>
public sealed class UiEvoPopupManager : UiAthleteCelebration
{
    public const string ActiveSkillFlashTrigger = "ActiveSkillFlash";
    public const string PassiveSkillFlashTrigger = "PassiveSkillFlash";
    public const string UpgradeActiveTrigger = "UpgradeActive";
    public const string UpgradePassiveTrigger = "UpgradePassive";
    public const string UnlockTrigger = "Unlock";

    public Node AthleteObject = null!;
    public Node StarUpHeader = null!;
    public Node LegendHeader = null!;
    public Node ShareButton = null!;
    public SmartText LevelCap = null!;
    public PrestigeCounter Prestige = null!;
    public UiLegendAthleteSkillPopulator LegendLikeSkillPopulator = null!;
    public LocaliseText Skill1Title = null!;
    public LocaliseText Skill2Title = null!;
    public Animator Skill1Animator = null!;
    public Animator Skill2Animator = null!;

    public List<Node> LightningBolts { get; } = [];
    public List<Node> StarFills { get; } = [];

    /// <summary>
    /// The floor of 1 keeps NewEvoLevel - 1 from falling below 0, so an athlete at evolution 0 is
    /// shown as stepping from 0 to 1. Athlete must be set before this is read.
    /// </summary>
    private int NewEvoLevel => Math.Max(Athlete!.EvoLevel, 1);

    public static void OnExit() => AppManager.TransitionManager.BackPressed();

    public static void PlayInitialStarUpThingLowVolume(SFXAudioKey key) =>
        AppManager.SFXPool.PlaySound(key, volume: 0.5f);

    public void OkPressed() => Animator.SetTrigger(ExitTrigger);

    public override void OnBackButtonPressed() => OkPressed();

    public void AnimatePrestige() => Prestige.Animate();

    public void OnStarUp() => StarPopulator.Populate();

    public void OnAthleteAnim() => AthleteObject.Require<Animator>().SetTrigger(AthleteControllers.PoseTrigger);

    public void OnSkillChange()
    {
        var card = Athlete!.Definition;
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_StarUp_SkillLevelUp);
        AnnounceSkill(card.Skill1AtEvo(NewEvoLevel - 1), card.Skill1AtEvo(NewEvoLevel), Skill1Title, Skill1Animator);
        AnnounceSkill(card.Skill2AtEvo(NewEvoLevel - 1), card.Skill2AtEvo(NewEvoLevel), Skill2Title, Skill2Animator);
    }

    protected override void OnStart()
    {
        AppManager.HUD.TopFramePopulator.PauseCurrency = true;
        var athlete = AppManager.AppState.SelectedAthlete
            ?? AppManager.User.AthleteCollection.GetRandomAthleteForPosition(AthletePosition.QB)!;
        // Ends once the athlete has left evolution 0 or is a legend, so that a debug run has a
        // star to celebrate.
        while (AppManager.DebugMode && athlete is { EvoLevel: 0, IsLegend: false })
        {
            athlete.DebugAddLevel();
        }

        var model = AthleteObject.Require<Animator>();
        model.SetInteger(AthleteControllers.IdlePoseValue, Rng.Cosmetic.Range(0, AthleteControllers.IdlePoseCount));
        model.SetInteger(AthleteControllers.PoseValue, Rng.Cosmetic.Range(0, AthleteControllers.TriggerPoseCount));
        Populate(athlete);
    }

    protected override void OnDisable()
    {
        // AppManager may already be gone by the time this is disabled, and then there is no HUD to
        // resume.
        if (AppManager.Exists)
        {
            AppManager.HUD.TopFramePopulator.PauseCurrency = false;
        }
    }

    private void Populate(AthleteInstance athlete)
    {
        StarPopulator.IgnoreAthleteChange = true;
        Introduce(athlete, AthleteObject);
        StarPopulator.Populate(previousEvo: true);
        // At evolution 2 the cap is 3 times LevelsPerEvolution, since the levels before the first
        // star make up a step too.
        LevelCap.Text = Texts.Get("StarAchieved_LevelCap", (NewEvoLevel + 1) * AthleteDefinition.LevelsPerEvolution);
        LevelCap.SetVisible(!athlete.IsLegend);
        StarUpHeader.SetActive(!athlete.IsLegend);
        LegendHeader.SetActive(athlete.IsLegend);
        ShareButton.SetActive(athlete.IsLegend);
        // The bolts are indexed by the new level and the fills by the one before it: evolution 3
        // shows bolt 3 and fill 2.
        LightningBolts.ElementAtOrDefault(NewEvoLevel).Show();
        StarFills.ElementAtOrDefault(NewEvoLevel - 1).Show();

        // The widget shows the step up from the level that it is given, so this is the step just taken.
        LegendLikeSkillPopulator.SetAthleteInstance(athlete, populate: true, SkillPopulationMode.PreviousSkillLevel);
        Prestige.SetUp();
    }

    /// <summary>
    /// Equal ids mean no change, so the title is blanked and no trigger is set. A negative old id
    /// means that the slot was empty: -1 to 7 unlocks, while 7 to 8 upgrades by the active or the
    /// passive trigger. The flash goes to the popup's own Animator, which both skills share, and
    /// the last trigger to the slot's.
    /// </summary>
    private void AnnounceSkill(int oldId, int newId, LocaliseText title, Animator slot)
    {
        if (oldId == newId)
        {
            title.Key = "";
            return;
        }

        bool isPassive = AppManager.DatabaseManager.SkillDatabase[newId]?.IsPassive == true;
        Animator.SetTrigger(isPassive ? PassiveSkillFlashTrigger : ActiveSkillFlashTrigger);
        title.Key = oldId < 0 ? "StarAchieved_SkillUnlocked" : "StarAchieved_SkillUpgraded";
        slot.SetTrigger(oldId < 0 ? UnlockTrigger : isPassive ? UpgradePassiveTrigger : UpgradeActiveTrigger);
    }
}
