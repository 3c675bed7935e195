namespace Sharing;

/// <summary>What a share shows. Its name is what analytics are told.</summary>
public enum ShareType
{
    Alliance,
    Team,
    NewAthleteRecruit,
    Athlete,
    AthleteLegend,
    TalentSearch,
    TalentSearhcPostReveal,
    MatchResult,
    TeamTournamentResult,
    AllianceTournamentResult,
}
