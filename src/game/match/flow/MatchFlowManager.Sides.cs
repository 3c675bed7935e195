/*
 * Works out who has the ball and which athletes are on the field. Possession follows
 * CurrentDirection, whereas offence follows the squadron state, so during a kick a side has
 * possession though none is on offence. ChangeToSpecialTeamsPlay joins the two: it turns the
 * direction into a squadron state, and a change to an offensive one deals both sides' cards again.
 * It must therefore be called after the direction has changed and once the teams exist.
 */
namespace Gridvale.Match;

// Who has the ball, and who is on the field.
public sealed partial class MatchFlowManager
{
    private const int c_noTeam = -1;

    public SquadronState CurrentSquadronState { get; private set; } = SquadronState.MAX;

    /// <summary>The side that is choosing an offensive play; -1 for none.</summary>
    public int CurrentChoosingTeam { get; private set; } = c_noTeam;

    public int PreviousChoosingTeam { get; private set; } = c_noTeam;

    /// <summary>-1 before the game has started.</summary>
    public int GetPossessionTeamIndex() => CurrentDirection switch
    {
        > 0 => MatchTeam.User,
        < 0 => MatchTeam.Opponent,
        _ => c_noTeam,
    };

    /// <summary>-1 while the special teams are on.</summary>
    public int GetOffensiveTeamIndex() => CurrentSquadronState switch
    {
        SquadronState.UserOnOffense => MatchTeam.User,
        SquadronState.OpponentOnOffense => MatchTeam.Opponent,
        _ => c_noTeam,
    };

    /// <summary>The athlete of either side who is on the field in that position.</summary>
    public MatchAthlete? GetActiveMatchAthleteByPosition(AthletePosition thePosition)
    {
        int offence = GetOffensiveTeamIndex();
        // With the opponent (1) on offence, a defensive position is looked up in side 1 - 1 = 0,
        // the user's.
        return offence == c_noTeam
            ? null
            : TheTeams[ZTUtilities.IsOffensivePosition(thePosition) ? offence : 1 - offence]
                .GetMatchAthleteByPosition(thePosition);
    }

    /// <summary>
    /// Also true while nobody is choosing. If the user chooses first, with -1 before, this is true
    /// but WasPreviousPlayTurnover is false, as that needs two real sides that differ.
    /// </summary>
    public bool IsFirstPlayOfPossession() =>
        CurrentChoosingTeam == c_noTeam || CurrentChoosingTeam != PreviousChoosingTeam;

    public bool WasPreviousPlayTurnover() =>
        CurrentChoosingTeam != c_noTeam && PreviousChoosingTeam != c_noTeam
        && CurrentChoosingTeam != PreviousChoosingTeam;

    public void LetTeamsKnowPlayBegins() => Array.ForEach(TheTeams, team => team.PlayBegins());

    public void ReduceCooldowns(bool toZero = false) => Array.ForEach(TheTeams, team => team.ReduceCooldowns(toZero));

    public void ChangeToSpecialTeamsPlay(bool isKickingPlay)
    {
        var squadrons = (UserInPossession, isKickingPlay) switch
        {
            (true, false) => SquadronState.UserOnOffense,
            (true, true) => SquadronState.UserKicking,
            (false, false) => SquadronState.OpponentOnOffense,
            (false, true) => SquadronState.OpponentKicking,
        };
        // SetSquadronState stands first so that it runs in every match state. The conversion is
        // set up only on a real change, so asking again for the same squadrons does not repeat it.
        if (SetSquadronState(squadrons) && CurrentMatchState == MatchState.ChooseConversionPlay)
        {
            SetUpForConversion();
        }
    }

    private bool SetSquadronState(SquadronState newState)
    {
        if (newState == CurrentSquadronState)
        {
            return false;
        }

        CurrentSquadronState = newState;

        // For a kick the cards stay as they are, behind the special-teams panels.
        if (GetOffensiveTeamIndex() is not c_noTeam and var offence)
        {
            // Athletes holds the offence first and the defence after it, so it needs at least
            // twice SideSize entries. Were SideSize 5, the attackers would be 0 to 4 and the
            // defenders 5 to 9, both shown on cards 0 to 4.
            DealCards(TheTeams[offence], firstAthlete: 0);
            DealCards(TheTeams[1 - offence], firstAthlete: AthleteTeam.SideSize);
        }

        return true;
    }

    private void DealCards(MatchTeam team, int firstAthlete)
    {
        for (int card = 0; card < AthleteTeam.SideSize; card++)
        {
            var athlete = team.Athletes[firstAthlete + card];
            MatchElements.GetMatchAthleteCard(team.TeamIndex, card).SetToMatchAthlete(athlete);
        }
    }
}
