/*
 * Registers the alliance routes and answers them. Handlers that act on the caller's own alliance
 * find it through the caller's membership, check the role before they change a row, and build most
 * replies with AllianceView. An Alliance is changed by copying it with new values, and the copy
 * reaches the database only through Insert or Save, so a handler must store the copy and reply
 * from it. When a team goes out, its chat is cut off as well as its membership. FindOpening serves
 * the quick join and also decides whether Create may be free.
 */
namespace Gridvale.Server;

/// <summary>
/// Founding, finding and running an alliance. The acting account is always the session's: no argument names who
/// acts, and every right is checked against the role the server holds.
/// </summary>
internal static class AllianceEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/zt/2/alliance/create", Create, once: true);
        routes.Post("/zt/2/alliance/update", Update);
        routes.Post("/zt/alliance/delete", Delete);
        routes.Post("/zt/alliance/leave", Leave);
        routes.Post("/zt/alliance/promoting", Promote);
        routes.Get("/zt/alliance/promoting", call => new { AlliancePromoting = Promoting(RequireOwn(call).Alliance, call) });
        routes.Post("/zt/alliance/search", Search, reads: true);
        routes.Get("/zt/alliance/get_members", Members, reads: true);
        routes.Post("/zt/alliance/refresh_treasury", call =>
            new { AllianceBoost = Treasury.Describe(call, RequireOwn(call).Member.Alliance) });
    }

    /// <summary>The user's alliance record for the login, or nothing for a user in none.</summary>
    public static object? OwnRecord(Call call) => Membership.Of(call.Database, call.AccountId) is { } member
        ? AllianceView.Own(call, Alliance.Require(call.Database, member.Alliance), member)
        : null;

    /// <summary>The caller's alliance and membership; an error for a caller in none.</summary>
    public static (Alliance Alliance, Membership.Member Member) RequireOwn(Call call)
    {
        var member = Membership.Require(call.Database, call.AccountId);
        return (Alliance.Require(call.Database, member.Alliance), member);
    }

    /// <summary>The alliance that a quick join would put the player in: open, with room, and within reach.</summary>
    public static Alliance? FindOpening(Call call) => Alliance.Search(
            call.Database, "", Alliance.Open, call.Player.PrestigeLevel, "", "", call.Content.Alliances.MemberCap, limit: 1)
        .FirstOrDefault();

    /// <summary>
    /// Founds an alliance. The order matters: first the repeat is recognised, then membership, form
    /// and price are checked, and rows are written last, so a refusal comes before an alliance
    /// exists.
    /// </summary>
    private static object Create(Call call)
    {
        // Comes first so that the computer-run alliances are there for the name check and for
        // FindOpening below.
        ComputerAlliances.EnsureFounded(call);

        // A repeat after a lost reply finds the alliance made, and gets it again without paying twice.
        var requested = call.Arguments.Text("name", AllianceForm.LongestName);
        // A repeat is told by four signs: the caller leads an alliance, it exists, its name
        // matches without regard to case, and the caller is its sole member. A lone leader of
        // "Hawks" who sends "hawks" gets the same reply again; one who sends "Owls", or who has a
        // second member by now, falls through to RequireNone.
        if (Membership.Of(call.Database, call.AccountId) is { Role: AllianceRole.Leader } leader
            && Alliance.Require(call.Database, leader.Alliance) is var made
            && string.Equals(made.Name, TeamNames.Clean(requested, []), StringComparison.OrdinalIgnoreCase)
            && Membership.Count(call.Database, made.Id) == 1)
        {
            return CreatedReply(call, made, leader);
        }

        Membership.RequireNone(call.Database, call.AccountId);
        // The id 0 stands for an alliance not yet stored. Reading the form before the wallet is
        // touched means that a refused name or level costs nothing.
        var settings = AllianceForm.Read(call, 0);
        // The caller picks the path. A free founding is refused while FindOpening finds even one
        // alliance, whereas a paid one does not look for openings.
        if (call.Arguments.Flag("is_free"))
        {
            // Founding is free only for a team that no alliance could take in.
            if (FindOpening(call) is not null)
            {
                throw new RefusedException(AllianceError.FreeCreationForbidden, "An alliance could take this team in.");
            }
        }
        else
        {
            call.Player.Wallet.Spend(new Amounts(Pc: call.Content.Costs.CreateAlliance));
        }

        // The settings still carry id 0, so the copy takes the id that Insert returns; the
        // leader's membership and the reply both need it.
        var alliance = settings with { Id = Alliance.Insert(call.Database, settings, call.Now) };
        Membership.Add(call.Database, call.AccountId, alliance.Id, AllianceRole.Leader, call.Now);
        return CreatedReply(call, alliance, Membership.Of(call.Database, call.AccountId)!);
    }

    /// <summary>
    /// Shared by a new founding and a recognised repeat. The wallet is read as the reply is built,
    /// so a repeat shows the balance without a second charge.
    /// </summary>
    private static object CreatedReply(Call call, Alliance alliance, Membership.Member member) => new
    {
        CreateAlliance = new
        {
            Alliance = AllianceView.Own(call, alliance, member),
            Wallet = PlayerView.Wallet(call),
            Count = AllianceView.ApplicationsSent(call),
        },
    };

    private static object Update(Call call)
    {
        var (alliance, member) = RequireOwn(call);
        if (member.Role != AllianceRole.Leader)
        {
            throw Membership.Forbidden("Only the leader changes the alliance.");
        }

        // Read builds a whole new record from the arguments and sees nothing of the old one, so
        // its PromotingExpiry is 0; without carrying the old value over, an update would end a
        // running promotion. Passing the alliance's own id lets it keep its present name.
        var updated = AllianceForm.Read(call, alliance.Id) with { PromotingExpiry = alliance.PromotingExpiry };
        updated.Save(call.Database);
        return new { UpdateAlliance = new { Alliance = AllianceView.Own(call, updated, member) } };
    }

    private static object Delete(Call call)
    {
        var (alliance, member) = RequireOwn(call);
        if (member.Role != AllianceRole.Leader)
        {
            throw Membership.Forbidden("Only the leader disbands the alliance.");
        }

        // The members must be listed before the alliance is deleted, while their memberships can
        // still be found. The leader is left out because the notice tells of what others did, and
        // is evicted from the chat at the end instead.
        foreach (var each in Membership.In(call.Database, alliance.Id).Where(each => each.Account != call.AccountId))
        {
            // The notice stores the alliance's name beside its id, so it can still be shown once
            // the alliance is gone.
            AllianceNotices.Send(call.Database, each.Account, AllianceNotices.Kicked, alliance, 0, call.Now);
            call.Chat.Evict(call, each.Account, alliance.Id);
        }

        alliance.Delete(call.Database, call.Now);
        call.Chat.Evict(call, call.AccountId, alliance.Id);
        return new { DeleteAlliance = new { WasDeleted = true } };
    }

    /// <summary>
    /// The outcome depends on the role and on who else is left. A leader with two others is
    /// refused, a leader alone takes the alliance down with him, and an ordinary member with others
    /// behind him loses just his own membership.
    /// </summary>
    private static object Leave(Call call)
    {
        if (Membership.Of(call.Database, call.AccountId) is not { } member)
        {
            // Already out, as after a lost reply: the answer is the same.
            return new { LeaveAlliance = new { DidLeave = true } };
        }

        var alliance = Alliance.Require(call.Database, member.Alliance);
        // The caller is not counted, so 0 means that he is the last one in.
        var others = Membership.In(call.Database, alliance.Id).Count(each => each.Account != call.AccountId);
        if (member.Role == AllianceRole.Leader && others > 0)
        {
            throw new RefusedException(AllianceError.LeaderCannotLeave, "The leader names another leader first.");
        }

        if (others == 0)
        {
            // An alliance is not kept without members, so the last one out deletes it instead of
            // removing his own row.
            alliance.Delete(call.Database, call.Now);
        }
        else
        {
            Membership.Remove(call.Database, member, call.Now);
        }

        call.Chat.Evict(call, call.AccountId, alliance.Id);
        return new { LeaveAlliance = new { DidLeave = true } };
    }

    /// <summary>
    /// An expiry that has run out is told as 0, though the record still holds the old time.
    /// </summary>
    private static object Promoting(Alliance alliance, Call call) => new
    {
        IsPromoted = alliance.IsPromoted(call.Now),
        PromotingExpiry = alliance.IsPromoted(call.Now) ? alliance.PromotingExpiry : 0,
    };

    private static object Promote(Call call)
    {
        var (alliance, member) = RequireOwn(call);
        if (member.Role != AllianceRole.Leader)
        {
            throw Membership.Forbidden("Only the leader promotes the alliance.");
        }

        // A promotion that runs is not lengthened by asking again.
        if (!alliance.IsPromoted(call.Now))
        {
            // With a clock of 10,000 and 3,600 promoting seconds, the expiry is 13,600, and asking
            // again while it runs gives 13,600 again. The local variable takes the copy so that
            // the reply below shows the new expiry.
            alliance = alliance with { PromotingExpiry = call.Now + call.Content.Alliances.PromotingSeconds };
            alliance.Save(call.Database);
        }

        return new { AlliancePromoting = Promoting(alliance, call) };
    }

    private static object Search(Call call)
    {
        ComputerAlliances.EnsureFounded(call);
        var arguments = call.Arguments;
        // The keyword is cut at the longest name an alliance may have. The type may be -1 here,
        // while AllianceForm takes its range from Alliance.Open upwards.
        var found = Alliance.Search(
            call.Database,
            arguments.Text("keyword", AllianceForm.LongestName),
            arguments.Int("application_type", -1, Alliance.Closed),
            arguments.Int("level_req", 0),
            arguments.Text("location", 8),
            arguments.Text("language", 8),
            call.Content.Alliances.MemberCap,
            call.Content.Alliances.SearchResults);
        return new { AllianceSearch = new { Results = found.Select(alliance => AllianceView.Describe(call, alliance)) } };
    }

    private static object Members(Call call)
    {
        var alliance = Alliance.Require(call.Database, call.Arguments.Int("alliance_id"));
        var own = Membership.Of(call.Database, call.AccountId);
        // For a caller in no alliance the left side is null and the comparison false, so own is
        // dereferenced below only when there is a membership. Applicants go to those who can
        // manage this very alliance, the treasury to all its members.
        var isOwn = own?.Alliance == alliance.Id;

        // A member's own alliance brings its treasury along, so the hub shows the wins of the last match at once.
        var record = AllianceView.Describe(
            call, alliance, withMembers: true, withApplicants: isOwn && own!.CanManage, withTreasury: isOwn);
        return new { MemberData = new { Alliance = record } };
    }
}
