namespace Gridvale.Match;

// The plays on offer, and what clashes and skills make of the one in hand.
public sealed partial class PlaySelectionSubManager
{
    private int m_currentActiveTeam;
    private int m_selectedPlayIndex = -1;
    private bool m_isSpecialTeamsPlay;
    private bool m_aiUsingKickingPlay;
    private DefensivePlayStyle m_aiDefensiveStyle;
    private bool m_defensiveKickingStyleSafe;

    /// <summary>The plays of the side with the ball, by playbook index: runs and passes, then special teams.</summary>
    public IReadOnlyList<MatchPlayInstance> Plays { get; private set; } = [];

    /// <summary>The play being prepared or resolved; none while the computer's is still face down.</summary>
    public MatchPlayInstance? CurrentMatchPlayInstance { get; private set; }

    /// <summary>The playbook index of the computer's offensive play.</summary>
    public int AiPlayCardIndex { get; private set; }

    private static MatchSkillManager Skills => MatchSkillManager.Instance;

    private MatchPlayInstance SelectedPlay => Plays[m_selectedPlayIndex];

    public MatchPlayInstance? GetMatchPlayInstance(int index) => Plays.ElementAtOrDefault(index);

    public MatchPlayInstance? GetCurrentMatchPlayInstance() => GetMatchPlayInstance(m_selectedPlayIndex);

    private static void ForEachAthlete(Action<MatchAthlete> action)
    {
        foreach (var team in Flow.TheTeams)
        {
            Array.ForEach(team.Athletes, action);
        }
    }

    private void InitPlayArrays(bool autoSelectRandom)
    {
        if (autoSelectRandom)
        {
            FireComputerSkills();
        }

        Plays = [.. Flow.TheTeams[m_currentActiveTeam].ThisTeamsPlays.OrderBy(play => !play.IsRegularPlay)];
        var situation = Situation.Now(IsConversionPlay);
        foreach (var (index, play) in Plays.Index())
        {
            SetActivePlayPlusClashesEtc(play, silent: true);
            play.PlaybookIndex = index;
            play.CurrentlyDisabled = !play.IsAllowedIn(situation);
            play.CalculateScore(situation);
        }

        if (autoSelectRandom)
        {
            var coach = new ComputerCoach(Plays, situation);
            AutoSetPlay(coach.GetRandomRecommendedPlay(forOffensiveChoice: true));
            m_aiDefensiveStyle = coach.PickDefense();
            m_defensiveKickingStyleSafe = coach.PicksSafeKickDefense();
        }
    }

    private static void FireComputerSkills()
    {
        Skills.ActivateAnyAiUserSkills(MatchTeam.Opponent);
        if (Flow.AutoPlayRestOfMatch && AppManager.User.MyAiControlValues.AutoUseSkills)
        {
            Skills.ActivateAnyAiUserSkills(MatchTeam.User);
        }
    }

    private void AutoSetPlay(int playIndex)
    {
        if (m_userOnOffense)
        {
            SetPlay(playIndex);
            return;
        }

        AiPlayCardIndex = playIndex;
        m_aiUsingKickingPlay = Plays[playIndex].Definition.IsKickingPlay();
        SetActivePlayPlusClashesEtc(null, silent: false);
    }

    private void SetPlay(int playIndex)
    {
        m_selectedPlayIndex = playIndex;
        SetActivePlayPlusClashesEtc(SelectedPlay, silent: false);
        SetCardToPlay(ActiveTeamsPlayCard, playIndex);
        if (m_userOnOffense)
        {
            ExecuteButton.Node.SetActive(!SelectedPlay.CurrentlyDisabled);
            ExecuteButton.SetAvailable(false, playReadySound: false);
        }
        else
        {
            SetPlayControlButtonsVisible(false);
        }
    }

    /// <param name="play">None while the computer's play is face down.</param>
    /// <param name="silent">Works out the chances without showing anything.</param>
    private void SetActivePlayPlusClashesEtc(MatchPlayInstance? play, bool silent)
    {
        CurrentMatchPlayInstance = play;
        m_isSpecialTeamsPlay = play is { IsRegularPlay: false };
        Flow.ChangeToSpecialTeamsPlay(m_isSpecialTeamsPlay);
        ForEachAthlete(static athlete => athlete.ClearClashes());
        Skills.ResetAllSkillActivations(silent);
        ApplySkillsAndClashesToPlay(play, silent);
        if (silent)
        {
            return;
        }

        FlushPendingAthleteModifiers();
        Elements.UpdateSkillIndicators();
        if (play is null)
        {
            HideFormations();
            return;
        }

        var formation = m_userOnOffense ? TeamFormationPopulator : OpponentFormationPopulator;
        formation?.SetOffenseDefenseMode(1);
        formation?.SetFormation(play.Formation, showArrows: true);
        Elements.SetSpecialTeamsActive(m_isSpecialTeamsPlay);
    }

    private static void ApplySkillsAndClashesToPlay(MatchPlayInstance? play, bool silent)
    {
        play?.LetAthletesKnowAboutClashes();
        CheckSkills(AthleteSkillConditionCheck.ClashesAssigned);
        play?.ResetModifiers();
        play?.ResolveClashes();

        // Skills that are on already act again here, so what they added to the play is not lost with the reset.
        CheckSkills(AthleteSkillConditionCheck.ClashesResolved);
        play?.AssignMoraleModifier();
        play?.UpdateProbabilities();

        void CheckSkills(AthleteSkillConditionCheck check)
        {
            ForEachAthlete(static athlete => athlete.ClearModifiers());
            Skills.CheckAndActivateSkills(check, 0, silent);
        }
    }

    /// <summary>Has every athlete's card show the stat that counts in the current play.</summary>
    private void FlushPendingAthleteModifiers()
    {
        var style = CurrentMatchPlayInstance?.Style ?? AthleteStyle.END;
        ForEachAthlete(athlete => athlete.UpdateStatValue(style));
    }

    /// <summary>The computer's call, for its own defence or for the user's on auto-play.</summary>
    private DefensivePlayStyle ComputerDefence() => CurrentMatchPlayInstance switch
    {
        null or { IsRegularPlay: true } => m_aiDefensiveStyle,
        { Style: AthleteStyle.Kneel } => DefensivePlayStyle.Balance,
        _ => m_defensiveKickingStyleSafe ? DefensivePlayStyle.SafeKickDefense : DefensivePlayStyle.RiskyKickDefense,
    };

    private DefensivePlayStyle GetDefensivePlayStyle() =>
        (m_userOnOffense ? AiDefensivePlayCard : DefensivePlaybook.GetSelectedPlay()!).GetPlayStyle();

    /// <summary>+1 when the defence has got the better of the call, -1 when the offence has, else 0.</summary>
    private int GetDefensivePlaySuccessValue() => GetDefensivePlayStyle() switch
    {
        DefensivePlayStyle.RiskyKickDefense => m_riskyKickDefenseWasSuccessful ? 1 : -1,
        (DefensivePlayStyle.RunDefense or DefensivePlayStyle.PassDefense) and var guess when !m_isSpecialTeamsPlay =>
            SelectedPlay.IsForeseenBy(guess) ? 1 : -1,
        _ => 0,
    };
}
