namespace Gridvale.Server;

/// <summary>
/// Founding, finding, joining and running an alliance. The acting account is always the session's: no argument
/// names who acts, and every right is checked against the role the server holds.
/// </summary>
internal static class AllianceEndpoints
{
    public const int Kicked = 100;
    public const int Accepted = 102;

    private const int c_kickReasons = 4;
    private const int c_longestName = 24;
    private const int c_longestDescription = 160;

    public static void Map(Routes routes)
    {
        routes.Post("/zt/2/alliance/create", Create, once: true);
        routes.Post("/zt/2/alliance/update", Update);
        routes.Post("/zt/alliance/delete", Delete);
        routes.Post("/zt/alliance/leave", Leave);
        routes.Post("/zt/alliance/promoting", Promote);
        routes.Get("/zt/alliance/promoting", call => new { AlliancePromoting = Promoting(RequireOwn(call).Alliance, call) });
        routes.Post("/zt/alliance/quick_join", QuickJoin);
        routes.Post("/zt/alliance/join", Join);
        routes.Post("/zt/alliance/search", Search);
        routes.Get("/zt/alliance/get_members", Members);
        routes.Post("/zt/alliance/msg", Notice);
        routes.Post("/zt/alliance/msg_claim", ClaimNotice);
        // A second promotion of an elder would hand over the lead: these answer a repeat as they answered it first.
        routes.Post("/zt/alliance/kick", Kick, once: true);
        routes.Post("/zt/alliance/promote", PromoteMember, once: true);
        routes.Post("/zt/alliance/respond", Respond, once: true);
        routes.Post("/zt/alliance/refresh_treasury", call =>
            new { AllianceBoost = Treasury.Describe(call, RequireOwn(call).Member.Alliance) });
        routes.Get("/zt/alliance/get_applications", Applications);
        routes.Get("/zt/alliance/get_user_applications", call =>
            new { UserApplications = new { Count = AllianceView.ApplicationsSent(call) } });
    }

    /// <summary>Makes the account a member, tells it so the next time it asks, and takes back its other applications.</summary>
    public static void Admit(Call call, Alliance alliance, long account)
    {
        Membership.Add(call.Database, account, alliance.Id, AllianceRole.Member, call.Now);
        call.Database.Execute(
            $"INSERT OR REPLACE INTO alliance_notices VALUES ({account}, {Accepted}, {alliance.Id}, {alliance.Name}, 0, {call.Now})");
        ComputerAlliances.Greet(call, alliance, account);
    }

    /// <summary>The user's alliance record for the login, or nothing for a user in none.</summary>
    public static object? OwnRecord(Call call) => Membership.Of(call.Database, call.AccountId) is { } member
        ? AllianceView.Own(call, Alliance.Require(call.Database, member.Alliance), member)
        : null;

    private static (Alliance Alliance, Membership.Member Member) RequireOwn(Call call) =>
        Membership.Of(call.Database, call.AccountId) is { } member
            ? (Alliance.Require(call.Database, member.Alliance), member)
            : throw new RefusedException(AllianceError.NotInAlliance, "This team is in no alliance.");

    private static void RequireFree(Call call)
    {
        if (Membership.Of(call.Database, call.AccountId) is not null)
        {
            throw new RefusedException(AllianceError.AlreadyInAlliance, "This team is already in an alliance.");
        }
    }

    private static RefusedException Forbidden(string reason) => new(AllianceError.PermissionDenied, reason);

    private static Membership.Member RequireMemberOf(Call call, int alliance, long account) =>
        Membership.Of(call.Database, account) is { } member && member.Alliance == alliance
            ? member
            : throw new RefusedException(AllianceError.MemberNotInAlliance, "That team is not in this alliance.");

