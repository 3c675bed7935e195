/*
 * Puts the match's figures on screen and moves the panels that carry them. Callers reach it
 * through Instance, which is set on wake, and push in scores, time, downs and morale; little is
 * read back from the match. OnStart fills in the team names and logos, parks the panels offscreen
 * and collects the athlete cards, after which SetTimeAndPointsState brings the panels in. Clicks
 * are forwarded to the athlete popup or the play selection. The cards' arrangement shares this
 * class and uses the same panel states to clear the screen for a highlight.
 */
using static Gridvale.Ui.CodeAnimationStandardCurves;

namespace Gridvale.Match;

/// <summary>The match's heads-up display: the scoreboard, the clock, the downs, morale and both squads.</summary>
public sealed partial class MatchUiElements : Component
{
    /// <summary>
    /// The number of characters in a word that still fits at the full body size.
    /// </summary>
    private const int c_longestWordOnPlate = 8;

    public SmartText QuarterIndexText = null!;
    public SmartText TimeLeftText = null!;
    public Animator TimeLeftAnimator = null!;
    public SmartText DownsText = null!;
    public Node DownsPlate = null!;
    public SmartText PointsUserText = null!;
    public SmartText PointsOpponentText = null!;
    public SmartText UserTeamNameText = null!;
    public SmartText OppositionTeamNameText = null!;
    public UiChannelColorImage UserLogo = null!;
    public UiChannelColorImage AiLogo = null!;
    public MoraleBar UserMoraleBar = null!;
    public MoraleBar OppositionMoraleBar = null!;
    public Node TimeObject = null!;
    public Node PointsObject = null!;
    public DarkinatorInstance TimeAndPointsDarkinator = null!;
    public MatchAthletePopup AthleteDetailPopup = null!;
    public DarkinatorInstance AthleteDetailDarkinator = null!;
    public MatchBoostIcon UserAllianceBoost = null!;
    public MatchBoostIcon OpponentAllianceBoost = null!;

    private TimeAndPointsPosition m_timeAndPointsPosition;
    /// <summary>
    /// Starts at -1, which no accepted time can round to, so the first time is written even if it
    /// is 0.
    /// </summary>
    private int m_currentSecondsDisplayed = -1;
    private bool m_timeLeftIsFlashing;

    public enum TimeAndPointsPosition
    {
        Initial,
        Normal,
        HighForPlaybook,
        Invisible,
        END,
    }

    public static MatchUiElements Instance { get; private set; } = null!;

    // The match fills the display as it starts, so the display must be ready by then.
    protected override int UpdateOrder => -10;

    public void SetTeamScore(int teamIndex, int theScore, bool animate)
    {
        var label = teamIndex == 0 ? PointsUserText : PointsOpponentText;
        // A negative score blanks the label, while 0 is shown as a figure.
        label.Text = theScore < 0 ? "" : $"{theScore}";
        if (animate)
        {
            ClassicAnimation(label.Node, teamIndex == 0 ? "Score_User" : "Score_Opponent", false);
        }
    }

    /// <param name="quarterIndex">From 1.</param>
    public void SetQuarterIndex(int quarterIndex)
    {
        // Indexes above 4 leave the label as it is; extra periods are labelled by
        // SetOvertimePeriod.
        if (quarterIndex <= 4)
        {
            QuarterIndexText.Text = $"Q{quarterIndex}";
        }
    }

    /// <summary>
    /// This borrows the clock's label without touching m_currentSecondsDisplayed, so a later
    /// SetSecondsRemaining with a different whole second writes over it.
    /// </summary>
    public void SetOvertimePeriod(int periodIndex) =>
        (TimeLeftText.Text, QuarterIndexText.Text) = ("OT", $"P{periodIndex}");

    public void SetSecondsRemaining(float secondsRemaining)
    {
        // Rounding up means 0:00 appears only when the time is truly gone: 61.2 shows as 1:02 and
        // 0.3 as 0:01. A negative time is ignored and the last text stays.
        int seconds = Maths.CeilingToInt(secondsRemaining);
        if (secondsRemaining >= 0 && seconds != m_currentSecondsDisplayed)
        {
            m_currentSecondsDisplayed = seconds;
            TimeLeftText.Text = $"{seconds / 60}:{seconds % 60:D2}";
        }
    }

    /// <returns>Whether that was a change.</returns>
    public bool SetTimeLeftFlashing(bool isFlashing)
    {
        // Compared before the field is overwritten, so that a caller can react once to the start
        // or end of the flashing.
        bool changed = isFlashing != m_timeLeftIsFlashing;
        m_timeLeftIsFlashing = isFlashing;
        TimeLeftAnimator.SetFlag("LastMinute", isFlashing);
        return changed;
    }

    /// <param name="yards">Below 0 when the line to gain is the goal line.</param>
    public void SetDownsInfo(int downsIndex, int yards)
    {
        // Three cases share one number: 7 yards gives 7, exactly 0 gives INCHES and -1 gives GOAL.
        // The down counts from 1, and the fourth turns the plate to the bad colour.
        string distance = yards switch { > 0 => $"{yards}", 0 => "INCHES", _ => "GOAL" };
        ShowDowns($"{ZTUtilities.OrdinalString(downsIndex)} & {distance}", downsIndex == 4 ? Theme.Bad : Theme.Gold);
    }

