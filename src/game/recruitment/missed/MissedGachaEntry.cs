namespace Gridvale.Recruitment;

/// <summary>One card of a missed draw.</summary>
/// <param name="Talent">An <see cref="AthleteInstance"/> or a <see cref="PlayInstance"/>.</param>
public sealed record MissedGachaEntry(object Talent)
{
    public bool IsAthlete => Talent is AthleteInstance;
}
