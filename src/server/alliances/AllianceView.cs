namespace Gridvale.Server;

/// <summary>Alliances and their members as replies carry them.</summary>
internal static class AllianceView
{
    // Members are shown with every right their role has; the client keeps the mask and reads the role.
    private const long c_allPermissions = -1;

    /// <summary>The alliance record. Members, applicants and the treasury come only where the caller asks.</summary>
    /// <remarks>
    /// The lists are written out once, as they are to go, rather than read back as elements to be written again.
    /// </remarks>
    public static object Describe(
        Call call, Alliance alliance, bool withMembers = false, bool withApplicants = false, bool withTreasury = false)
    {
        var members = Membership.In(call.Database, alliance.Id);
        var merged = Wire.Merge(new
        {
            Name = Uri.EscapeDataString(alliance.Name),
            Description = Uri.EscapeDataString(DescriptionOf(call, alliance)),
            MemberCap = call.Content.Alliances.MemberCap,
            MemberCount = members.Count,
            alliance.LevelReq,
            alliance.Id,
            alliance.Logo,
            alliance.Colour,
            Rating = withMembers ? members.Sum(member => Prestige(call, member.Account)) : (int?)null,
            alliance.ApplicationType,
            alliance.Language,
            alliance.Region,
            Applied = Applications.HasApplied(call.Database, alliance.Id, call.AccountId),
            IsPromoted = alliance.IsPromoted(call.Now),
        });
        if (!withMembers && !withApplicants && !withTreasury)
        {
            return merged;
        }

        var record = new Dictionary<string, object>(merged.Count + 3);
        foreach (var (name, value) in merged)
        {
            record.Add(name, value);
        }

        if (withMembers)
        {
            record["members"] = Wire.Written.Of(members.Select(member => Member(call, member.Account, member.Role)));
        }

        if (withApplicants)
        {
            var applicants = Applications.To(call.Database, alliance.Id);
            record["applications"] = Wire.Written.Of(new Dictionary<string, object>
            {
                ["count"] = applicants.Count,
                ["users"] = applicants.Select(account => Member(call, account, AllianceRole.Applicant)),
            });
        }

        if (withTreasury)
        {
            record["alliance_boost"] = Wire.Written.Of(Treasury.Describe(call, alliance.Id));
        }

        return record;
    }

    /// <summary>What an alliance says of itself; the server's own say it in the caller's language.</summary>
    public static string DescriptionOf(Call call, Alliance alliance) =>
        alliance.IsComputer ? call.Text(alliance.Description) : alliance.Description;

    /// <summary>The caller's own alliance, whole.</summary>
    public static object Own(Call call, Alliance alliance, Membership.Member member) =>
        Describe(call, alliance, withMembers: true, withApplicants: member.CanManage, withTreasury: true);

    /// <summary>The record that tells a client it is in no alliance.</summary>
    public static object None { get; } = new { Id = -1, MemberCount = 0 };

    /// <summary>How many applications the caller has out.</summary>
    public static int ApplicationsSent(Call call) => Applications.SentBy(call.Database, call.AccountId);

    /// <summary>A member or applicant, with the team that a friendly match is played against.</summary>
    public static object Member(Call call, long account, AllianceRole role)
    {
        if (ComputerAlliances.TeamOf(call, account) is { } computer)
        {
            return ComputerMember(call, account, computer, role);
        }

        var team = TeamOf(call, account);
        return new
        {
            TeamName = Accounts.Alias(call, account),
            QorbitId = account,
            team.PrestigeLevel,
            TeamStrip = team.Strip,
            TeamColour = team.Colour,
            TeamLogo = team.Logo,
            TeamRating = team.Rating,
            team.IsVip,
            Role = new { RoleId = (int)role, PermissionMask = role == AllianceRole.Leader ? c_allPermissions : 0 },
            AthleteTeam = team.Athletes,
            Playbook = team.Plays,
        };
    }

    /// <summary>A player's team as a member list shows it, kept for the writer and its readers until his next save.</summary>
    private static KeptViews.Team TeamOf(Call call, long account) => call.Database.Kept.TeamOf(call, account, () =>
    {
        var player = PlayerRecord.Load(call.Database, account).Player;
        return new KeptViews.Team(
            player.PrestigeLevel,
            player.TeamStrip,
            player.TeamColour,
            player.TeamLogo,
            TeamRating.Of(player, call.Content.League),
            player.IsVip,
            Wire.Written.Of(player.Team.Select(id => player.RequireAthlete(id).Describe())),
            Wire.Written.Of(player.Playbook.Select(id => player.FindPlay(id) ?? new OwnedPlay { Id = id })));
    });

    private static object ComputerMember(Call call, long account, League.Team team, AllianceRole role)
    {
        var league = call.Content.League;
        var school = league.Schools[team.SchoolId];
        return new
        {
            TeamName = school.Name,
            QorbitId = account,
            PrestigeLevel = Math.Max(1, team.PrestigeOffset),
            TeamStrip = school.Design,
            TeamColour = school.Color,
            TeamLogo = school.Logo,
            team.TeamRating,
            IsVip = false,
            Role = new { RoleId = (int)role, PermissionMask = role == AllianceRole.Leader ? c_allPermissions : 0 },
            AthleteTeam = team.Athletes.Zip(team.AthleteLevels, (id, level) => new OwnedAthlete
            {
                Id = id,
                Level = Math.Max(1, level),
                EvoLevel = Math.Max(1, level) / OwnedAthlete.LevelsPerStar,
            }.Describe()),
            Playbook = team.Plays.Zip(team.PlayLevels, (id, level) => new OwnedPlay { Id = id, Level = level }),
            Legends = team.LegendBonuses.Select(percent => new[] { percent / 2, 0, 0, 0, 0 }),
        };
    }

    private static int Prestige(Call call, long account) =>
        ComputerAlliances.TeamOf(call, account) is { } team
            ? Math.Max(1, team.PrestigeOffset)
            : call.Database.IsReader || account != call.AccountId
                ? TeamOf(call, account).PrestigeLevel
                : PlayerRecord.Load(call.Database, account).Player.PrestigeLevel;
}
