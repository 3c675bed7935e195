namespace Gridvale.Server;

/// <summary>The applications that teams have sent to alliances that choose whom they take in.</summary>
internal static class Applications
{
    /// <summary>Sends one, unless the team has already applied there.</summary>
    public static void Send(Database database, int alliance, long account, long now) =>
        database.Execute($"INSERT OR IGNORE INTO alliance_applications VALUES ({alliance}, {account}, {now})");

    /// <summary>Takes an application back, as an answer does; false when there was none.</summary>
    public static bool Withdraw(Database database, int alliance, long account) => database.Execute(
        $"DELETE FROM alliance_applications WHERE alliance = {alliance} AND account = {account}") > 0;

    /// <summary>Takes back every application of a team that has found an alliance.</summary>
    public static void WithdrawAll(Database database, long account) =>
        database.Execute($"DELETE FROM alliance_applications WHERE account = {account}");

    /// <summary>Forgets the applications to an alliance that is no more.</summary>
    public static void Forget(Database database, int alliance) =>
        database.Execute($"DELETE FROM alliance_applications WHERE alliance = {alliance}");

    /// <summary>Who has applied to an alliance, the first to apply first.</summary>
    public static List<long> To(Database database, int alliance) => database.Query(
        $"SELECT account FROM alliance_applications WHERE alliance = {alliance} ORDER BY time, account",
        row => row.GetInt64(0));

    public static bool HasApplied(Database database, int alliance, long account) => database.Number(
        $"SELECT 1 FROM alliance_applications WHERE alliance = {alliance} AND account = {account}") is not null;

    public static int SentBy(Database database, long account) => (int)database.Number(
        $"SELECT count(*) FROM alliance_applications WHERE account = {account}")!.Value;
}
