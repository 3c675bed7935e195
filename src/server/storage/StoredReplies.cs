namespace Gridvale.Server;

/// <summary>Lets a request take effect once, however often it is sent: a repeat gets the first reply again.</summary>
internal static class StoredReplies
{
    private const long c_keptSeconds = 30 * 24 * 3600;

    // A client keeps the nonce of an unanswered request only while it runs, so a day covers any repeat of one.
    private const long c_nonceKeptSeconds = 24 * 3600;
    private const string c_noncePrefix = "nonce:";
    private const string c_afterNonces = "nonce;";

    /// <summary>The key of a request to a path that takes effect once, known by the nonce that its client made.</summary>
    public static string ForNonce(string path, string nonce) => $"{c_noncePrefix}{path}:{nonce}";

    public static object Once(Call call, string key, Func<object> perform)
    {
        var database = call.Database;
        if (database.Text($"SELECT reply FROM replies WHERE account = {call.AccountId} AND key = {key}") is { } stored)
        {
            return new Wire.Written(System.Text.Encoding.UTF8.GetBytes(stored));
        }

        var written = Wire.Written.Of(perform());
        var reply = new Utf8Text(written.Utf8);

        // Found by age, which a nonce's reply reaches first, so that only those past their time are looked at however
        // many the player has: by key, every reply of a player who plays all day would be read at each of his requests.
        database.Execute(
            $"""
            DELETE FROM replies INDEXED BY replies_by_age
            WHERE account = {call.AccountId} AND time < {call.Now - c_nonceKeptSeconds}
                AND (time < {call.Now - c_keptSeconds} OR (key >= {c_noncePrefix} AND key < {c_afterNonces}))
            """);
        database.Execute($"INSERT INTO replies VALUES ({call.AccountId}, {key}, {reply}, {call.Now})");
        return written;
    }

    /// <summary>The same for a path that carries no account, as the testers' do: its nonce alone tells a repeat.</summary>
    public static object OnceForAnyone(Call call, string key, Func<object> perform)
    {
        var database = call.Database;
        if (database.Text($"SELECT reply FROM admin_replies WHERE key = {key}") is { } stored)
        {
            return new Wire.Written(System.Text.Encoding.UTF8.GetBytes(stored));
        }

        var written = Wire.Written.Of(perform());
        var reply = new Utf8Text(written.Utf8);
        database.Execute($"DELETE FROM admin_replies WHERE time < {call.Now - c_nonceKeptSeconds}");
        database.Execute($"INSERT INTO admin_replies VALUES ({key}, {reply}, {call.Now})");
        return written;
    }
}
