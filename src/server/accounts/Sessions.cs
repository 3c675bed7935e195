namespace Gridvale.Server;

/// <summary>The one session of each account, which both protocols accept. Only its hash is stored.</summary>
internal static class Sessions
{
    /// <summary>Starts a session, and so ends the one on any other device.</summary>
    public static string Open(Call call, long accountId)
    {
        var id = Hashing.NewToken();
        var expires = call.Now + call.Content.Settings.Ttl.UserSessionTtl;
        call.Database.Execute($"INSERT OR REPLACE INTO sessions VALUES ({Hashing.Of(id)}, {accountId}, {expires})");
        return id;
    }

    public static Session? Find(Call call, string id) => call.Database.Query(
        $"""
        SELECT account, expires, is_banned FROM sessions JOIN accounts ON accounts.id = account
        WHERE hash = {Hashing.Of(id)}
        """,
        row => new Session(row.GetInt64(0), row.GetInt64(1) <= call.Now, row.GetBoolean(2))).FirstOrDefault();

    internal sealed record Session(long AccountId, bool HasExpired, bool IsBanned);
}
