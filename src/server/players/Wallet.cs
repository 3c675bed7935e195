using System.Text.Json.Serialization;

namespace Gridvale.Server;

/// <summary>A player's balances and lifetime totals. No balance goes below zero.</summary>
/// <remarks>
/// The setters are the assembly's rather than the wallet's own only so that the document's compiled writer can see
/// them; nothing but the wallet sets them.
/// </remarks>
internal sealed class Wallet
{
    [JsonInclude]
    public Amounts Balance { get; internal set; }

    [JsonInclude]
    public Amounts Gained { get; internal set; }

    [JsonInclude]
    public Amounts Spent { get; internal set; }

    public void Add(Amounts reward)
    {
        Balance += reward;
        Gained += reward;
    }

    public void Spend(Amounts price)
    {
        foreach (var currency in Enum.GetValues<Currency>())
        {
            if (price[currency] > Balance[currency])
            {
                throw new RefusedException(Shortage(currency), $"That costs {price[currency]} {currency}.");
            }
        }

        Balance -= price;
        Spent += price;
    }

    /// <summary>Sets the balances outright, with nothing counted as gained or spent.</summary>
    public void Reset(Amounts balance) => Balance = balance;

    private static GameError Shortage(Currency currency) => currency switch
    {
        Currency.Premium => GameError.InsufficientPremiumCurrency,
        Currency.Soft => GameError.InsufficientSoftCurrency,
        Currency.TrainingPoints => GameError.InsufficientTrainingPoints,
        Currency.RecruitPoints => GameError.InsufficientRecruitPoints,
        Currency.PremiumScoutTokens => GameError.InsufficientScoutTickets,
        _ => GameError.InsufficientNewTalentTokens,
    };
}
