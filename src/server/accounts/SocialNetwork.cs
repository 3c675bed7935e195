namespace Gridvale.Server;

/// <summary>
/// The profiles behind the desktop's account picker. A profile is a name under a secret that the picker keeps, so
/// knowing someone's name is not enough to sign in as them. Profiles under one secret are friends.
/// </summary>
internal static class SocialNetwork
{
    public static (Profile Profile, string Token) SignIn(Call call, string name, string secret, long expires)
    {
        var (database, owner, token) = (call.Database, Hashing.Of(secret), Hashing.NewToken());
        database.Execute($"INSERT OR IGNORE INTO social_profiles (owner_hash, name) VALUES ({owner}, {name})");
        database.Execute($"DELETE FROM social_tokens WHERE expires <= {call.Now}");
        database.Execute(
            $"""
            INSERT INTO social_tokens SELECT {Hashing.Of(token)}, id, {expires}
            FROM social_profiles WHERE owner_hash = {owner} AND name = {name}
            """);
        return (Identify(call, token), token);
    }

    public static Profile Identify(Call call, string token) => call.Database.Query(
            $"""
            SELECT id, name FROM social_tokens JOIN social_profiles ON id = profile
            WHERE hash = {Hashing.Of(token)} AND expires > {call.Now}
            """,
            row => new Profile(row.GetString(0), row.GetString(1))).FirstOrDefault()
        ?? throw new RefusedException(BackendError.InvalidSocialToken, "The token is unknown or has expired.");

    public static List<(long AccountId, string SocialId)> Friends(Call call) => call.Database.Query(
        $"""
        SELECT theirs.account, theirs.id FROM logins mine
        JOIN social_profiles me ON me.id = mine.id
        JOIN social_profiles friend ON friend.owner_hash = me.owner_hash AND friend.id <> me.id
        JOIN logins theirs ON theirs.type = mine.type AND theirs.id = friend.id
        WHERE mine.account = {call.AccountId} AND mine.type = {Accounts.SocialLogin}
        """,
        row => (row.GetInt64(0), row.GetString(1)));

    internal sealed record Profile(string Id, string Name);
}
