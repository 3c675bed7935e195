namespace Gridvale.App;

/// <summary>The first screen. It leads to the campus, or to wherever the tutorial was left.</summary>
public sealed class UiTitleManager : Component, ISceneFocusListener
{
    // The theme comes in under the tail of the opening stab.
    private const float c_musicOverlap = 0.4f;
    private const int c_idleFrameRate = 15;

    // Between the kick-off button's hops only the athletes' breath moves, slow enough that fewer frames show no less.
    private const int c_breathingFrameRate = 6;

    public UiChangeSceneButton ContinueButton = null!;
    public UiAthleteTeamPosePopulator AthleteA = null!;
    public UiAthleteTeamPosePopulator AthleteB = null!;
    public Animator KickOffAnimator = null!;
    public Node RestoreProfileButton = null!;
    public CloudConflictChecker CloudConflictChecker = null!;

    public static void RestoreProfilePressed() => AppManager.FacebookManager.LogInForRestoreProfile();

    public void ContinueButtonPressed()
    {
        var user = AppManager.User;
        if (user.NufStep == (int)NUFSteps.Introduction)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(NufFunnelStep.TapTitleScreen);
        }

        // The later steps all build on the first match; with no record of it they cannot be played.
        if (user.NufStep > (int)NUFSteps.FirstMatch_InMatch
            && AppManager.CampaignModeManager.ProgressMatchLevelToComplete <= 0)
        {
            user.NufStep = (int)NUFSteps.END;
            AppManager.Instance.StartRoutine(new AdvanceNufRequest().Run(true));
        }

        ContinueButton.TargetScene = ScreenOfStep((NUFSteps)user.NufStep) ?? ContinueButton.TargetScene;
        ContinueButton.ButtonPressed();
    }

    public void OnSceneRegainedFocus() => Refresh();

    protected override void OnEnable()
    {
        // The athletes only breathe while nobody is about, which looks no worse at a lower rate.
        Display.IdleFrameRate = c_idleFrameRate;
        CloudConflictChecker.StartCloudConflictCheck();
        AppManager.FacebookManager.RestoreCallback += Refresh;
    }

    protected override void OnUpdate() =>
        Display.IdleFrameRate = KickOffAnimator.Progress < 1 ? c_idleFrameRate : c_breathingFrameRate;

    protected override void OnStart()
    {
        var audio = AppManager.AudioManager;
        audio.PlayMusic("QV_Main-Menu_Stab_Intro", false);
        float stab = audio.MusicSource.Clip?.Length ?? 0;
        After(stab - c_musicOverlap, () => audio.PlayMusic("Menu_piano_bass_horns", false));
        Refresh();
    }

    protected override void OnDisable()
    {
        Display.IdleFrameRate = null;
        CloudConflictChecker.StopCloudConflictCheck();
        if (AppManager.Exists)
        {
            AppManager.FacebookManager.RestoreCallback -= Refresh;
        }
    }

    private static string? ScreenOfStep(NUFSteps step) => step switch
    {
        NUFSteps.CampaignIntroduction or NUFSteps.CampaignIntroMatchPlayed or NUFSteps.SecondMatch_InMatch => "PlayHub",
        NUFSteps.LevelUp or NUFSteps.MakeLegend => "ManageScreen",
        NUFSteps.AfterLegend => "AthleteSelection",
        NUFSteps.Recruiting => "RecruitScreen",
        _ => null,
    };

    private void Refresh()
    {
        AthleteA.AthleteInstance = AppManager.User.Team.GetAthlete(AthletePosition.QB);
        AthleteB.AthleteInstance = AppManager.User.Team.GetAthlete(AthletePosition.RB);
        RestoreProfileButton.SetActive(AppManager.FacebookManager.UserIsAnonymous());
    }
}
