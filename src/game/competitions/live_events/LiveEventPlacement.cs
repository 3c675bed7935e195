namespace Gridvale.Competitions;

/// <summary>The mode that a live event belongs to.</summary>
public enum LiveEventPlacement
{
    Tournament,
    Alliance,
    Recruit,
}
