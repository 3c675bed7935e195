using System.Globalization;

namespace Gridvale.Server;

/// <summary>
/// The alliances that the server runs in every region, so that a lone player has a club to join. Their members are
/// teams of the league; their leaders take open joins at once and answer applications after a little while.
/// </summary>
internal static class ComputerAlliances
{
    /// <summary>Computer members are numbered far above any account, as league team ids offset by this.</summary>
    public const long FirstMember = 1L << 40;

    public static League.Team? TeamOf(Call call, long account) =>
        account >= FirstMember && call.Content.League.Teams.TryGetValue((int)(account - FirstMember), out var team)
            ? team
            : null;

    public static List<int> Ids(Database database) =>
        database.Query($"SELECT id FROM alliances WHERE is_computer = 1 ORDER BY id", row => (int)row.GetInt64(0));

    /// <summary>Founds the computer-run alliances the first time that anyone looks for one.</summary>
    public static void EnsureFounded(Call call)
    {
        var database = call.Database;
        if (database.Number($"SELECT 1 FROM alliances WHERE is_computer = 1 LIMIT 1") is not null)
        {
            return;
        }

        var content = call.Content.Alliances;
        var teams = call.Content.League.Teams.Values.OrderBy(team => team.Id).ToList();
        var next = 0;
        foreach (var founded in content.ComputerAlliances)
        {
            var id = Alliance.Insert(
                database,
                new Alliance(0, founded.Name, founded.Description, "en", founded.Region, founded.ApplicationType,
                    founded.LevelReq, founded.Logo, founded.Colour, IsComputer: true, PromotingExpiry: 0),
                call.Now);

            // Teams of one school look alike, so each alliance takes teams of different schools.
            var schools = new HashSet<int>();
            var members = 0;
            while (members < content.MembersOfComputerAlliances && next < teams.Count)
            {
                var team = teams[next++];
                if (schools.Add(team.SchoolId))
                {
                    var role = members == 0 ? AllianceRole.Leader : members == 1 ? AllianceRole.Elder : AllianceRole.Member;
                    Membership.Add(database, FirstMember + team.Id, id, role, call.Now);
                    members++;
                }
            }
        }
    }

    /// <summary>Lets each computer leader answer the applications that have waited long enough.</summary>
    public static void AnswerApplications(Call call)
    {
        var database = call.Database;
        var waiting = database.Query(
            $"""
            SELECT alliance_applications.alliance, alliance_applications.account FROM alliance_applications
            JOIN alliances ON alliances.id = alliance_applications.alliance
            WHERE is_computer = 1 AND time <= {call.Now - call.Content.Alliances.ComputerAnswerSeconds}
            ORDER BY time
            """,
            row => ((int)row.GetInt64(0), row.GetInt64(1)));
        foreach (var (allianceId, account) in waiting)
        {
            var alliance = Alliance.Require(database, allianceId);
            var player = PlayerRecord.Load(database, account).Player;
            var hasRoom = Membership.Count(database, allianceId) < call.Content.Alliances.MemberCap;
            if (hasRoom && player.PrestigeLevel >= alliance.LevelReq && Membership.Of(database, account) is null)
            {
                Membership.Admit(call, alliance, account);
            }
            else
            {
                Applications.Withdraw(database, allianceId, account);
            }
        }
    }

    /// <summary>The leader of a computer-run alliance greets a newcomer in its chat.</summary>
    public static void Greet(Call call, Alliance alliance, long newcomer)
    {
        if (alliance.IsComputer
            && Membership.In(call.Database, alliance.Id).Find(member => member.Role == AllianceRole.Leader) is { } leader)
        {
            var welcome = string.Format(
                CultureInfo.InvariantCulture, call.Text(call.Content.Alliances.Welcome), Accounts.Alias(call, newcomer));
            Say(call, alliance.Id, leader.Account, welcome);
        }
    }

    /// <summary>
    /// One of a computer-run alliance's coaches says something when they have been quiet for a while, so that a
    /// member who looks in finds the alliance alive.
    /// </summary>
    public static void Chatter(Call call, int allianceId)
    {
        var content = call.Content.Alliances;
        var database = call.Database;
        if (content.Chatter.Count == 0
            || database.Number($"SELECT 1 FROM alliances WHERE id = {allianceId} AND is_computer = 1") is null)
        {
            return;
        }

        // Measured from what its own coaches last said, so that they keep a word in even while the members talk.
        var channel = $"{allianceId}";
        var last = database.Query(
            $"""
            SELECT json_extract(body, '$.time'), json_extract(body, '$.msg') FROM chat_messages
            WHERE channel = {channel} AND sender >= {FirstMember} ORDER BY id DESC LIMIT 1
            """,
            row => (Time: row.IsDBNull(0) ? 0 : row.GetInt64(0), Text: row.IsDBNull(1) ? "" : row.GetString(1)))
            .FirstOrDefault();
        var coaches = Membership.In(database, allianceId).Where(member => member.Account >= FirstMember).ToList();
        if (call.Now - last.Time < content.ChatterSeconds || coaches.Count == 0)
        {
            return;
        }

        // Never the same line twice running.
        var lines = content.Chatter.Where(line => line != last.Text).ToList();
        Say(call, allianceId, coaches[call.Random.Next(coaches.Count)].Account, lines[call.Random.Next(lines.Count)]);
    }

    private static void Say(Call call, int allianceId, long speaker, string text)
    {
        if (TeamOf(call, speaker) is not { } team)
        {
            return;
        }

        var school = call.Content.League.Schools[team.SchoolId];
        var message = new Dictionary<string, object>
        {
            ["guid"] = Guid.NewGuid().ToString(),
            ["alliance"] = allianceId,
            ["time"] = call.Now,
            ["type"] = (int)AllianceMessageKind.User,
            ["user"] = speaker,
            ["name"] = school.Name,
            ["design"] = school.Design,
            ["color"] = school.Color,
            ["logo"] = school.Logo,
            ["msg"] = text,
            ["rating"] = team.TeamRating,
            ["is_vip"] = false,
        };
        call.Chat.Post(call, $"{allianceId}", speaker, JsonSerializer.Serialize(message));
    }
}
