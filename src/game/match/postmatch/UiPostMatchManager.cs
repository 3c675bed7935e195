/*
 * Runs the result screen from its opening to the change of scene. OnStart fills the screen, starts
 * the Enter routine and reports the finished match. Enter poses the athletes behind the cover,
 * opens it and triggers the entrance animation, whose timed events call back for the shake, the
 * ball sounds and the currencies. Next or the back button triggers the exit animation, which ends
 * in OutAnimationFinished and so in Leave. The scene must have set the public fields before
 * OnStart runs.
 */
namespace Gridvale.Match;

/// <summary>The screen after the final whistle: the result, what it paid, and the way on.</summary>
public sealed partial class UiPostMatchManager : Component, IAndroidBackButtonListener
{
    /// <summary>
    /// Looked up by the ball's index, so a fourth ball in the scene would need a fourth sound here.
    /// </summary>
    private static readonly SFXAudioKey[] s_trophySounds =
    [
        SFXAudioKey.UI_CampaignResults_QualificationLevel1,
        SFXAudioKey.UI_CampaignResults_QualificationLevel2,
        SFXAudioKey.UI_CampaignResults_QualificationLevel3,
    ];

    public ResultPanel WinPanel = null!;
    public ResultPanel LosePanel = null!;
    public IntroOutroRevealer MatchIntro = null!;
    public CanvasShakeManager CameraShake = null!;
    public Animator Animator = null!;
    public Node NextButton = null!;
    public Node ShareButton = null!;

    private UiChangeSceneButton m_changeSceneButton = null!;
    private AudioSource? m_winLoseCrowdLoopAudioSource;
    /// <summary>
    /// Set by the first press of Next or by a granted retry, and not reset: the exit can be
    /// triggered only once, and not at all during a retry's way out.
    /// </summary>
    private bool m_isLeaving;

    public List<UiAthleteTeamPosePopulator> AthletePoses { get; } = [];

    private static MatchMeta Record => AppManager.CurrentMatchMeta;

    private static CampaignModeManager Campaign => AppManager.CampaignModeManager;

    private static bool IsBowl => Record.IsCampaignOpponent && Campaign.IsPlayoffMatch;

    public void NextOnClick()
    {
        if (!m_isLeaving)
        {
            m_isLeaving = true;
            Animator.SetTrigger("Exit");
        }
    }

    public void OnBackButtonPressed() => NextOnClick();

    public void DoCameraShake()
    {
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_VsLightning);
        CameraShake.DoShake(duration: 0.3f, magnitude: 6);
    }

    /// <summary>
    /// Ends the pause on the top frame's currencies. The entrance calls it after the last ball has
    /// landed, and the routines for a doubled win and a given-up round call it when their rewards
    /// have come in.
    /// </summary>
    public static void UpdateCurrencies()
    {
        AppManager.HUD.TopFramePopulator.PauseCurrency = false;
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_MatchResults_CurrencyGained);
    }

    public void CampaignBallShown(int ballIndex)
    {
        // The animation reports each ball, earned or not. With two earned, indexes 0 and 1 sound
        // and 2 stays silent.
        if (ballIndex < m_numTrophiesVisible)
        {
            AppManager.SFXPool.PlaySound(s_trophySounds[ballIndex]);
        }
    }

    public static void SomethingSlidesIn() => AppManager.SFXPool.PlayGenericSwipe(random: false);

    public void OutAnimationFinished()
    {
        // The list is saved to the record before it is cleared, then filled again from the record.
        // What it holds after that decides whether DreamAchieved comes before the usual screens.
        var collection = AppManager.User.AthleteCollection;
        collection.UpdateAfterMatchDreamCompletion();

        // With those of earlier attempts, each once.
        Record.SaveDreamAthletes(collection.DreamCompletedAthletes);
        collection.DreamCompletedAthletes.Clear();
        collection.DreamCompletedAthletes.AddRange(Record.DreamAthletesThatHasNotBeenNotified);

        Leave(collection.DreamCompletedAthletes.Count > 0 ? "DreamAchieved"
            : Record.IsFriendlyOpponent ? "AllianceOverview"
            : "PlayHub");
    }

    protected override void OnStart()
    {
        // In debug mode the screen can be opened with no match played, so a campaign match won 1 -
        // 0 is set up. This has to come before Populate, which reads the record.
        if (AppManager.DebugMode && Record.MatchType == MatchType.NONE)
        {
            Campaign.StartMatch(0);
            Record.SetScores(1, 0);
        }

        m_changeSceneButton = Node.Add<UiChangeSceneButton>();
        Populate();
        StartRoutine(Enter());
        if (!AppManager.DebugMode)
        {
            ReportEndOfMatch();
        }
    }

    protected override void OnDestroy()
    {
        // When the whole app shuts down, the manager may be gone before this screen is.
        if (AppManager.Exists)
        {
            AppManager.SFXPool?.StopSound(m_winLoseCrowdLoopAudioSource);

            // The player can leave before the entrance has got as far as the rewards.
            AppManager.HUD?.TopFramePopulator.PauseCurrency = false;
        }
    }

    private static void ReportEndOfMatch()
    {
        var tracking = AppManager.TrackingManager;
        // Step and level must both fit for a funnel event to be logged: a player at MakeLegend who
        // has played level 0 logs none. What follows the switch is done after every match.
        switch ((NUFSteps)AppManager.User.NufStep, Campaign.CurrentMatchLevelIndex)
        {
            case (NUFSteps.CampaignIntroMatchPlayed, 0):
                tracking.LogNufFunnelEvent(NufFunnelStep.FirstMatchResultsScreen);
                break;
            case (NUFSteps.MakeLegend, 1):
                tracking.LogNufFunnelEvent(NufFunnelStep.SecondMatchResultsScreen);
                break;
        }

        tracking.Storage.IncrementInt(TrackingStorage.NumMatchesFinished);
        AppManager.OffersManager.PostMatchUpdate();
        AppManager.InboxTipsManager.OnMatchEnded();
        AppManager.StorePrivateUserState();
        AppManager.CloudSaveManager.Save();
    }

    private IEnumerator Enter()
    {
        var team = AppManager.User.Team;
        string mood = !Record.UserWon ? "lose" : IsBowl ? "trophy" : "win";
        // A win shows the attackers and a loss the defenders. Zip stops at the shorter list, so a
        // place without an athlete is left as it is.
        foreach (var (place, athlete) in AthletePoses.Zip(Record.UserWon ? team.Attackers : team.Defenders))
        {
            // Waiting a frame before each athlete spreads the work of setting them up, while the
            // cover still hides it.
            yield return null;

            // There is only one trophy to lift.
            place.PoseIndex = place.FindCustomPose(mood == "trophy" && place != AthletePoses[0] ? "win" : mood);
            place.AthleteInstance = athlete;
        }

        yield return Wait.Seconds(0.1f);
        // The entrance is triggered only when the cover has finished opening; sooner, the
        // headline's slam at 0.2 could be over before anyone saw it.
        yield return Wait.Until(MatchIntro.PollToRevealScreen);
        Animator.SetTrigger("Enter");
        AppManager.HUD.ShowTopHUD = true;
    }

    /// <summary>
    /// Resources are unloaded for each destination except Match, where a retry goes straight back
    /// to playing.
    /// </summary>
    private void Leave(string screen)
    {
        (m_changeSceneButton.TargetScene, m_changeSceneButton.UnloadResources) = (screen, screen != "Match");
        m_changeSceneButton.ButtonPressed();
    }
}
