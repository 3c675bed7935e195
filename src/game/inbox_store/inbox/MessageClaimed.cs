namespace Gridvale.InboxStore;

/// <summary>Raised after each message whose claim has been answered.</summary>
public delegate void MessageClaimed();
