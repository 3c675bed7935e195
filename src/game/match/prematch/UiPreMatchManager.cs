/*
 * Drives the versus screen from its opening to the change to the match scene. OnStart fills both
 * sides and starts a routine that dresses one athlete model a frame; the callback of the last one
 * triggers the intro and lets OnUpdate fade in the team colours. Pressing Start moves CurrentState
 * from Initial to SwipeOn, OnUpdate then polls the cover until it hides the screen, and StartMatch
 * asks the server and changes scene. Start and Cancel are heeded in Initial alone, so the first of
 * them to succeed shuts out the other.
 */
namespace Gridvale.Match;

/// <summary>
/// The versus screen. It shows both teams, and goes on to the match once the server has agreed to it.
/// </summary>
public sealed class UiPreMatchManager : Component, IAndroidBackButtonListener
{
    private const float c_fadeInBgColourTime = 0.4f;
    private const string c_rankFormat = "#{0:N0}";
    private const string c_prestigeFormat = "<img=prestige/> {0}";

    public PrematchSide UserSide = null!;
    public PrematchSide OpponentSide = null!;
    public CanvasShakeManager CameraShake = null!;
    public IntroOutroRevealer MatchIntro = null!;
    public LocaliseText MatchName = null!;
    public UiTalkingHeadsManager TalkingHeads = null!;
    public Node StartButton = null!;
    public Node CancelButton = null!;
    public Animator Animator = null!;

    /// <summary>
    /// Models on both sides whose callback is still to come; zero releases the intro and the
    /// background fade.
    /// </summary>
    private int m_athletesToPopulate;
    /// <summary>
    /// Seconds the background fade has run, not the age of the screen.
    /// </summary>
    private float m_lifetime;

    public enum PreMatchFlow
    {
        Initial,
        SwipeOn,
        SwipeFinished,
        Cancel,
    }

    public PreMatchFlow CurrentState { get; private set; }

    private static MatchMeta Record => AppManager.CurrentMatchMeta;

    private static CampaignModeManager Campaign => AppManager.CampaignModeManager;

