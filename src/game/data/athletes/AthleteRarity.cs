namespace Gridvale.Data;

/// <summary>The stars on an athlete card.</summary>
public enum AthleteRarity
{
    OneStar,
    TwoStar,
    ThreeStar,
    FourStar,
    FiveStar,
    END,
}
