namespace Gridvale.InboxStore;

/// <summary>The meanings that the game gives to a backend message's type number.</summary>
public enum ZTInboxMessageType
{
    TournamentEvent = 3,
    TournamentReward = 3,
    PinnedMessage = 4,
    AllianceTournamentEvent = 5,
    AllianceTournamentReward = 5,
    StoreSale = 10,
    AllianceUserKicked = 100,
    AllianceUserPromoted = 101,
    AllianceUserAccepted = 102,
    CustomerSupport = 200,
    SkipNUF = 201,
    InboxTip = 300,
    GlobalGift = 301,
    DeeplinkOut = 302,
    END = 303,
}
