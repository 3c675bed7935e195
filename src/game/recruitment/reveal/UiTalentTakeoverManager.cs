/*
 * Runs the reveal of a draw, card by card, from the recruitment manager's combined list. OnStart
 * shows the first card; after that OnTapped decides between hurrying the card on show, setting up
 * the next one and leaving. m_currentItem indexes the list, and one folder is added to
 * m_cardFolders for each card reached, so the two stay in step and the last folder is the current
 * one. The info populator fills texts and folder together, while flags and triggers on the
 * animators drive the movement. An optional screen recording is stopped before the reveal leaves.
 */
using Melvon.Social;
using TalentTakeoverCauses = Gridvale.App.AppState.TalentTakeoverCauses;

namespace Gridvale.Recruitment;

/// <summary>Reveals drawn or awarded cards one at a time. One tap hurries a card, and the next moves on.</summary>
public sealed class UiTalentTakeoverManager : Component, IAndroidBackButtonListener
{
    public SmartText ItemCountText = null!;
    public SmartText ItemsTotalCountText = null!;
    public Template FolderTemplate = null!;
    public Node AnimatedFolderNode = null!;
    public Node ResolvedFolders = null!;
    public UiTalentInfoPopulator InfoPopulator = null!;
    public RevealStage Stage = null!;
    public Animator FolderAnimator = null!;
    public Animator UIAnimator = null!;
    public Animator AthleteAnimator = null!;
    public UiChangeSceneButton NextSceneButton = null!;

    /// <summary>
    /// Seconds after a card's first tap during which further taps still only hurry it, unless
    /// CanTap is set.
    /// </summary>
    private const float c_tapDelay = 0.5f;
    private const int c_athletePoses = 6;

    private readonly List<UiTalentFolderPopulator> m_cardFolders = [];
    private List<RecruitData> m_combinedRecruitData = [];
    private int m_currentItem;
    /// <summary>
    /// When the card on show was first tapped, or null if it hasn't been; reset for each card.
    /// </summary>
    private float? m_tapTime;
    /// <summary>
    /// Set once on the way out, so that repeated taps or a skip can't commit the draw or press the
    /// scene button twice.
    /// </summary>
    private bool m_isLeaving;
    private bool m_isRecordingDraft;

    /// <summary>Whether a tap moves on, rather than hurrying the card on show.</summary>
    public bool CanTap { get; private set; }

    /// <summary>
    /// Valid only while the list has cards; OnStart leaves before reading it when there are none.
    /// </summary>
    public RecruitData CurrentCard => m_combinedRecruitData[m_currentItem];

    /// <summary>The screen to which the reveal returns.</summary>
    public static string ScreenOfCause => AppManager.AppState.TalentTakeoverCause switch
    {
        TalentTakeoverCauses.Recruiting => "RecruitScreen",
        TalentTakeoverCauses.AllianceReward => "AllianceOverview",
        TalentTakeoverCauses.MissedGacha => "Campus",
        _ => "PlayHub",
    };

    /// <summary>
    /// Null for a play, which PlayHornSound uses to pick the play's own sound.
    /// </summary>
    private AthleteRarity? CurrentRarity => (CurrentCard as AthleteRecruitData)?.AthleteDef.Rarity;

    private UiTalentFolderPopulator CurrentFolder => m_cardFolders[^1];

    public void OnTapped()
    {
        // Before the first card is populated there is no folder, and CurrentFolder would fail on
        // the empty list.
        if (m_isLeaving || m_cardFolders.Count == 0)
        {
            return;
        }

        // Kept from the first tap, not renewed by later ones. With CanTap still false, taps at
        // 10.0 and 10.3 seconds both hurry the card, and one at 10.6 moves on, so a card can't
        // hold the player back if EnableTapping hasn't come.
        m_tapTime ??= Time.Real;
        if (!CanTap && Time.Real - m_tapTime <= c_tapDelay)
        {
            FastForward();
        }
        else if (m_currentItem < m_combinedRecruitData.Count - 1)
        {
            SetUpNextFolder();
        }
        else
        {
            ContinueToNextScreen();
        }
    }

    public void OnBackButtonPressed() => OnTapped();

    public void SkipOnPressed() => ContinueToNextScreen();

    public void EnableTapping()
    {
        CanTap = true;
        UIAnimator.SetFlag("ShowContinue", true);
    }

