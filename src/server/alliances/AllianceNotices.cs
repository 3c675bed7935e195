namespace Gridvale.Server;

/// <summary>
/// What others did to a team's membership while it was away: it was accepted, or removed. A team holds one notice,
/// the latest, until its game has shown it.
/// </summary>
internal static class AllianceNotices
{
    public const int Kicked = 100;
    public const int Accepted = 102;

    public static void Send(Database database, long account, int code, Alliance alliance, int reason, long now) =>
        database.Execute(
            $"INSERT OR REPLACE INTO alliance_notices VALUES ({account}, {code}, {alliance.Id}, {alliance.Name}, {reason}, {now})");

    public static Notice? Of(Database database, long account) => database.Query(
            $"SELECT code, alliance, name, reason FROM alliance_notices WHERE account = {account}",
            row => new Notice((int)row.GetInt64(0), (int)row.GetInt64(1), row.GetString(2), (int)row.GetInt64(3)))
        .FirstOrDefault();

    public static void Claim(Database database, long account) =>
        database.Execute($"DELETE FROM alliance_notices WHERE account = {account}");

    internal sealed record Notice(int Code, int Alliance, string Name, int Reason);
}