    /// <summary>The settings of a create or an update, checked.</summary>
    private static Alliance ReadSettings(Call call, int id)
    {
        var arguments = call.Arguments;
        string name;
        try
        {
            name = TeamNames.Clean(arguments.Text("name", c_longestName), call.Content.Settings.Platform.BlockedWords);
        }
        catch (RefusedException)
        {
            throw new RefusedException(AllianceError.InvalidName, "An alliance's name needs a letter or a digit.");
        }

        if (name.Contains('*', StringComparison.Ordinal))
        {
            throw new RefusedException(AllianceError.InvalidName, "That name is not allowed.");
        }

        var levelReq = arguments.Int("level_req");
        if (levelReq < 0 || levelReq > call.Content.Alliances.HighestLevelReq)
        {
            throw new RefusedException(AllianceError.InvalidLevelRequirement, "The prestige needed is out of range.");
        }

        if (Alliance.NameIsTaken(call.Database, name, id))
        {
            throw new RefusedException(AllianceError.NameInUse, "Another alliance has that name.");
        }

        var description = arguments.Text("description", c_longestDescription * 4);
        return new Alliance(
            id,
            name,
            // Other players see the description in rich text, so no markup may survive in it.
            string.Concat(description.Where(c => !char.IsControl(c) && c is not '<' and not '>').Take(c_longestDescription)),
            arguments.Text("language", 8),
            RequireRegion(arguments.Text("region", 8)),
            arguments.Int("application_type", Alliance.Open, Alliance.Closed),
            levelReq,
            arguments.Int("logo", 0, 255),
            arguments.Int("colour", 0, 255),
            IsComputer: false,
            PromotingExpiry: 0);
    }

    private static string RequireRegion(string region) =>
        region.Length <= 3 && region.All(char.IsAsciiLetterUpper) ? region : throw new RefusedException("There is no such region.");

    private static object Create(Call call)
    {
        ComputerAlliances.EnsureFounded(call);

        // A repeat after a lost reply finds the alliance made, and gets it again without paying twice.
        var requested = call.Arguments.Text("name", c_longestName);
        if (Membership.Of(call.Database, call.AccountId) is { Role: AllianceRole.Leader } leader
            && Alliance.Require(call.Database, leader.Alliance) is var made
            && string.Equals(made.Name, TeamNames.Clean(requested, []), StringComparison.OrdinalIgnoreCase)
            && Membership.Count(call.Database, made.Id) == 1)
        {
            return CreatedReply(call, made, leader);
        }

        RequireFree(call);
        var settings = ReadSettings(call, 0);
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