    /// <summary>
    /// Worked out from the index, not added to the old text, so calling it twice for one card does
    /// no harm.
    /// </summary>
    public void IncrementNumber() => ItemCountText.Text = Texts.Format("{0}", m_currentItem + 1);

    /// <summary>
    /// Starts whichever applies: the bar moves only for a studied play, and the stars only for a
    /// new athlete.
    /// </summary>
    public void AnimateKnowlegde()
    {
        InfoPopulator.AnimateKnowlegde();
        CurrentFolder.AnimateStars();
    }

    public void PlayHornSound() => AppManager.SFXPool.PlaySound(CurrentRarity switch
    {
        null => SFXAudioKey.UI_Recruitment_PlayCard,
        AthleteRarity.OneStar => SFXAudioKey.UI_Recruitment_1_star,
        AthleteRarity.TwoStar => SFXAudioKey.UI_Recruitment_2_star,
        AthleteRarity.ThreeStar => SFXAudioKey.UI_Recruitment_3_star,
        AthleteRarity.FourStar => SFXAudioKey.UI_Recruitment_4_star,
        _ => SFXAudioKey.UI_Recruitment_5_star,
    });

    public void ShowInfo() => UIAnimator.SetFlag("ShowInfo", true);

    // A draft being recorded is shared when its recording is.
    public void ShowShare() => UIAnimator.SetFlag("ShowShare", !m_isRecordingDraft);

    protected override void OnEnable()
    {
        AppManager.HUD.TopFramePopulator.PauseCurrency = true;
        var recorder = ScreenRecorder.Instance;
        recorder.PreviewAvailableEvent += recorder.DisplayRecording;
        // A recording that fails to start or is cancelled just clears the flag, and the reveal
        // carries on. A failed stop or a finished preview goes to LeaveAfterRecording instead.
        recorder.StartRecordingErrorEvent += StopRecordingDraft;
        recorder.UserCancelledEvent += StopRecordingDraft;
        recorder.StopRecordingErrorEvent += LeaveAfterRecording;
        recorder.PreviewFinishedEvent += LeaveAfterRecording;
    }

    protected override void OnStart()
    {
        m_combinedRecruitData = AppManager.RecruitmentManager.CombinedRecruitData;
        // Done before the empty check, so debug mode can have cards to reveal even without a draw.
        if (AppManager.DebugMode)
        {
            m_combinedRecruitData.AddRange(SampleCards());
        }

        if (m_combinedRecruitData.Count == 0)
        {
            ContinueToNextScreen();
            return;
        }

        // Where the system records the screen, the player may have the draft recorded to share.
        if (AppManager.SettingsManager.RecordRecruitmentDraft && ScreenRecorder.Instance.ReplayKitAvailable())
        {
            m_isRecordingDraft = true;
            ScreenRecorder.Instance.StartRecording();
        }

        ItemCountText.Text = "0";
        ItemsTotalCountText.Text = Texts.Format("{0}", m_combinedRecruitData.Count);
        PopulateCurrentCard();
        FolderAnimator.SetTrigger("Intro");
    }

    protected override void OnDisable()
    {
        // The HUD is reached only while the app manager still exists, as this can also run when it
        // is gone.
        if (AppManager.Exists)
        {
            AppManager.HUD.TopFramePopulator.PauseCurrency = false;
        }

        // Mirrors OnEnable handler for handler; one left behind would let the shared recorder call
        // into a disabled screen, and enabling again would subscribe it twice.
        var recorder = ScreenRecorder.Instance;
        recorder.PreviewAvailableEvent -= recorder.DisplayRecording;
        recorder.StartRecordingErrorEvent -= StopRecordingDraft;
        recorder.UserCancelledEvent -= StopRecordingDraft;
        recorder.StopRecordingErrorEvent -= LeaveAfterRecording;
        recorder.PreviewFinishedEvent -= LeaveAfterRecording;
    }

    private void StopRecordingDraft() => m_isRecordingDraft = false;

    private void LeaveAfterRecording()
    {
        m_isRecordingDraft = false;
        After(0.01f, NextSceneButton.ButtonPressed);
    }

