namespace Gridvale.Competitions;

/// <summary>The price rule for ending the cooldown of one challenger slot early.</summary>
/// <param name="BaseExpiryCost">The price of each hour that remains.</param>
/// <param name="CostIncrement">What each earlier refresh adds to the price.</param>
public record struct RetryCost(
    CurrencyType Currency,
    int BaseExpiryCost,
    int CostIncrement,
    int MaxCost,
    int NumRetries)
{
    /// <summary>Reads a rule of a server reply; none when it names no currency that a refresh can be paid in.</summary>
    public static RetryCost? FromReply(JsonObject data)
    {
        if (!TryParseName(data.GetString("currency_type"), out var currency))
        {
            return null;
        }

        var cost = Read(data, currency);
        return cost.AcceptableCurrency() ? cost : null;
    }

    public void LoadFromDictionary(JsonObject data)
    {
        string name = data.GetString("currency_type", "");
        if (!TryParseName(name, out var currency))
        {
            Log.Error("Couldn't parse RetryCost CurrencyType: " + name);
            currency = Currency;
        }

        this = Read(data, currency);
    }

    public readonly JsonObject ToDictionary() => new()
    {
        ["currency_type"] = Currency.ToString(),
        ["base_expiry_cost"] = BaseExpiryCost,
        ["cost_increment"] = CostIncrement,
        ["max_cost"] = MaxCost,
        ["num_retries"] = NumRetries,
    };

    public readonly bool AcceptableCurrency() => Currency is >= CurrencyType.Premium and <= CurrencyType.RecruitPoints;

    /// <summary>The price with this much of the cooldown left; nothing once it is over.</summary>
    public readonly int GetPrice(int secondsRemaining)
    {
        int cost = ZTUtilities.CalculatePerHourCost(secondsRemaining, BaseExpiryCost);
        return cost > 0 ? Math.Min(cost + NumRetries * CostIncrement, MaxCost) : 0;
    }

    // Only a currency's own name counts: the general parser would also take "1" or "Premium, Soft".
    private static bool TryParseName(string? name, out CurrencyType currency)
    {
        currency = default;
        return name is not null && Enum.GetNames<CurrencyType>().Contains(name, StringComparer.Ordinal) &&
            Enum.TryParse(name, out currency);
    }

    private static RetryCost Read(JsonObject data, CurrencyType currency) => new(
        currency,
        data.GetInt("base_expiry_cost"),
        data.GetInt("cost_increment"),
        data.GetInt("max_cost"),
        data.GetInt("num_retries"));
}
