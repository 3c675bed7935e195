using System.Globalization;

namespace Gridvale.QA;

/// <summary>A reward record of the edited team, as the server keeps it.</summary>
public sealed record RewardRecordData
{
    /// <summary>The wallet's keys for each currency.</summary>
    public static IReadOnlyDictionary<string, CurrencyType> CURRENCY_TYPES { get; } = new Dictionary<string, CurrencyType>
    {
        ["pc"] = Data.CurrencyType.Premium,
        ["sc"] = Data.CurrencyType.Soft,
        ["tp"] = Data.CurrencyType.TrainingPoints,
        ["rp"] = Data.CurrencyType.RecruitPoints,
        ["gt1"] = Data.CurrencyType.PremiumScoutTokens,
        ["ntt"] = Data.CurrencyType.NewTalentTokens,
    };

    public int AllianceId { get; init; } = -1;
    public int EventId { get; init; }
    public int MessageId { get; init; }
    public int CurrencyAmount { get; init; }
    public int WalletAmount { get; init; }
    public long WalletGained { get; init; }
    public long WalletSpent { get; init; }

    /// <summary>The UTC time of the record, as "dd/MM/yy HH:mm".</summary>
    public string Date { get; init; } = "";

    public CurrencyType? CurrencyType { get; init; }

    public static RewardRecordData FromData(JsonObject data) => new()
    {
        AllianceId = data.GetInt("alliance_id", -1),
        EventId = data.GetInt("event_id"),
        MessageId = data.GetInt("message_id"),
        CurrencyAmount = data.GetInt("currency_amt"),
        WalletAmount = data.GetInt("wallet_current"),
        WalletGained = data.GetLong("wallet_gained"),
        WalletSpent = data.GetLong("wallet_spent"),
        Date = DateTimeOffset.FromUnixTimeSeconds(data.GetInt("date")).UtcDateTime
            .ToString("dd/MM/yy HH:mm", CultureInfo.InvariantCulture),
        CurrencyType = CURRENCY_TYPES.TryGetValue(data.GetString("currency_type") ?? "", out var type) ? type : null,
    };
}
