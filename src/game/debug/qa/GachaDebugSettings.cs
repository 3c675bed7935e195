namespace Gridvale.QA;

/// <summary>The rules by which the server steers the edited team's next draws, as last read back from it.</summary>
public sealed record GachaDebugSettings
{
    public bool AthleteForceDupes { get; init; }
    public bool AthleteForceId { get; init; }
    public int AthleteForceIdValue { get; init; }
    public bool AthleteForcePosition { get; init; }
    public int AthleteForcePositionValue { get; init; }
    public bool AthleteForceRarity { get; init; }
    public int AthleteForceRarityValue { get; init; }
    public bool AthleteForceLegends { get; init; }
    public bool PlayForceDupes { get; init; }
    public bool PlayForceId { get; init; }
    public int PlayForceIdValue { get; init; }
    public bool PlayForceRarity { get; init; }
    public int PlayForceRarityValue { get; init; }
}
