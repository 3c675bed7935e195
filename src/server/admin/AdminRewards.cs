namespace Gridvale.Server;

/// <summary>
/// What a team has been paid, from the ledger: one record for each balance that rose, with the balance after it and
/// the totals gained and spent in that currency up to then.
/// </summary>
internal static class AdminRewards
{
    private const int c_mostRecords = 200;

    private static readonly Dictionary<string, string> s_keys = new()
    {
        [nameof(Currency.Premium)] = "pc",
        [nameof(Currency.Soft)] = "sc",
        [nameof(Currency.TrainingPoints)] = "tp",
        [nameof(Currency.RecruitPoints)] = "rp",
        [nameof(Currency.PremiumScoutTokens)] = "gt1",
        [nameof(Currency.NewTalentTokens)] = "ntt",
    };

    public static object List(Call call)
    {
        var arguments = call.Arguments;
        AdminEndpoints.Become(call, arguments.Long("user_id"));
        var lines = call.Database.Query(
            $"SELECT time, currency, change, balance FROM ledger WHERE account = {call.AccountId} ORDER BY rowid",
            row => new Line(row.GetInt64(0), row.GetString(1), row.GetInt64(2), row.GetInt64(3)));

        // The ledger knows no alliance, event or message, so every record is the team's own, with ids of 0.
        var records = new List<object>();
        var totals = new Dictionary<string, (long Gained, long Spent)>();
        foreach (var line in lines)
        {
            var (gained, spent) = totals.GetValueOrDefault(line.Currency);
            totals[line.Currency] = line.Change > 0 ? (gained + line.Change, spent) : (gained, spent - line.Change);
            if (line.Change > 0 && s_keys.TryGetValue(line.Currency, out var key))
            {
                records.Add(new Dictionary<string, object>
                {
                    ["alliance_id"] = 0,
                    ["event_id"] = 0,
                    ["message_id"] = 0,
                    ["currency_type"] = key,
                    ["currency_amt"] = line.Change,
                    ["wallet_current"] = line.Balance,
                    ["wallet_gained"] = totals[line.Currency].Gained,
                    ["wallet_spent"] = totals[line.Currency].Spent,
                    ["date"] = line.Time,
                });
            }
        }

        var wanted = IsSet(arguments, "alliance_only") || Filtered(arguments, "event_id") || Filtered(arguments, "message_id")
            ? []
            : records.TakeLast(c_mostRecords).Reverse();
        return new { DebugRewards = wanted };
    }

    // A query carries every value as text.
    private static bool IsSet(Arguments arguments, string key) =>
        arguments.Has(key) && bool.TryParse(arguments.Text(key), out var isSet) && isSet;

    // A filter on an id that the ledger does not keep matches no record, unless it asks for none.
    private static bool Filtered(Arguments arguments, string key) => arguments.Has(key) && arguments.Int(key) != 0;

    private sealed record Line(long Time, string Currency, long Change, long Balance);
}
