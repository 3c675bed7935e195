/*
 * Handles the requests by which a player gets into an alliance and by which its managers change
 * who belongs and in what role. Map binds paths to the private handlers, which check the caller's
 * standing first and leave the writes to Membership, Applications and AllianceNotices. A player
 * comes in either at once, through TakeIn, or by an application that Respond or a computer leader
 * later accepts through Membership.Admit. Only the second way leaves a notice, because the player
 * isn't waiting on that request; Notice delivers it and ClaimNotice acknowledges it. Refusals are
 * thrown as RefusedException.
 */
namespace Gridvale.Server;

/// <summary>
/// Joining an alliance, and what its leader and elders do with its members: answering applications, removing a
/// member, promoting and demoting. A team hears of what others did to it by the notice it asks for.
/// </summary>
internal static class MembershipEndpoints
{
    /// <summary>
    /// Exclusive bound on the kick reason: with 4, Kick accepts 0 to 3.
    /// </summary>
    private const int c_kickReasons = 4;

    public static void Map(Routes routes)
    {
        // Neither join route needs the once flag for a join already made: both handlers look up
        // the caller's membership before adding anything, and alliance_members is not written
        // twice.
        routes.Post("/zt/alliance/quick_join", QuickJoin);
        routes.Post("/zt/alliance/join", Join);
        routes.Post("/zt/alliance/msg", Notice);
        routes.Post("/zt/alliance/msg_claim", ClaimNotice);
        // A second promotion of an elder would hand over the lead: these answer a repeat as they answered it first.
        routes.Post("/zt/alliance/kick", Kick, once: true);
        routes.Post("/zt/alliance/promote", PromoteMember, once: true);
        routes.Post("/zt/alliance/respond", Respond, once: true);
        routes.Get("/zt/alliance/get_applications", Applicants);
        routes.Get("/zt/alliance/get_user_applications", call =>
            new { UserApplications = new { Count = AllianceView.ApplicationsSent(call) } });
    }

    private static object QuickJoin(Call call)
    {
        // Must come before FindOpening, so that the computer-run alliances are already there to be
        // searched on the very first request.
        ComputerAlliances.EnsureFounded(call);
        if (Membership.Of(call.Database, call.AccountId) is { } member)
        {
            // A repeat after a lost reply: the join has been made.
            return new { QuickJoin = JoinedReply(call, Alliance.Require(call.Database, member.Alliance), member) };
        }

        if (AllianceEndpoints.FindOpening(call) is not { } alliance)
        {
            // Without an opening the reply has a Count but no Alliance, and the caller stays
            // unattached.
            return new { QuickJoin = new { Count = AllianceView.ApplicationsSent(call) } };
        }

        return new { QuickJoin = JoinedReply(call, alliance, TakeIn(call, alliance)) };
    }

    private static object Join(Call call)
    {
        var alliance = Alliance.Require(call.Database, call.Arguments.Int("alliance_id"));
        if (Membership.Of(call.Database, call.AccountId) is { } member)
        {
            // Checked ahead of the entry conditions, so a repeated join still succeeds if the
            // caller took the last place or the alliance has closed since.
            return member.Alliance == alliance.Id
                ? new { JoinAlliance = JoinedReply(call, alliance, member) }
                : throw new RefusedException(AllianceError.AlreadyInAlliance, "This team is already in an alliance.");
        }

        // The cap counts computer members too, as they have rows in the same table. With a cap of
        // 30, a 29-member alliance takes one more and a 30-member one refuses.
        var isFull = Membership.Count(call.Database, alliance.Id) >= call.Content.Alliances.MemberCap;
        if (alliance.ApplicationType == Alliance.Closed || isFull || call.Player.PrestigeLevel < alliance.LevelReq)
        {
            throw new RefusedException(AllianceError.JoinFailed, "This alliance takes no one in.");
        }

        // Closed was refused above, so whatever is not ByApplication falls through to an immediate
        // join.
        if (alliance.ApplicationType == Alliance.ByApplication)
        {
            Applications.Send(call.Database, alliance.Id, call.AccountId, call.Now);
            return new { JoinAlliance = new { Count = AllianceView.ApplicationsSent(call) } };
        }

        return new { JoinAlliance = JoinedReply(call, alliance, TakeIn(call, alliance)) };
    }

    /// <summary>Makes the caller a member of an alliance that takes anyone in.</summary>
    private static Membership.Member TakeIn(Call call, Alliance alliance)
    {
        // Add rather than Admit: the caller learns of the join from this reply, so no acceptance
        // notice is sent. Add also withdraws the caller's open applications.
        Membership.Add(call.Database, call.AccountId, alliance.Id, AllianceRole.Member, call.Now);
        ComputerAlliances.Greet(call, alliance, call.AccountId);
        // Not null, since Add has just inserted the row.
        return Membership.Of(call.Database, call.AccountId)!;
    }

    private static object JoinedReply(Call call, Alliance alliance, Membership.Member member) => new
    {
        Alliance = AllianceView.Own(call, alliance, member),
        Count = AllianceView.ApplicationsSent(call),
    };

