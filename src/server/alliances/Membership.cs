namespace Gridvale.Server;

/// <summary>Who belongs to which alliance, and in what role. An account is in one alliance at most.</summary>
internal static class Membership
{
    /// <summary>How long someone who left may still say goodbye in the alliance's chat.</summary>
    public const long FarewellSeconds = 24 * 3600;

    public static Member? Of(Database database, long account) => database.Query(
        $"SELECT alliance, role FROM alliance_members WHERE account = {account}",
        row => new Member(account, (int)row.GetInt64(0), (AllianceRole)row.GetInt64(1))).FirstOrDefault();

    public static List<Member> In(Database database, int alliance) => database.Query(
        $"SELECT account, role FROM alliance_members WHERE alliance = {alliance} ORDER BY joined, account",
        row => new Member(row.GetInt64(0), alliance, (AllianceRole)row.GetInt64(1)));

    public static int Count(Database database, int alliance) =>
        (int)database.Number($"SELECT count(*) FROM alliance_members WHERE alliance = {alliance}")!.Value;

    public static bool LeftRecently(Database database, long account, int alliance, long now) => database.Number(
        $"""
        SELECT time FROM alliance_departures WHERE account = {account} AND alliance = {alliance}
        AND time > {now - FarewellSeconds}
        """) is not null;

    public static void Add(Database database, long account, int alliance, AllianceRole role, long now)
    {
        database.Execute($"INSERT INTO alliance_members VALUES ({account}, {alliance}, {(int)role}, {now})");
        database.Execute($"DELETE FROM alliance_applications WHERE account = {account}");
    }

    public static void Remove(Database database, Member member, long now)
    {
        database.Execute($"DELETE FROM alliance_members WHERE account = {member.Account}");
        database.Execute($"INSERT OR REPLACE INTO alliance_departures VALUES ({member.Account}, {member.Alliance}, {now})");
    }

    public static void SetRole(Database database, long account, AllianceRole role) =>
        database.Execute($"UPDATE alliance_members SET role = {(int)role} WHERE account = {account}");

    internal sealed record Member(long Account, int Alliance, AllianceRole Role)
    {
        public bool CanManage => Role is AllianceRole.Elder or AllianceRole.Leader;
    }
}
