namespace Gridvale.Services;

/// <summary>The steps towards a first tournament match. Analytics receives the number.</summary>
public enum TournamentJoinFunnelStep
{
    TapTitleScreen,
    GoneToTournamentTab,
    DivisionJoinScreen,
    FindChallenger,
    SelectChallenger,
    StartTournamentMatch,
}
