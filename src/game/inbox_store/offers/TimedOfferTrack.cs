namespace Gridvale.InboxStore;

/// <summary>What starts a timed offer.</summary>
public enum TimedOfferTrack
{
    MatchesPlayed,
    Hours,
    Instantly,
}
