namespace Gridvale.InboxStore;

/// <summary>Where an offer is in its life. The numbers are stored.</summary>
public enum OfferState
{
    NotOffered,
    Active,
    Purchased,
    Expired,
    NewActive,
    LastChance,
    Opening,
}
