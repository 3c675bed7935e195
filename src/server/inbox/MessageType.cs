namespace Gridvale.Server;

/// <summary>The kinds of inbox message to which the server gives a meaning.</summary>
public enum MessageType
{
    Background = 0,
    Inbox = 1,
    Popup = 2,
    TournamentReward = 3,
    StoreSale = 10,
    CustomerSupport = 200,
    SkipTutorial = 201,
    Tip = 300,
    GlobalGift = 301,
}
