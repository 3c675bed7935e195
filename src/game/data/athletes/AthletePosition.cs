namespace Gridvale.Data;

/// <summary>The ten places in a team: five attackers, then five defenders.</summary>
public enum AthletePosition
{
    QB,
    RB,
    WR,
    TE,
    C,
    MLB,
    OLB,
    CB,
    S,
    DT,
    END,
}
