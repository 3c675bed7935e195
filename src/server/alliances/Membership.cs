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
        Applications.WithdrawAll(database, account);
    }

    /// <summary>Makes the account a member, tells it so the next time it asks, and takes back its other applications.</summary>
    public static void Admit(Call call, Alliance alliance, long account)
    {
        Add(call.Database, account, alliance.Id, AllianceRole.Member, call.Now);
        AllianceNotices.Send(call.Database, account, AllianceNotices.Accepted, alliance, 0, call.Now);
        ComputerAlliances.Greet(call, alliance, account);
    }

    /// <summary>The membership of the account, which must be in an alliance.</summary>
    public static Member Require(Database database, long account) => Of(database, account)
        ?? throw new RefusedException(AllianceError.NotInAlliance, "This team is in no alliance.");

    public static void RequireNone(Database database, long account)
    {
        if (Of(database, account) is not null)
        {
            throw new RefusedException(AllianceError.AlreadyInAlliance, "This team is already in an alliance.");
        }
    }

    public static Member RequireIn(Database database, int alliance, long account) =>
        Of(database, account) is { } member && member.Alliance == alliance
            ? member
            : throw new RefusedException(AllianceError.MemberNotInAlliance, "That team is not in this alliance.");

    public static RefusedException Forbidden(string reason) => new(AllianceError.PermissionDenied, reason);

    /// <summary>
    /// Moves another member one role up or down, as the leader asks. An alliance has one leader: promoting an elder
    /// hands the lead over, and the old leader becomes an elder.
    /// </summary>
    public static void MoveRole(Database database, Member leader, Member target, bool promote)
    {
        if (leader.Role != AllianceRole.Leader || target.Account == leader.Account)
        {
            throw Forbidden("Only the leader promotes or demotes another member.");
        }

        switch (promote, target.Role)
        {
            case (true, AllianceRole.Member):
                SetRole(database, target.Account, AllianceRole.Elder);
                break;
            case (true, AllianceRole.Elder):
                SetRole(database, target.Account, AllianceRole.Leader);
                SetRole(database, leader.Account, AllianceRole.Elder);
                break;
            case (false, AllianceRole.Elder):
                SetRole(database, target.Account, AllianceRole.Member);
                break;
            default:
                throw Forbidden("That member's role cannot move that way.");
        }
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
