/*
 * Reports changes in the player's currencies, and cards drawn by recruiting, as analytics events.
 * The wallet methods pick currencies by the sign of their amounts and hand them one at a time to
 * the single-currency methods, which leave the shared parameters to
 * TrackingHelper.AppendCurrencyParameters. No wallet is changed here.
 */
namespace Gridvale.Services;

public sealed partial class Tracking
{
    private const string c_currencyGained = "Currency Gained";

    /// <summary>What analytics calls each currency, in the order of <see cref="CurrencyType"/>.</summary>
    public static IReadOnlyList<string> CurrencyNames { get; } =
        ["Premium", "Soft", "Training", "Recruit", "PremiumScout", "NewTalent"];

    /// <summary>
    /// Stops after as many types as there are names, because a name is looked up with the type's
    /// number as its index. The types must therefore run from 0 without gaps.
    /// </summary>
    private static IEnumerable<CurrencyType> Currencies => Enum.GetValues<CurrencyType>().Take(CurrencyNames.Count);

    public void LogCurrencyGained(CurrencyType type, int amountGained, int totalAmount, string? exchangedFor) =>
        SendWithSegmentation(
            Analytics.Event(c_currencyGained).AppendCurrencyParameters(type, amountGained, totalAmount, exchangedFor));

    public void LogCurrencySpent(CurrencyType type, int amountSpent, int totalAmount, string? exchangedFor) =>
        SendWithSegmentation(
            Analytics.Event("Currency Spent").AppendCurrencyParameters(type, amountSpent, totalAmount, exchangedFor));

    public void LogCurrenciesGained(string? exchangedFor, ZTWallet rewards)
    {
        foreach (var type in Currencies.Where(type => rewards.GetCurrency(type) > 0))
        {
            LogCurrencyGained(type, rewards.GetCurrency(type), AppManager.User.Wallet.GetCurrency(type), exchangedFor);
        }
    }

    /// <summary>
    /// A spend is a negative amount in the delta: -50 is reported as 50, while zeros and gains are
    /// passed over. The balance is what the user's wallet holds at the time of the call, not
    /// something worked out from the delta.
    /// </summary>
    public void LogCurrenciesSpent(string? exchangedFor, ZTWallet delta)
    {
        foreach (var type in Currencies.Where(type => delta.GetCurrency(type) < 0))
        {
            LogCurrencySpent(type, -delta.GetCurrency(type), AppManager.User.Wallet.GetCurrency(type), exchangedFor);
        }
    }

    /// <summary>Reports each drawn card as the gain of one unit of a pseudo currency.</summary>
    public void LogGacha(
        string? exchangedFor,
        IEnumerable<AthleteRecruitData>? recruitedAthletes,
        IEnumerable<PlayRecruitData>? recruitedPlays)
    {
        foreach (var athlete in recruitedAthletes ?? [])
        {
            var definition = athlete.AthleteDef;
            LogCard("Athlete", $"{definition.Id}_{(int)definition.Rarity}_{athlete.IsDupe}", exchangedFor);
        }

        foreach (var play in recruitedPlays ?? [])
        {
            var definition = play.Play.Definition;
            LogCard("Play", $"{definition.Id}_{(int)definition.Rarity}_{play.IsDupe}", exchangedFor);
        }
    }

    /// <summary>
    /// The pseudo name replaces the lookup by type, so END needs no entry in CurrencyNames, and the
    /// wallet's overall totals are left out.
    /// </summary>
    private static void LogCard(string kind, string description, string? exchangedFor) =>
        SendWithSegmentation(Analytics.Event(c_currencyGained)
            .AddString(kind, description)
            .AppendCurrencyParameters(CurrencyType.END, amount: 1, total: 1, exchangedFor, pseudoCurrencyName: kind));
}
