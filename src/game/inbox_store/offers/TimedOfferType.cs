namespace Gridvale.InboxStore;

/// <summary>Whom a timed offer is meant for.</summary>
public enum TimedOfferType
{
    FirstTimeOffer,
    NonSpenderOffer,
}
