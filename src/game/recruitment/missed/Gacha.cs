namespace Gridvale.Recruitment;

/// <summary>A draw whose reveal the user never saw to the end.</summary>
public sealed record Gacha(
    string Guid,
    IReadOnlyList<AthleteRecruitData> DraftedAthletes,
    IReadOnlyList<PlayRecruitData> DraftedPlays);
