namespace Gridvale.Services;

/// <summary>What the game reminds an absent player of. The number is the notification's id.</summary>
public enum Reminder
{
    FreeScout = 100,
    TournamentRivals = 110,
    NewKnockout = 120,
    FreeGift = 130,
    Comeback3Days = 140,
    Comeback1Week = 141,
    Comeback2Weeks = 142,
    DailyGamesReset = 160,
}
