namespace Gridvale.InboxStore;

/// <summary>Raised after each gift that is opened.</summary>
public delegate void GiftClaimed();
