namespace Gridvale.Server;

/// <summary>The sections of <c>settings/application.json</c>. Durations are in seconds.</summary>
internal sealed record ApplicationSettings(
    ApplicationSettings.StartingSection StartingValues,
    ApplicationSettings.GachaSection Gacha,
    ApplicationSettings.BracketSection DailyBracket,
    ApplicationSettings.StoreSection Store,
    ApplicationSettings.LifetimeSection Ttl,
    ApplicationSettings.MatchSection Match,
    ApplicationSettings.TournamentSection DivisionTournament,
    ApplicationSettings.PlatformSection Platform)
{
    /// <param name="SSparePlays">
    /// Plays owned beside the starting book: short and long passes, so that a new team can make a book of passes alone.
    /// </param>
    internal sealed record StartingSection(
        int SSoftCurrency,
        int SHardCurrency,
        int STrainingPoints,
        int SScoutTickets,
        int SIdfaConsentReward,
        int[] SAthletes,
        int[] SPlays,
        int[] SSparePlays,
        int TutorialAthlete);

    internal sealed record GachaSection(int[] ExcludedAthletes, int[] ExcludedPlays, int RpForMaxedPlay);

    /// <summary>The strengths are those of each round's opponent, as a share of the player's rating.</summary>
    internal sealed record BracketSection(int ResetHour, float[] RoundStrengths);

    internal sealed record StoreSection(int ResetHour, int Period, int RepeatAthleteOffersCount);

    internal sealed record LifetimeSection(
        long UserSessionTtl,
        long FreeGiftTtl,
        long SocialTokenTtl,
        Version DefaultAppVersion);

    internal sealed record MatchSection(int LossPercent, int ShortestMatch, int PepTalks, int WinsPerPrestigeInFans);

    /// <param name="SlotCooldowns">How long each challenger slot rests after a match is started from it.</param>
    /// <param name="ChallengerRewardCaps">The most that the strongest, middle and weakest challenger on offer is worth.</param>
    /// <param name="MostPoints">The highest score that a match's length allows (see docs/server.md).</param>
    /// <param name="ResultLifetime">How long a finished tournament's prize waits to be claimed.</param>
    internal sealed record TournamentSection(
        int DailyGames,
        RetryCostRule[] RetryCostSlots,
        int[] SlotCooldowns,
        int RivalsPerDivision,
        int[] ChallengerRewardCaps,
        int MostPoints,
        long ResultLifetime);

    /// <summary>The price of ending a slot's rest early: so much an hour left, and more for each earlier refresh.</summary>
    internal sealed record RetryCostRule(Currency CurrencyType, int BaseExpiryCost, int CostIncrement, int MaxCost);

    internal sealed record PlatformSection(
        string[] Leaderboards, string[] BlockedWords, IReadOnlyList<ConsentMessage> ConsentMessages);

    /// <summary>A text of the privacy question, by its type; the text is a key of the game's texts.</summary>
    internal sealed record ConsentMessage(string MessageType, string Message);
}
