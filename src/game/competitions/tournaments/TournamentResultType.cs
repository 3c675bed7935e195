namespace Gridvale.Competitions;

/// <summary>Whether a finished tournament ranked teams or alliances.</summary>
public enum TournamentResultType
{
    Team,
    Alliance,
}