    /// <summary>
    /// Here copies is the position in the selection: the first athlete gets 0 and false, the second
    /// 1 and true, which gives two different cases to look at.
    /// </summary>
    private static IEnumerable<RecruitData> SampleCards() =>
    [
        .. AppManager.User.Team.Members.Take(2).Select((athlete, copies) =>
            new AthleteRecruitData(athlete, athlete.Definition, copies, 0, copies > 0, false, false, false)),
        .. AppManager.User.PlayBook.RegularPlays.Take(1).Select(play =>
            new PlayRecruitData(play, 0, 0, 0, 0, false, play.Level, play.Knowledge, play.MaxKnowledge, 0)),
    ];

    private void PopulateCurrentCard()
    {
        // The folder must be added before the calls below, since CurrentFolder is simply the last
        // in the list.
        m_cardFolders.Add(FolderTemplate.Instantiate<UiTalentFolderPopulator>(AnimatedFolderNode));
        bool isNew = CurrentCard is AthleteRecruitData { TrainingPoints: 0 }
            or PlayRecruitData { KnowledgeChange: 0, LevelChange: 0 };
        if (CurrentCard is AthleteRecruitData athlete)
        {
            // One athlete model serves all athlete cards, so the card before must have let go of
            // it by now; SetUpNextFolder sees to that.
            InfoPopulator.PopulateAthlete(athlete, CurrentFolder, AthleteAnimator.Node);
            AthleteAnimator.SetFlag("IsNew", isNew);
            AthleteAnimator.SetInteger("Index", Rng.Cosmetic.Range(0, c_athletePoses));
            AthleteAnimator.SetTrigger("Reset");
        }
        else
        {
            InfoPopulator.PopulatePlay((PlayRecruitData)CurrentCard, CurrentFolder);
        }

        Stage.Prepare(CurrentCard);
        FolderAnimator.SetFlag("IsNew", isNew);
    }

    /// <summary>
    /// Brings the card to its finished state without waiting for the animators. CanTap is left as
    /// it was, so the next tap moves on only after EnableTapping or once c_tapDelay has passed.
    /// Hurrying again finds the knowledge and the stars settled and leaves them alone.
    /// </summary>
    private void FastForward()
    {
        FolderAnimator.SetTrigger("Advance");
        UIAnimator.SetTrigger("Advance");
        ShowInfo();
        ShowShare();
        IncrementNumber();
        InfoPopulator.EndKnowledgeAnimation();
        CurrentFolder.StopAnimatingStars();
    }

    private void SetUpNextFolder()
    {
        // The card before the current one is about to be covered by it. Leaving item 2 strips
        // folder 1, while folder 2 goes on top still fully drawn; for item 0 the index is -1 and
        // nothing is found.
        m_cardFolders.ElementAtOrDefault(m_currentItem - 1)?.OnFocusLost();
        // These two calls must come before PopulateCurrentCard, after which CurrentFolder is
        // already the next card.
        CurrentFolder.StopAnimatingAthlete();
        CurrentFolder.FileUnder(ResolvedFolders);
        (CanTap, m_tapTime) = (false, null);
        m_currentItem++;
        PopulateCurrentCard();

        UIAnimator.SetFlag("ShowInfo", false);
        UIAnimator.SetFlag("ShowContinue", false);
        UIAnimator.SetFlag("ShowShare", false);
        foreach (var animator in (Animator[])[UIAnimator, FolderAnimator])
        {
            // An Advance still pending from FastForward would otherwise hurry the new card.
            animator.ResetTrigger("Advance");
            animator.SetTrigger("BeginNext");
        }
    }

    private void ContinueToNextScreen()
    {
        if (m_isLeaving)
        {
            return;
        }

        // The recorder's preview comes first, and leaves when it is done.
        if (m_isRecordingDraft)
        {
            // Cleared before stopping, so a further call takes the leaving path below and doesn't
            // stop the recording a second time.
            m_isRecordingDraft = false;
            ScreenRecorder.Instance.StopRecording();
            return;
        }

        m_isLeaving = true;
        AppManager.RecruitmentManager.CommitLastSeenGacha();
        bool isInTutorial = AppManager.User.NufStep == (int)NUFSteps.LocalSearch;
        if (isInTutorial)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(NufFunnelStep.TappedThroughRecruitResults);
        }

        // A single card, an empty draw or the tutorial goes straight back to the screen that began
        // the reveal; a longer draw keeps the target already set on the button.
        if (isInTutorial || m_combinedRecruitData.Count <= 1)
        {
            NextSceneButton.TargetScene = ScreenOfCause;
        }

        NextSceneButton.ButtonPressed();
    }
}
