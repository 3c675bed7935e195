namespace Gridvale.Server;

/// <summary>Accounts, their aliases, and the logins attached to them.</summary>
internal static class Accounts
{
    public const string DeviceLogin = "guid";
    public const string SocialLogin = "facebook";

    private const int c_spareDeviceTokens = 16;

    /// <summary>Makes an account with a device login and a new player, and makes it the call's.</summary>
    public static void Create(Call call)
    {
        call.AccountId = call.Database.Number($"INSERT INTO accounts DEFAULT VALUES RETURNING id")!.Value;
        Attach(call, DeviceLogin, Guid.NewGuid().ToString(), makePrimary: true);
        PlayerRecord.Create(call);
        call.AnnounceNewAccount();
    }

    public static bool Exists(Call call, long id) =>
        call.Database.Number($"SELECT id FROM accounts WHERE id = {id}") is not null;

    public static bool IsBanned(Call call, long id) =>
        call.Database.Number($"SELECT is_banned FROM accounts WHERE id = {id}") == 1;

    public static string Alias(Call call, long id) =>
        call.Database.Text($"SELECT alias FROM accounts WHERE id = {id}") ?? TeamNames.Default(id);

    public static string? PublicState(Call call, long id) =>
        call.Database.Text($"SELECT public_state FROM accounts WHERE id = {id}");

    public static string Rename(Call call, string typed)
    {
        var alias = TeamNames.Clean(typed, call.Content.Settings.Platform.BlockedWords);
        call.Database.Execute($"UPDATE accounts SET alias = {alias} WHERE id = {call.AccountId}");
        return alias;
    }

    public static long? Owner(Call call, string type, string loginId) =>
        call.Database.Number($"SELECT account FROM logins WHERE type = {type} AND id = {loginId}");

    public static long? OwnerOfDeviceToken(Call call, string token) =>
        call.Database.Number($"SELECT account FROM device_tokens WHERE hash = {Hashing.Of(token)}");

    public static void Attach(Call call, string type, string loginId, bool makePrimary)
    {
        var (database, account) = (call.Database, call.AccountId);
        database.Execute($"INSERT OR IGNORE INTO logins VALUES ({type}, {loginId}, {account}, 0)");
        if (Owner(call, type, loginId) != account)
        {
            throw new RefusedException(BackendError.LoginAlreadyLinked, "The login or the account is already linked.");
        }

        if (makePrimary)
        {
            database.Execute($"UPDATE logins SET is_primary = (type = {type}) WHERE account = {account}");
        }
    }

    /// <summary>
    /// Only hashes are kept, so a device that arrives by another login is given a token of its own. The account's first
    /// token, which a saved game may hold, and the latest few stay valid.
    /// </summary>
    public static string IssueDeviceToken(Call call)
    {
        var (token, account) = (Hashing.NewToken(), call.AccountId);
        call.Database.Execute($"INSERT INTO device_tokens VALUES ({Hashing.Of(token)}, {account})");
        call.Database.Execute(
            $"""
            DELETE FROM device_tokens WHERE account = {account}
            AND rowid > (SELECT MIN(rowid) FROM device_tokens WHERE account = {account})
            AND rowid NOT IN (
                SELECT rowid FROM device_tokens WHERE account = {account}
                ORDER BY rowid DESC LIMIT {c_spareDeviceTokens})
            """);
        return token;
    }

    /// <summary>The account as its owner sees it, with the tokens that this request presented or was issued.</summary>
    public static object Describe(Call call, string deviceToken, string? socialToken) => Describe(
        call,
        call.AccountId,
        call.Database.Query(
            $"SELECT type, id, is_primary FROM logins WHERE account = {call.AccountId} ORDER BY is_primary DESC",
            row => new Login(
                row.GetString(0),
                row.GetString(1),
                row.GetString(0) == DeviceLogin ? deviceToken : socialToken,
                row.GetBoolean(2) ? true : null)));

    public static object DescribeFriend(Call call, long id, string socialId) =>
        Describe(call, id, [new Login(SocialLogin, socialId, Token: null, Primary: true)]);

    private static object Describe(Call call, long id, List<Login> services)
    {
        var alias = Alias(call, id);
        return new { Id = id, Name = alias, Alias = alias, Hasapp = true, Services = services };
    }

    /// <summary>The client takes any login that has a "primary" key as primary, so the others leave it out.</summary>
    private sealed record Login(string Type, string Id, string? Token, bool? Primary);
}