        var alliance = settings with { Id = Alliance.Insert(call.Database, settings, call.Now) };
        Membership.Add(call.Database, call.AccountId, alliance.Id, AllianceRole.Leader, call.Now);
        return CreatedReply(call, alliance, Membership.Of(call.Database, call.AccountId)!);
    }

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
            throw Forbidden("Only the leader changes the alliance.");
        }

        var updated = ReadSettings(call, alliance.Id) with { PromotingExpiry = alliance.PromotingExpiry };
        updated.Save(call.Database);
        return new { UpdateAlliance = new { Alliance = AllianceView.Own(call, updated, member) } };
    }

    private static object Delete(Call call)
    {
        var (alliance, member) = RequireOwn(call);
        if (member.Role != AllianceRole.Leader)
        {
            throw Forbidden("Only the leader disbands the alliance.");
        }

        foreach (var each in Membership.In(call.Database, alliance.Id).Where(each => each.Account != call.AccountId))
        {
            call.Database.Execute(
                $"INSERT OR REPLACE INTO alliance_notices VALUES ({each.Account}, {Kicked}, {alliance.Id}, {alliance.Name}, 0, {call.Now})");
            call.Chat.Evict(call, each.Account, alliance.Id);
        }

        alliance.Delete(call.Database, call.Now);
        call.Chat.Evict(call, call.AccountId, alliance.Id);
        return new { DeleteAlliance = new { WasDeleted = true } };
    }

    private static object Leave(Call call)
    {
        if (Membership.Of(call.Database, call.AccountId) is not { } member)
        {
            // Already out, as after a lost reply: the answer is the same.
            return new { LeaveAlliance = new { DidLeave = true } };
        }

        var alliance = Alliance.Require(call.Database, member.Alliance);
        var others = Membership.In(call.Database, alliance.Id).Count(each => each.Account != call.AccountId);
        if (member.Role == AllianceRole.Leader && others > 0)
        {
            throw new RefusedException(AllianceError.LeaderCannotLeave, "The leader names another leader first.");
        }

        if (others == 0)
        {
            alliance.Delete(call.Database, call.Now);
        }
        else
        {
            Membership.Remove(call.Database, member, call.Now);
        }

        call.Chat.Evict(call, call.AccountId, alliance.Id);
        return new { LeaveAlliance = new { DidLeave = true } };
    }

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
            throw Forbidden("Only the leader promotes the alliance.");
        }

        // A promotion that runs is not lengthened by asking again.
        if (!alliance.IsPromoted(call.Now))
        {
            alliance = alliance with { PromotingExpiry = call.Now + call.Content.Alliances.PromotingSeconds };
            alliance.Save(call.Database);
        }

        return new { AlliancePromoting = Promoting(alliance, call) };
    }

    /// <summary>The alliance that a quick join would put the player in: open, with room, and within reach.</summary>
    private static Alliance? FindOpening(Call call) => Alliance.Search(
            call.Database, "", Alliance.Open, call.Player.PrestigeLevel, "", "", call.Content.Alliances.MemberCap, limit: 1)
        .FirstOrDefault();

    private static object QuickJoin(Call call)
    {
        ComputerAlliances.EnsureFounded(call);
        if (Membership.Of(call.Database, call.AccountId) is { } member)
        {
            // A repeat after a lost reply: the join has been made.
            return new { QuickJoin = JoinedReply(call, Alliance.Require(call.Database, member.Alliance), member) };
        }

        if (FindOpening(call) is not { } alliance)
        {
            return new { QuickJoin = new { Count = AllianceView.ApplicationsSent(call) } };
        }

        Membership.Add(call.Database, call.AccountId, alliance.Id, AllianceRole.Member, call.Now);
        ComputerAlliances.Greet(call, alliance, call.AccountId);
        return new { QuickJoin = JoinedReply(call, alliance, Membership.Of(call.Database, call.AccountId)!) };
    }

    private static object JoinedReply(Call call, Alliance alliance, Membership.Member member) => new
    {
        Alliance = AllianceView.Own(call, alliance, member),
        Count = AllianceView.ApplicationsSent(call),
    };

    private static object Join(Call call)
    {
        var alliance = Alliance.Require(call.Database, call.Arguments.Int("alliance_id"));
        if (Membership.Of(call.Database, call.AccountId) is { } member)
        {
            return member.Alliance == alliance.Id
                ? new { JoinAlliance = JoinedReply(call, alliance, member) }
                : throw new RefusedException(AllianceError.AlreadyInAlliance, "This team is already in an alliance.");
        }

        var isFull = Membership.Count(call.Database, alliance.Id) >= call.Content.Alliances.MemberCap;
        if (alliance.ApplicationType == Alliance.Closed || isFull || call.Player.PrestigeLevel < alliance.LevelReq)
        {
            throw new RefusedException(AllianceError.JoinFailed, "This alliance takes no one in.");
        }

        if (alliance.ApplicationType == Alliance.ByApplication)
        {
            call.Database.Execute(
                $"INSERT OR IGNORE INTO alliance_applications VALUES ({alliance.Id}, {call.AccountId}, {call.Now})");
            return new { JoinAlliance = new { Count = AllianceView.ApplicationsSent(call) } };
        }

        Membership.Add(call.Database, call.AccountId, alliance.Id, AllianceRole.Member, call.Now);
        ComputerAlliances.Greet(call, alliance, call.AccountId);
        return new { JoinAlliance = JoinedReply(call, alliance, Membership.Of(call.Database, call.AccountId)!) };
    }

    private static object Search(Call call)
    {
        ComputerAlliances.EnsureFounded(call);
        var arguments = call.Arguments;
        var found = Alliance.Search(
            call.Database,
            arguments.Text("keyword", c_longestName),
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
        var isOwn = own?.Alliance == alliance.Id;

        // A member's own alliance brings its treasury along, so the hub shows the wins of the last match at once.
        var record = AllianceView.Describe(
            call, alliance, withMembers: true, withApplicants: isOwn && own!.CanManage, withTreasury: isOwn);
        return new { MemberData = new { Alliance = record } };
    }

    /// <summary>The notice of a membership change that others made: being accepted, or being removed.</summary>
    private static object Notice(Call call)
    {
        ComputerAlliances.AnswerApplications(call);
        var notice = call.Database.Query(
            $"SELECT code, alliance, name, reason FROM alliance_notices WHERE account = {call.AccountId}",
            row => (Code: (int)row.GetInt64(0), Alliance: (int)row.GetInt64(1), Name: row.GetString(2), Reason: (int)row.GetInt64(3)))
            .FirstOrDefault();
        if (notice.Name is null)
        {
            return new { AllianceMessage = new { Count = AllianceView.ApplicationsSent(call) } };
        }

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
        call.Database.Execute($"DELETE FROM alliance_notices WHERE account = {call.AccountId}");
        return Wire.Empty;
    }

    private static object Kick(Call call)
    {
        var (alliance, kicker) = RequireOwn(call);
        var reason = call.Arguments.Int("reason", 0, c_kickReasons - 1);
        var target = RequireMemberOf(call, alliance.Id, call.Arguments.Long("kick_user_pid"));
        if (!kicker.CanManage || target.Role >= kicker.Role)
        {
            throw Forbidden("Only a leader or an elder removes a member, and only one of a lower role.");
        }

        Membership.Remove(call.Database, target, call.Now);
        call.Database.Execute(
            $"INSERT OR REPLACE INTO alliance_notices VALUES ({target.Account}, {Kicked}, {alliance.Id}, {alliance.Name}, {reason}, {call.Now})");
        call.Chat.Evict(call, target.Account, alliance.Id);
        return Wire.Empty;
    }

    private static object PromoteMember(Call call)
    {
        var (alliance, leader) = RequireOwn(call);
        var promote = call.Arguments.Bool("promote");
        var target = RequireMemberOf(call, alliance.Id, call.Arguments.Long("user_id"));
        if (leader.Role != AllianceRole.Leader || target.Account == leader.Account)
        {
            throw Forbidden("Only the leader promotes or demotes another member.");
        }

        switch (promote, target.Role)
        {
            case (true, AllianceRole.Member):
                Membership.SetRole(call.Database, target.Account, AllianceRole.Elder);
                break;
            case (true, AllianceRole.Elder):
                // An alliance has one leader: handing it over makes the old leader an elder.
                Membership.SetRole(call.Database, target.Account, AllianceRole.Leader);
                Membership.SetRole(call.Database, leader.Account, AllianceRole.Elder);
                break;
            case (false, AllianceRole.Elder):
                Membership.SetRole(call.Database, target.Account, AllianceRole.Member);
                break;
            default:
                throw Forbidden("That member's role cannot move that way.");
        }

        return Wire.Empty;
    }

    private static object Respond(Call call)
    {
        var (alliance, responder) = RequireOwn(call);
        var allow = call.Arguments.Bool("allow");
        var applicant = call.Arguments.Long("applicant_user_pid");
        if (!responder.CanManage)
        {
            throw Forbidden("Only a leader or an elder answers applications.");
        }

        var applied = call.Database.Execute(
            $"DELETE FROM alliance_applications WHERE alliance = {alliance.Id} AND account = {applicant}") > 0;
        if (!applied || (allow && Membership.Of(call.Database, applicant) is not null))
        {
            throw new RefusedException(AllianceError.NoValidApplication, "That team has no application here.");
        }

        if (allow)
        {
            if (Membership.Count(call.Database, alliance.Id) >= call.Content.Alliances.MemberCap)
            {
                throw new RefusedException(AllianceError.JoinFailed, "The alliance is full.");
            }

            Admit(call, alliance, applicant);
        }

        return Wire.Empty;
    }

    private static object Applications(Call call)
    {
        var (alliance, member) = RequireOwn(call);
        if (!member.CanManage)
        {
            throw Forbidden("Only a leader or an elder sees the applications.");
        }

        var level = call.Arguments.Text("info_level", 16);
        var applicants = AllianceView.Applicants(call.Database, alliance.Id);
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
