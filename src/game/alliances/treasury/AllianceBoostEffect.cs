namespace Gridvale.Alliances;

/// <summary>What an alliance boost changes in a match.</summary>
public enum AllianceBoostEffect
{
    PlayAddSuccess,
    PlayAddCritSuccess,
    PlayAddYards,
    PlayMultiplyYards,
    DefenseReduceSuccess,
    DefenseReduceYards,
}
