namespace Gridvale.Server;

/// <summary>
/// What a team has been paid, from the ledger: one record for each balance that rose, with the alliance, event and
/// message it was paid for, the balance after it and the totals gained and spent in that currency up to then.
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
            $"""
            SELECT time, currency, change, balance, alliance, event, message FROM ledger
            WHERE account = {call.AccountId} ORDER BY rowid
            """,
            row => new Line(
                row.GetInt64(0),
                row.GetString(1),
                row.GetInt64(2),
                row.GetInt64(3),
                new RewardSource((int)row.GetInt64(4), (int)row.GetInt64(5), row.GetInt64(6))));

        var records = new List<(RewardSource Source, Dictionary<string, object> Record)>();
        var totals = new Dictionary<string, (long Gained, long Spent)>();
        foreach (var line in lines)
        {
            var (gained, spent) = totals.GetValueOrDefault(line.Currency);
            totals[line.Currency] = line.Change > 0 ? (gained + line.Change, spent) : (gained, spent - line.Change);
            if (line.Change > 0 && s_keys.TryGetValue(line.Currency, out var key))
            {
                records.Add((line.Source, new Dictionary<string, object>
                {
                    ["alliance_id"] = line.Source.Alliance,
                    ["event_id"] = line.Source.Event,
                    ["message_id"] = line.Source.Message,
                    ["currency_type"] = key,
                    ["currency_amt"] = line.Change,
                    ["wallet_current"] = line.Balance,
                    ["wallet_gained"] = totals[line.Currency].Gained,
                    ["wallet_spent"] = totals[line.Currency].Spent,
                    ["date"] = line.Time,
                }));
            }
        }

        var wanted = records.Where(each => Wanted(arguments, each.Source)).Select(each => each.Record);
        return new { DebugRewards = wanted.TakeLast(c_mostRecords).Reverse() };
    }

    /// <summary>An alliance's rewards, or the team's own, and those of one event or one message, as the query asks.</summary>
    private static bool Wanted(Arguments arguments, RewardSource source)
    {
        if (IsSet(arguments, "alliance_only") ? source.Alliance <= 0 : IsSet(arguments, "user_only") && source.Alliance > 0)
        {
            return false;
        }

        return (!arguments.Has("event_id") || arguments.Int("event_id") == source.Event)
            && (!arguments.Has("message_id") || arguments.Long("message_id") == source.Message);
    }

    // A query carries every value as text.
    private static bool IsSet(Arguments arguments, string key) =>
        arguments.Has(key) && bool.TryParse(arguments.Text(key), out var isSet) && isSet;

    private sealed record Line(long Time, string Currency, long Change, long Balance, RewardSource Source);
}
