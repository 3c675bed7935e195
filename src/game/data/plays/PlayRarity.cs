namespace Gridvale.Data;

/// <summary>The stars on a play card.</summary>
public enum PlayRarity
{
    OneStar,
    TwoStar,
    ThreeStar,
    END,
}