    /// <summary>The notice of a membership change that others made: being accepted, or being removed.</summary>
    private static object Notice(Call call)
    {
        // Computer leaders have no timer here; their due answers are worked out when someone asks.
        // Doing it before the lookup lets an acceptance made now go out in this same reply.
        ComputerAlliances.AnswerApplications(call);
        if (AllianceNotices.Of(call.Database, call.AccountId) is not { } notice)
        {
            return new { AllianceMessage = new { Count = AllianceView.ApplicationsSent(call) } };
        }

        // Read afresh instead of inferred from the notice's code: a player removed from one
        // alliance who has since joined another gets the new alliance's record, and DidLeave is
        // false.
        var member = Membership.Of(call.Database, call.AccountId);
        object record = member is not null
            ? AllianceView.Own(call, Alliance.Require(call.Database, member.Alliance), member)
            : AllianceView.None;
        return new
        {
            AllianceMessage = new
            {
                notice.Name,
                notice.Code,
                Data = new { notice.Reason },
                Alliance = record,
                DidLeave = member is null,
                Count = AllianceView.ApplicationsSent(call),
            },
        };
    }

    private static object ClaimNotice(Call call)
    {
        // Notice makes no claim itself, so reading a notice and acknowledging it are separate
        // requests.
        AllianceNotices.Claim(call.Database, call.AccountId);
        return Wire.Empty;
    }

    private static object Kick(Call call)
    {
        var (alliance, kicker) = AllianceEndpoints.RequireOwn(call);
        var reason = call.Arguments.Int("reason", 0, c_kickReasons - 1);
        // Membership.Remove deletes by account alone, so this check is what keeps a manager from
        // removing another alliance's member.
        var target = Membership.RequireIn(call.Database, alliance.Id, call.Arguments.Long("kick_user_pid"));
        // Relies on AllianceRole values rising with rank. An elder can remove a member but not
        // another elder, and nobody can remove themselves, their role being equal to their own.
        if (!kicker.CanManage || target.Role >= kicker.Role)
        {
            throw Membership.Forbidden("Only a leader or an elder removes a member, and only one of a lower role.");
        }

        Membership.Remove(call.Database, target, call.Now);
        AllianceNotices.Send(call.Database, target.Account, AllianceNotices.Kicked, alliance, reason, call.Now);
        // Takes effect only after the commit, so a removal that is rolled back leaves the chat
        // subscription alone.
        call.Chat.Evict(call, target.Account, alliance.Id);
        return Wire.Empty;
    }

    private static object PromoteMember(Call call)
    {
        var (alliance, leader) = AllianceEndpoints.RequireOwn(call);
        var promote = call.Arguments.Bool("promote");
        var target = Membership.RequireIn(call.Database, alliance.Id, call.Arguments.Long("user_id"));
        // MoveRole does the permission check, and is stricter than CanManage: an elder is refused.
        Membership.MoveRole(call.Database, leader, target, promote);
        return Wire.Empty;
    }

    private static object Respond(Call call)
    {
        var (alliance, responder) = AllianceEndpoints.RequireOwn(call);
        var allow = call.Arguments.Bool("allow");
        var applicant = call.Arguments.Long("applicant_user_pid");
        if (!responder.CanManage)
        {
            throw Membership.Forbidden("Only a leader or an elder answers applications.");
        }

        // Withdrawn whether the answer is yes or no, and before Admit, whose Add clears all of the
        // applicant's applications. The result tells whether there was one to answer.
        var applied = Applications.Withdraw(call.Database, alliance.Id, applicant);
        if (!applied || (allow && Membership.Of(call.Database, applicant) is not null))
        {
            throw new RefusedException(AllianceError.NoValidApplication, "That team has no application here.");
        }

        if (allow)
        {
            // Tested only when accepting, so a full alliance can still turn applicants down.
            if (Membership.Count(call.Database, alliance.Id) >= call.Content.Alliances.MemberCap)
            {
                throw new RefusedException(AllianceError.JoinFailed, "The alliance is full.");
            }

            Membership.Admit(call, alliance, applicant);
        }

        return Wire.Empty;
    }

    private static object Applicants(Call call)
    {
        var (alliance, member) = AllianceEndpoints.RequireOwn(call);
        if (!member.CanManage)
        {
            throw Membership.Forbidden("Only a leader or an elder sees the applications.");
        }

        var level = call.Arguments.Text("info_level", 16);
        var applicants = Applications.To(call.Database, alliance.Id);
        // With three applicants, CountOnly gives just the 3, UserInfo gives the count, ids and
        // member views, and any other level gives the count and ids.
        return new
        {
            Applications = new
            {
                applicants.Count,
                UserIds = level == "CountOnly" ? null : applicants,
                Users = level == "UserInfo" ? applicants.Select(id => AllianceView.Member(call, id, AllianceRole.Applicant)) : null,
            },
        };
    }
}
