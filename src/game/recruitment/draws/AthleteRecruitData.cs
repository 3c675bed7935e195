namespace Gridvale.Recruitment;

/// <summary>A drawn athlete and what the draw paid for it.</summary>
/// <param name="Athlete">The user's athlete after the draw; none for a missed athlete who is not owned.</param>
/// <param name="MissedAthlete">The card was shown as a near miss and not won.</param>
public sealed record AthleteRecruitData(
    AthleteInstance? Athlete,
    AthleteDefinition AthleteDef,
    int TrainingPoints,
    int RecruitPoints,
    bool IsDupe,
    bool IsLegend,
    bool IsVIPBonus,
    bool MissedAthlete) : RecruitData;
