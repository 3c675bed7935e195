namespace Gridvale.Server;

/// <summary>
/// The messages of each account. A message pays only the reward stored beside it, whatever its data says.
/// </summary>
internal static class Inbox
{
    public const long LongestLife = 30 * 24 * 3600;

    private const int c_mostShown = 100;
    private const long c_noteLife = 14 * 24 * 3600;

    /// <summary>Delivers a message, unless it pays nothing and the same one is still waiting to be read.</summary>
    public static void Send(Call call, long recipient, int type, string data, long lifetime, Amounts? reward = null)
    {
        var expires = call.Now + Math.Clamp(lifetime, 1, LongestLife);
        var rewardJson = reward is null ? null : Wire.ToText(reward);
        call.Database.Execute($"DELETE FROM messages WHERE account = {recipient} AND expires <= {call.Now}");
        call.Database.Execute(
            $"""
            INSERT INTO messages (account, type, data, expires, reward)
            SELECT {recipient}, {type}, {data}, {expires}, {rewardJson}
            WHERE {reward is not null} OR NOT EXISTS (
                SELECT 1 FROM messages WHERE account = {recipient} AND type = {type} AND data = {data} AND NOT is_read)
            """);
    }

    /// <summary>Tells the player that a season is over. Its reward is paid with the result, so the note pays none.</summary>
    public static void SendSeasonNote(Call call, int season)
    {
        var data = new
        {
            Title = "Inbox_Season_Title",
            Text = season == 0 ? "Inbox_FirstSeason_Text" : "Inbox_Season_Text",
            Character = "Mentor",
            Button = "Common_Button_OK",
        };
        Send(call, call.AccountId, (int)MessageType.Inbox, Wire.ToText(data), c_noteLife);
    }

    public static List<Message> UserMessages(Call call)
    {
        AllianceTournamentEndpoints.DeliverPrizes(call);
        TournamentResults.Deliver(call);
        return call.Database.Query(
            $"""
            SELECT id, type, expires, data FROM messages
            WHERE account = {call.AccountId} AND expires > {call.Now} AND NOT is_read AND NOT is_claimed
            ORDER BY reward IS NULL, id DESC LIMIT {c_mostShown}
            """,
            row =>
            {
                var data = JsonElement.Parse(row.GetString(3));
                return new Message($"user-{row.GetInt64(0)}", row.GetInt64(0), row.GetInt32(1), data, row.GetInt64(2))
                {
                    EventId = EventOf(data),
                    Localisation = Localise(call, data),
                };
            });
    }

    // A reward of a finished cup names its event, through which the client finds the cup again.
    private static int? EventOf(JsonElement data) =>
        data.ValueKind == JsonValueKind.Object && data.TryGetProperty("event_id", out var id)
            && id.TryGetInt32(out var eventId) ? eventId : null;

    /// <summary>The unread messages to everyone, and the one through which clients find the tournament.</summary>
    public static List<Message> AppMessages(Call call)
    {
        var tournament = Tournament.At(call.Now);
        List<Message> alliance = [];
        if (Membership.Of(call.Database, call.AccountId) is not null)
        {
            var cup = AllianceTournament.At(call.Content, call.Now);
            alliance.Add(new Message($"event-{cup.Id}", Id: null, (int)MessageType.Background, Wire.Empty)
            {
                Expires = cup.End(call.Content),
                EventId = cup.Id,
            });
        }

        return
        [
            .. alliance,
            .. call.Content.AppMessages
                .Where(message => !call.Player.ReadMessages.Contains(message.Guid))
                .Select(message => new Message(message.Guid, message.Id, message.Type, message.Data)
                {
                    Localisation = Localise(call, message.Data),
                }),
            new Message($"event-{tournament.Id}", Id: null, (int)MessageType.Background, Wire.Empty)
            {
                Expires = tournament.End,
                EventId = tournament.Id,
            },
            .. Sales(call),
        ];
    }

    /// <summary>
    /// A message's title and text in the language that the client reads, when they are the game's texts; the client
    /// shows these in place of what the data says. A message of plain words has none.
    /// </summary>
    private static List<Dictionary<string, string>>? Localise(Call call, JsonElement data)
    {
        var texts = call.Content.Texts;
        var variant = new Dictionary<string, string>();
        foreach (var (field, shown) in new[] { ("title", "title"), ("text", "body") })
        {
            if (data.ValueKind == JsonValueKind.Object && data.TryGetProperty(field, out var key)
                && key.ValueKind == JsonValueKind.String && texts.HasKey(key.GetString()!))
            {
                variant[shown] = call.Text(key.GetString()!);
            }
        }

        return variant.Count == 0 ? null : [variant];
    }

    /// <summary>A message for each sale that is on, which the store reads to lower its prices until it ends.</summary>
    private static IEnumerable<Message> Sales(Call call)
    {
        foreach (var sale in call.Content.Store.Sales)
        {
            if (sale.At(call.Now) is var (start, end))
            {
                // The store reads the record's keys as they are spelt here.
                var record = new Dictionary<string, object>
                {
                    ["name"] = sale.Name,
                    ["priority"] = sale.Priority,
                    ["productsIdentifiers"] = sale.ProductsIdentifiers,
                };
                var data = new Dictionary<string, string> { ["sale"] = Wire.ToText(record) };
                yield return new Message($"sale-{sale.Name}-{start}", Id: null, (int)MessageType.StoreSale, data)
                {
                    Expires = end,
                };
            }
        }
    }

    public static bool MarkRead(Call call, long id) =>
        call.Database.Execute($"UPDATE messages SET is_read = 1 WHERE id = {id} AND account = {call.AccountId}") > 0;

    /// <summary>What claiming a message pays: its reward the first time, and nothing after that.</summary>
    public static Amounts Claim(Call call, long id)
    {
        var owner = call.Database.Number($"SELECT account FROM messages WHERE id = {id} AND expires > {call.Now}");
        if (owner != call.AccountId)
        {
            throw new RefusedException(GameError.NoSupportMessage, "There is no such message.");
        }

        var reward = call.Database.Text(
            $"UPDATE messages SET is_claimed = 1 WHERE id = {id} AND NOT is_claimed RETURNING reward");
        if (reward is null)
        {
            return default;
        }

        // A cup's reward names its alliance and event, a tournament's its event: the ledger keeps them with the pay.
        var data = JsonElement.Parse(call.Database.Text($"SELECT data FROM messages WHERE id = {id}") ?? "{}");
        call.PaidFor = new RewardSource(IdIn(data, "alliance_id"), IdIn(data, "event_id"), id);
        return Wire.Read<Amounts>(reward);
    }

    private static int IdIn(JsonElement data, string key) =>
        data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out var id) && id.TryGetInt32(out var value)
            ? value
            : 0;

    internal sealed record Message(
        string Guid, long? Id, int Type, object Data, long? Expires = null, int? EventId = null)
    {
        /// <summary>The message's texts in the client's language, if the server writes them.</summary>
        public List<Dictionary<string, string>>? Localisation { get; init; }
    }
}
