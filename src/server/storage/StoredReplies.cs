namespace Gridvale.Server;

/// <summary>Lets a request take effect once, however often it is sent: a repeat gets the first reply again.</summary>
internal static class StoredReplies
{
    private const long c_keptSeconds = 30 * 24 * 3600;

    public static object Once(Call call, string key, Func<object> perform)
    {
        var database = call.Database;
        if (database.Text($"SELECT reply FROM replies WHERE account = {call.AccountId} AND key = {key}") is { } stored)
        {
            return JsonElement.Parse(stored);
        }

        var reply = Wire.ToText(perform());
        database.Execute($"DELETE FROM replies WHERE account = {call.AccountId} AND time < {call.Now - c_keptSeconds}");
        database.Execute($"INSERT INTO replies VALUES ({call.AccountId}, {key}, {reply}, {call.Now})");
        return JsonElement.Parse(reply);
    }
}