    public void ExtraPointDownsInfo() => ShowDowns(Texts.Get("Match_Downs_Conversion"), Theme.Gold);

    public void ClearDownsInfo() => ShowDowns("", Theme.Gold);

    public void SetMoraleBarLevel(int teamIndex, float proportion) =>
        (teamIndex == 0 ? UserMoraleBar : OppositionMoraleBar).AnimateToFill(proportion, 0.5f);

    public void SetTimeAndPointsState(TimeAndPointsPosition newPos, bool snap = false)
    {
        var oldPos = m_timeAndPointsPosition;
        // With snap the panels are placed again even if the position is unchanged, which also cuts
        // short a slide towards it.
        if (newPos == oldPos && !snap)
        {
            return;
        }

        m_timeAndPointsPosition = newPos;
        // A slide to or from offscreen takes 0.3 s, and one between the normal and the high
        // position 0.5 s. Initial counts as offscreen because OnStart parks the panels there.
        bool comesOrGoes = oldPos is TimeAndPointsPosition.Invisible or TimeAndPointsPosition.Initial
            || newPos == TimeAndPointsPosition.Invisible;
        MovePanels(newPos, snap ? 0 : comesOrGoes ? 0.3f : 0.5f);
    }

    public void CheckAllianceBoostIcons()
    {
        // A team that is not in the list yet comes back as null, which makes SetForTeam hide that
        // icon instead of failing on the index.
        var teams = MatchFlowManager.Instance.TheTeams;
        UserAllianceBoost.SetForTeam(teams.ElementAtOrDefault(0));
        OpponentAllianceBoost.SetForTeam(teams.ElementAtOrDefault(1));
    }

    public void UndeployAllianceBoostIcons()
    {
        UserAllianceBoost.Undeploy();
        OpponentAllianceBoost.Undeploy();
    }

    public bool IsAthleteDetailActive() => AthleteDetailPopup.CurrentlyActive;

    public void AthleteCardClicked(MatchAthleteCard theAthleteCard)
    {
        if (MatchFlowManager.Instance.IsUserAllowedToOpenAthleteDetailsPopup())
        {
            AthleteDetailPopup.SetToAthleteCard(theAthleteCard);
        }
        else
        {
            Log.Debug("Can't click athlete cards except while selecting play");
        }
    }

    public void FullscreenBlockerClicked() => AthleteDetailPopup.VisuallyClosePopup();

    public void TimeAndPointsDarkinatorClicked() => PlaySelectionSubManager.Instance.ClosePlaybook();

    protected override void OnWake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer display may have taken over Instance already, and its reference must not be
        // cleared by the old one.
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    protected override void OnStart()
    {
        ShowTeam(AppManager.User, UserTeamNameText, UserLogo, AppManager.User.IsVIP);
        var opponent = AppManager.CurrentMatchMeta.Opponent!;
        ShowTeam(opponent, OppositionTeamNameText, AiLogo, opponent.IsVIP);

        ClearDownsInfo();
        UserMoraleBar.SnapFill(0);
        OppositionMoraleBar.SnapFill(0);
        // Moving the panels directly leaves m_timeAndPointsPosition at Initial, so the first
        // request for any real position still registers as a change.
        MovePanels(TimeAndPointsPosition.Invisible, 0);
        CollectCards();
        // SpecialTeamsActive starts out true, so SetSpecialTeamsActive(true) would return early
        // and play nothing. The opening clips are therefore started here.
        PlaySpecialTeamsClips();
    }

    private static void ShowTeam(ZTPlayer team, SmartText name, UiChannelColorImage logo, bool isVip)
    {
        // A name is typed by a player, and must not be taken for markup.
        string plain = team.Name.ToUpperInvariant().Replace("<", "").Replace(">", "");
        name.Text = isVip ? plain + "<img=VIPsmall/>" : plain;

        // A word too long for the plate would be broken in two.
        int longestWord = plain.Split(' ').Max(word => word.Length);
        // Words of up to 8 characters keep the full size, and one of 10 shrinks the whole name to
        // 8/10 of it. An empty name still splits into one empty word, so Max has something to work
        // on.
        name.FontSize = TextSize.Body * c_longestWordOnPlate / Math.Max(longestWord, c_longestWordOnPlate);
        logo.ShowLogo(team.TeamDesign, team.TeamColor, team.TeamLogo);
    }

    private void ShowDowns(string text, Colour colour)
    {
        DownsText.Text = text;
        // Empty text hides the plate, which is how ClearDownsInfo removes it.
        DownsPlate.Coloured(colour).SetActive(text.Length > 0);
    }

    /// <summary>
    /// The anchor names must match those that ScoreboardLayout builds. Positions without an anchor
    /// of their own, Normal among them, fall through to the last arm.
    /// </summary>
    private void MovePanels(TimeAndPointsPosition position, float seconds)
    {
        var (time, points) = position switch
        {
            TimeAndPointsPosition.Invisible => ("TimeAnchorOffscreen", "PointsAnchorOffscreen"),
            TimeAndPointsPosition.HighForPlaybook => ("TimeAnchorTop", "PointsAnchorTop"),
            _ => ("*", "*"),
        };
        AnimateMoveableBasic(TimeObject, "", time, seconds);
        AnimateMoveableBasic(PointsObject, "", points, seconds);
    }
}