    public void OnStartGamePressed()
    {
        if (CurrentState == PreMatchFlow.Initial)
        {
            CurrentState = PreMatchFlow.SwipeOn;
            AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Startmatch_withmusic);
        }
    }

    public void OnCancelPressed()
    {
        // The state is tested first, so that a late press does not reach the transition manager.
        // If BackPressed refuses, the state stays Initial and both buttons go on working.
        if (CurrentState == PreMatchFlow.Initial && AppManager.TransitionManager.BackPressed())
        {
            CurrentState = PreMatchFlow.Cancel;
        }
    }

    public void OnBackButtonPressed() => OnCancelPressed();

    /// <summary>
    /// Called by the intro clip at the moment the badge lands.
    /// </summary>
    public void DoCameraShake()
    {
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_VsLightning);
        CameraShake.DoShake(duration: 0.35f, magnitude: 7);
    }

    protected override void OnStart()
    {
        MatchWarmUp.Begin();
        var user = AppManager.User;
        AppManager.AudioManager.StopMusic();
        ShowTitle();
        UserSide.Populate(user, isOpponent: false, UserInfo(), AllianceOfUser());
        // Without an opponent no model is dressed and the intro is not triggered.
        if (Record.Opponent is { } opponent)
        {
            ShowOpponent(opponent);
            // Counts both sides before the routine starts. Counting one side at a time would reach
            // zero, and start the intro, with the other side still undressed.
            m_athletesToPopulate = UserSide.Athletes.Count + OpponentSide.Athletes.Count;
            StartRoutine(PopulateAthletes(opponent));
        }

        TellStory();
        // Hidden from CampaignIntroduction through SecondMatch_InMatch, both included, so the
        // tutorial cannot be left here.
        CancelButton.SetActive(
            user.NufStep is < (int)NUFSteps.CampaignIntroduction or > (int)NUFSteps.SecondMatch_InMatch);
        AppManager.AdManager.CacheVideos();
    }

    protected override void OnUpdate()
    {
        // Starts once the last model is ready and stops after 0.4 s; at 0.1 s the colours are a
        // quarter of the way in.
        if (m_athletesToPopulate <= 0 && m_lifetime < c_fadeInBgColourTime)
        {
            m_lifetime += Time.Delta;
            UserSide.FadeBackground(m_lifetime / c_fadeInBgColourTime);
            OpponentSide.FadeBackground(m_lifetime / c_fadeInBgColourTime);
        }

        // The poll runs once a frame, and just while the state is SwipeOn. Moving the state on
        // before the routine starts keeps the match from being requested twice.
        if (CurrentState == PreMatchFlow.SwipeOn && MatchIntro.PollToCoverScreen())
        {
            CurrentState = PreMatchFlow.SwipeFinished;
            LogFunnels();
            StartRoutine(StartMatch());
        }
    }

    private static string? AllianceOfUser() =>
        AppManager.AllianceManager.UserInAlliance ? AppManager.AllianceManager.Alliance.Name : null;

    /// <summary>
    /// A tournament shows the rank if it is above zero, so 12 becomes "#12", and otherwise nothing.
    /// The other kinds with a match show the prestige.
    /// </summary>
    private static string UserInfo() => Record.MatchType switch
    {
        MatchType.NONE => "",
        MatchType.Tournament =>
            AppManager.MultiplayerManager.CurrentRank is > 0 and var rank ? Texts.Format(c_rankFormat, rank) : "",
        _ => Texts.Format(c_prestigeFormat, AppManager.User.PrestigeLevel),
    };

    private static void LogFunnels()
    {
        if (AppManager.User.NufStep == (int)NUFSteps.FirstMatch_InMatch)
        {
            AppManager.TrackingManager.LogNufFunnelEvent(NufFunnelStep.TappedThroughPrematch);
        }

        if (!Record.IsDailyBracketOpponent)
        {
            AppManager.TrackingManager.LogTournamentJoinFunnelEvent(TournamentJoinFunnelStep.StartTournamentMatch);
        }
    }

    private static IEnumerator StartMatch()
    {
        // A friendly match needs no leave from the server and goes straight to the scene change.
        if (!Record.IsFriendlyOpponent)
        {
            var request = new AutoRetryRequestHandler(Record.MatchType switch
            {
                MatchType.Tournament => new StartTournamentMatchRequest(),
                MatchType.Knockout => new StartDailyBracketRoundRequest(),
                _ => new StartCampaignMatchRequest(),
            });
            // Shows no spinner and blocks no input, as the cover already hides the screen. The
            // error popup is handed the way back to the hub.
            request.Configure(
                showSpinner: false,
                blockInput: false,
                darkenate: false,
                showPopup: true,
                ErrorContext.CreateMessageError("ErrorPopup_StartMatchError", ReturnToPlayHUB));
            yield return request.Run();
            if (!request.IsSuccessful)
            {
                // Nothing else would lift the cover, had the failure raised a popup of its own, or none.
                yield return Wait.Until(() => AppManager.TransitionManager is { IsIdle: true, IsPopupVisible: false });
                yield return Wait.Seconds(0.5f);
                ReturnToPlayHUB();
                // Keeps a failed request from falling through to the match scene.
                yield break;
            }
        }

        yield return AppManager.TransitionManager.NotifyAndChange("Match");
    }

    /// <summary>
    /// Runs on AppManager rather than on this component, whose scene is the one being left.
    /// </summary>
    private static void ReturnToPlayHUB() =>
        AppManager.Instance.StartRoutine(UiAndroidBackButtonManager.BackToScene("PlayHub"));

    private void ShowTitle()
    {
        switch (Record.MatchType)
        {
            case MatchType.Campaign:
                // Seasons count from 0 and are shown from 1. A playoff match adds the name of its
                // round, if the season's definition is there.
                string season = Texts.Get("Campaign_Season", Campaign.CurrentMatchSeason + 1);
                MatchName.OverrideText = Campaign is { IsPlayoffMatch: true, CurrentSeason: { } definition }
                    ? $"{season} {Texts.Get(definition.PlayoffNameKey)}"
                    : season;
                break;
            case MatchType.Knockout:
                // Rounds count from 0 as well, so the first one uses the key Knockout_Round1.
                MatchName.Key = $"Knockout_Round{AppManager.DailyBracketManager.CurrentRound + 1}";
                break;
            case MatchType.Tournament:
                MatchName.Key = AppManager.MultiplayerManager.LeaderboardName;
                break;
            case MatchType.AllianceFriendly:
                // The alliance's name is a plain name and not a text key, hence the override and
                // the verbatim node.
                MatchName.Node.Verbatim();
                MatchName.OverrideText = AllianceOfUser() ?? "";
                break;
        }
    }

    private void ShowOpponent(ZTOpponent opponent)
    {
        // Computer teams get no alliance line. They and friendly opponents show prestige, while a
        // tournament opponent shows the rank held in the record.
        bool isComputer = Record.IsCampaignOpponent || Record.IsDailyBracketOpponent;
        string info = isComputer || Record.IsFriendlyOpponent
            ? Texts.Format(c_prestigeFormat, opponent.PrestigeLevel)
            : Texts.Format(c_rankFormat, Record.OpponentRank);
        OpponentSide.Populate(opponent, isOpponent: true, info, isComputer ? null : opponent.AllianceName);
    }

    private void TellStory()
    {
        int level = Campaign.CurrentMatchLevelIndex;
        // Plays for the level the user has yet to complete, and before its first attempt. With
        // SeenPreMatchStory at 3, level 4 plays and is then stored, so coming back to this screen
        // does not repeat it.
        if (Record.IsCampaignOpponent
            && level == Campaign.ProgressMatchLevelToComplete
            && Campaign.IsCurrentProgressLevelUnplayed
            && Campaign.SeenPreMatchStory < level
            && Campaign.CurrentMatch is { PreMatchStory: not "" and var story })
        {
            Campaign.SeenPreMatchStory = level;
            TalkingHeads.Play(story);
        }
    }

    private IEnumerator PopulateAthletes(ZTOpponent opponent)
    {
        // The spreads make new lists, because Dress removes what it picks and the teams must keep
        // their athletes.
        yield return Dress(UserSide, [.. AppManager.User.Team.Attackers], isOpponent: false);
        yield return Dress(OpponentSide, [.. opponent.Team.Defenders], isOpponent: true);
    }

    private IEnumerator Dress(PrematchSide side, List<AthleteInstance> athletes, bool isOpponent)
    {
        foreach (var model in side.Athletes)
        {
            // Waits a frame before each model, to spread the cost of setting them up.
            yield return null;
            var athlete = Rng.Cosmetic.Pick(athletes);
            // Keeps one athlete from appearing twice on a side, which therefore needs at least as
            // many athletes as models.
            athletes.Remove(athlete);
            AppManager.AthleteFactory.SetupTeamAthlete(
                athlete, model, callback: _ => AthleteModelPopulated(model), isOpponent: isOpponent);
        }
    }

    private void AthleteModelPopulated(Node model)
    {
        model.Show();
        // Relies on one callback for each model: a missing one would hold the intro back, and an
        // extra one would start it too early.
        if (--m_athletesToPopulate == 0)
        {
            Animator.SetTrigger("Intro");
        }
    }
}
