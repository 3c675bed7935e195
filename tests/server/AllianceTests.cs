/*
 * Plays alliances through the server's own endpoints and chat connection, as several players at
 * once, and checks replies, error codes, stored rows and balances. A test usually makes players,
 * arranges what they hold through Staged, acts by Post and Get, then reads the effect back, often
 * as a different player. An alliance's id is also the name of its chat channel, so the id from a
 * create or quick join reply is used for both. Timed behaviour is reached by advancing the
 * server's Clock, except for the held poll, which runs in real time. Search and Roles at the end
 * build the common request and read back ranks.
 */
namespace Gridvale.Server.Tests;

public class AllianceTests : ServerFixture
{
    /// <summary>
    /// One long story whose steps depend on each other: the application needs the alliance, the
    /// chat needs the membership, and the old leader can be kicked only after the hand-over.
    /// </summary>
    [Fact]
    public void TwoPlayersFoundJoinChatHandOverAndPartWays()
    {
        var (owl, fox) = (NewPlayer(), NewPlayer());
        Staged(owl).Grant(new Amounts(Pc: 150));
        // Read after the grant, so that whatever a new player already owns is included and the
        // price shows as a difference of exactly 100.
        var gold = Staged(owl).Balance.Pc;

        var created = owl.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls", type: 1)).Ok();
        var id = created.Int("create_alliance.alliance.id");
        Assert.Equal(gold - 100, created.Int("create_alliance.wallet.pc"));
        // The founder holds role 2, the leader's; the promotions further down move this number to
        // the other player.
        Assert.Equal(2, created.Int("create_alliance.alliance.members.0.role.role_id"));
        Assert.Equal(8, created.List("create_alliance.alliance.members.0.playbook").Count);
        Assert.Equal(10, created.List("create_alliance.alliance.members.0.athlete_team").Count);

        // A creation sent again after a lost reply gets the same alliance, and pays once.
        Assert.Equal(id, owl.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls", type: 1)).Int("create_alliance.alliance.id"));
        Assert.Equal(gold - 100, Staged(owl).Balance.Pc);

        // The lower-case fragment "night" must find "Night Owls", so the search ignores case and
        // accepts a part of the name.
        var found = fox.Post("/zt/alliance/search", Search("night")).List("alliance_search.results");
        Assert.Equal(id, Assert.Single(found).Int("id"));
        // The alliance was made with type 1, so a join is only an application: the reply counts it
        // but carries no alliance until the leader responds.
        var applied = fox.Post("/zt/alliance/join", new { alliance_id = id }).Ok();
        Assert.Equal(1, applied.Int("join_alliance.count"));
        Assert.Null(applied["join_alliance"]!["alliance"]);

        var applicants = owl.Get("/zt/alliance/get_members", new { alliance_id = id }).List("member_data.alliance.applications.users");
        Assert.Equal(fox.Id, Assert.Single(applicants).Int("qorbit_id"));
        owl.Post("/zt/alliance/respond", new { allow = true, applicant_user_pid = fox.Id }).Ok();

        // The notice of acceptance waits until it is claimed. Before msg_claim it has code 102 and
        // the alliance's name; afterwards the same request still answers, but with no name.
        var notice = fox.Post("/zt/alliance/msg").Ok().At("alliance_message");
        Assert.Equal((102, "Night Owls", id), (notice.Int("code"), notice.Text("name"), notice.Int("alliance.id")));
        fox.Post("/zt/alliance/msg_claim").Ok();
        Assert.Null(fox.Post("/zt/alliance/msg").At("alliance_message")["name"]);

        var (owlLine, foxLine) = (ChatLine.Open(owl), ChatLine.Open(fox));
        owlLine.Subscribe("zt_global", $"{id}").Ok();
        foxLine.Subscribe("zt_global", $"{id}").Ok();
        owlLine.Publish($"{id}", ChatLine.Message(id, owl.Id, "Practice at seven")).Ok();
        foxLine.Publish($"{id}", ChatLine.Message(id, fox.Id, "I'll bring the balls")).Ok();
        // Both lines subscribed before either spoke, so each must see both messages in the order
        // sent, its own included.
        string[] said = ["Practice at seven", "I'll bring the balls"];
        Assert.Equal(said, ChatLine.Texts(owlLine.Poll(), $"{id}"));
        Assert.Equal(said, ChatLine.Texts(foxLine.Poll(), $"{id}"));

        // The server comes back on the same files, so what it kept must be read from there. The
        // clients are given the new address, and new chat lines are opened because a subscription
        // hands over the channel's past messages.
        Restart(TestLeague.Files);
        owl.Address = fox.Address = Server.Address;
        foreach (var player in new[] { owl, fox })
        {
            var line = ChatLine.Open(player);
            line.Subscribe("zt_global", $"{id}").Ok();
            Assert.Equal(said, ChatLine.Texts(line.Poll(), $"{id}"));
        }

        // Promotion goes one step at a time. The first makes fox 1 beside owl's 2; the second
        // hands over the lead, so owl drops to 1 as fox rises to 2.
        owl.Post("/zt/alliance/promote", new { promote = true, user_id = fox.Id }).Ok();
        Assert.Equal([2, 1], Roles(owl, id, owl.Id, fox.Id));
        owl.Post("/zt/alliance/promote", new { promote = true, user_id = fox.Id }).Ok();
        Assert.Equal([1, 2], Roles(owl, id, owl.Id, fox.Id));
        // A leader may not leave while another member remains. The same request succeeds below,
        // once owl has been kicked and fox is alone.
        Assert.Equal(10010, fox.Post("/zt/alliance/leave").ErrorCode());

        // The line is subscribed and emptied before the kick, so the "unsubscribed" event found
        // afterwards can only come from the kick.
        owlLine = ChatLine.Open(owl);
        owlLine.Subscribe($"{id}").Ok();
        owlLine.Poll();
        fox.Post("/zt/alliance/kick", new { kick_user_pid = owl.Id, reason = 2 }).Ok();
        var kicked = owl.Post("/zt/alliance/msg").At("alliance_message");
        // The reason given in the kick, 2, is passed on to the one removed, and alliance id -1
        // says that he is now in none.
        Assert.Equal((100, 2, true, -1), (kicked.Int("code"), kicked.Int("data.reason"), kicked.Bool("did_leave"), kicked.Int("alliance.id")));
        Assert.Contains(owlLine.Poll(), each => each.Text("kind") == "unsubscribed");
        Assert.Equal(5, owlLine.Publish($"{id}", ChatLine.Message(id, owl.Id, "Wait!")).ErrorCode());

        // The one who was removed may still say goodbye.
        owlLine.Publish($"{id}", ChatLine.Message(id, owl.Id, "", type: 3)).Ok();
        Assert.True(fox.Post("/zt/alliance/leave").Ok().Bool("leave_alliance.did_leave"));
        // When the last member leaves, the alliance is gone from the search too.
        Assert.Empty(owl.Post("/zt/alliance/search", Search("night")).List("alliance_search.results"));
    }

    /// <summary>
    /// Refusals are gathered around one alliance with a leader, a plain member and an outsider. The
    /// member list is kept as text beforehand and compared afterwards, so a refused request that
    /// still changed it would show.
    /// </summary>
    [Fact]
    public void WhoMayNotActIsRefusedAndNothingChanges()
    {
        var (leader, member, outsider) = (NewPlayer(), NewPlayer(), NewPlayer());
        // One short of the price of 100, which makes the refusal of "Poor Souls" a matter of money
        // alone.
        Staged(outsider).SetBalance(new Amounts(Pc: 99));
        var id = leader.Post("/zt/2/alliance/create", SampleRequests.Alliance("Iron Line")).Ok().Int("create_alliance.alliance.id");
        member.Post("/zt/alliance/join", new { alliance_id = id }).Ok();
        var before = leader.Get("/zt/alliance/get_members", new { alliance_id = id }).ToJsonString();

        // The code tells which rule failed: 10009 for too low a rank, 10004 for a caller in no
        // alliance, 10014 for a target who is not a member, and 10005 for a caller who already
        // belongs to one.
        Assert.Equal(10009, member.Post("/zt/alliance/kick", new { kick_user_pid = leader.Id, reason = 0 }).ErrorCode());
        Assert.Equal(10009, member.Post("/zt/alliance/promote", new { promote = true, user_id = member.Id }).ErrorCode());
        Assert.Equal(10009, member.Post("/zt/2/alliance/update", SampleRequests.Alliance("Mine Now")).ErrorCode());
        Assert.Equal(10004, outsider.Post("/zt/alliance/kick", new { kick_user_pid = member.Id, reason = 0 }).ErrorCode());
        Assert.Equal(10014, leader.Post("/zt/alliance/kick", new { kick_user_pid = outsider.Id, reason = 0 }).ErrorCode());
        Assert.Equal(10005, member.Post("/zt/alliance/join", new { alliance_id = 1 }).ErrorCode());
        // The outsider cannot pay here either, yet the answer is the one for a taken name, so the
        // name is checked before the price, and without regard to case.
        Assert.Equal(10002, outsider.Post("/zt/2/alliance/create", SampleRequests.Alliance("iron line")).ErrorCode());
        Assert.Equal(10081, outsider.Post("/zt/2/alliance/create", SampleRequests.Alliance("Poor Souls")).ErrorCode());
        // The request may not declare itself free: the claim is refused with its own code, not the
        // one for too little money.
        Assert.Equal(10013, outsider.Post("/zt/2/alliance/create", SampleRequests.Alliance("Free Lunch", isFree: true)).ErrorCode());
        Assert.Equal(before, leader.Get("/zt/alliance/get_members", new { alliance_id = id }).ToJsonString());

        // Markup in a description would reach other players' rich text, so it is taken out.
        var edited = JsonSerializer.SerializeToNode(SampleRequests.Alliance("Iron Line"))!.AsObject();
        edited["description"] = "<color=red>Join</color> us";
        var shown = leader.Post("/zt/2/alliance/update", edited).Ok().Text("update_alliance.alliance.description");
        // The reply is URL-escaped, so it is unescaped before comparing. Only the angle brackets
        // go: "<color=red>Join</color> us" becomes "color=redJoin/color us".
        Assert.Equal("color=redJoin/color us", Uri.UnescapeDataString(shown));

        var post = ChatLine.Message(id, outsider.Id, "Let me in");
        var outsiderLine = ChatLine.Open(outsider);
        // The subscribe call itself succeeds; the refusal comes as an event in the next poll, with
        // false as the result for the channel. A test of the reply alone would miss it.
        outsiderLine.Subscribe($"{id}").Ok();
        var refusal = Assert.Single(outsiderLine.Poll());
        Assert.False((bool)refusal.List("results")[0]!);
        Assert.Equal(5, outsiderLine.Publish($"{id}", post).ErrorCode());

        var memberLine = ChatLine.Open(member);
        memberLine.Subscribe("zt_global", $"{id}").Ok();
        // The global channel may be listened to but not posted in. In the alliance's own channel a
        // member is refused when the message names another user, whatever its type, and when he
        // sends a type 1 message under his own name.
        Assert.Equal(5, memberLine.Publish("zt_global", ChatLine.Message(-1, member.Id, "Hello world")).ErrorCode());
        Assert.Equal(5, memberLine.Publish($"{id}", ChatLine.Message(id, leader.Id, "I am the leader")).ErrorCode());
        Assert.Equal(5, memberLine.Publish($"{id}", ChatLine.Message(id, leader.Id, "", type: 4)).ErrorCode());
        Assert.Equal(5, memberLine.Publish($"{id}", ChatLine.Message(id, member.Id, "Alliance_Key", type: 1)).ErrorCode());

        // A session that is forged, or another account's, opens no connection.
        JsonNode Connect(long user, string token) =>
            new ChatLine(Server.Address).Send("connect", new { user = $"{user}", token, app_id = "t", app_version = "1" });
        Assert.Equal(3, Connect(member.Id, "forged").ErrorCode());
        Assert.Equal(3, Connect(member.Id, leader.Session).ErrorCode());
        // An unknown connection answers 4, apart from the 3 for a bad session, so a client can
        // tell the two cases apart.
        Assert.Equal(4, new ChatLine(Server.Address).Send("poll", new { connection = "guessed", after = 0, wait = 0 }).ErrorCode());

        // A new subscription would bring the channel's past messages. None come, so the refused
        // posts were not stored either.
        var fresh = ChatLine.Open(leader);
        fresh.Subscribe($"{id}").Ok();
        Assert.Empty(ChatLine.Texts(fresh.Poll(), $"{id}"));
    }

    [Fact]
    public void ALonePlayerQuickJoinsARunningAllianceAndIsGreetedInItsChat()
    {
        var loner = NewPlayer();
        var joined = loner.Post("/zt/alliance/quick_join").Ok().At("quick_join.alliance");
        var id = joined.Int("id");
        // More than five members shows that the player was put into an alliance already populated,
        // not into a new one of his own.
        Assert.True(joined.List("members").Count > 5);

        var line = ChatLine.Open(loner);
        line.Subscribe("zt_global", $"{id}").Ok();
        Assert.StartsWith("Welcome aboard", Assert.Single(ChatLine.Texts(line.Poll(), $"{id}")));
        line.Publish($"{id}", ChatLine.Message(id, loner.Id, "Thanks, coach")).Ok();
        // Each poll continues after the last event seen, so the greeting does not come a second
        // time.
        Assert.Equal(["Thanks, coach"], ChatLine.Texts(line.Poll(), $"{id}"));

        // Once in, a quick join again changes nothing: it is the same join.
        Assert.Equal(id, loner.Post("/zt/alliance/quick_join").Int("quick_join.alliance.id"));

        // The league's teams in it win their share of each treasury event, three a day each.
        var teams = joined.List("members").Count - 1;
        Assert.Equal(3 * teams, loner.Post("/zt/alliance/refresh_treasury").Int("alliance_boost.prev.wins"));
    }

    [Fact]
    public void AComputerRunAlliancesCoachesSpeakUpWhenTheyHaveBeenQuietAWhile()
    {
        var loner = NewPlayer();
        var id = loner.Post("/zt/alliance/quick_join").Ok().Int("quick_join.alliance.id");
        // Opens a new connection at each call, so it returns the channel's whole kept history and
        // not just what is new. Each message is itself JSON text and has to be parsed again.
        List<JsonNode> Lines()
        {
            var line = ChatLine.Open(loner);
            line.Subscribe($"{id}").Ok();
            return [.. line.Poll().Where(each => each.Text("kind") == "messages").SelectMany(each => each.List("messages"))
                .Select(message => JsonNode.Parse((string)message!)!)];
        }

        Assert.StartsWith("Welcome aboard", Assert.Single(Lines()).Text("msg"));
        // Twenty minutes are not yet quiet enough, while thirty in all are. The pair of steps
        // brackets the limit; changing one without the other may leave it untested.
        Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.Single(Lines());
        Clock.Advance(TimeSpan.FromMinutes(10));
        var said = Lines()[^1];
        Assert.StartsWith("Alliances_Chatter_", said.Text("msg"));
        Assert.NotEqual(loner.Id, (long)said["user"]!);

        // Once it has spoken, it waits for the next quiet spell; and it never says the same line twice running.
        Assert.Equal(2, Lines().Count);
        Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.NotEqual(said.Text("msg"), Lines()[^1].Text("msg"));
    }

    [Fact]
    public void AMessageReachesTheChannelOnlyWhenWhatPostedItIsKept()
    {
        var loner = NewPlayer();
        var id = loner.Post("/zt/alliance/quick_join").Ok().Int("quick_join.alliance.id");
        var line = ChatLine.Open(loner);
        line.Subscribe($"{id}").Ok();
        line.Poll();

        // Posts from inside a transaction of the server's world, then either lets it finish or
        // throws, which undoes it. This reaches the moment between posting and keeping, which no
        // request from a client could hit on demand.
        void Post(string text, bool undo) => Server.World.Transact("test", call =>
        {
            call.Chat.Post(call, $"{id}", loner.Id, ChatLine.Message(id, loner.Id, text));
            return undo ? throw new RefusedException("Undone.") : 0;
        });

        Assert.Throws<RefusedException>(() => Post("Never said", undo: true));
        Post("Said", undo: false);
        // The line was emptied before either post, so it must show the kept message and nothing
        // else.
        Assert.Equal(["Said"], ChatLine.Texts(line.Poll(), $"{id}"));

        // A later subscriber reads what was stored, not what was delivered live, so this checks
        // the other way an undone message could leak out. The greeting is in that history too,
        // hence no exact comparison.
        var late = ChatLine.Open(loner);
        late.Subscribe($"{id}").Ok();
        Assert.DoesNotContain("Never said", ChatLine.Texts(late.Poll(), $"{id}"));
    }

    [Fact]
    public async Task AHeldPollIsAnsweredAsSoonAsSomethingIsSaid()
    {
        var loner = NewPlayer();
        var id = loner.Post("/zt/alliance/quick_join").Ok().Int("quick_join.alliance.id");
        // Two connections are needed, since one is waiting in its poll while the other speaks.
        var (listening, talking) = (ChatLine.Open(loner), ChatLine.Open(loner));
        listening.Subscribe($"{id}").Ok();
        listening.Poll();

        var started = DateTime.UtcNow;
        // Asks for what follows the last event already read, so there is nothing to return and the
        // server has to hold the request.
        var held = Task.Run(() => listening.Send("poll", new { after = listening.LastEvent, wait = 20 }));
        // Real time, to let the poll arrive and be held. Without it the message might be there
        // first, and the test would pass without any waiting.
        await Task.Delay(300);
        talking.Publish($"{id}", ChatLine.Message(id, loner.Id, "Anyone up?")).Ok();

        // The limit of ten seconds is below the wait of 20 asked for, so a poll that was answered
        // just because its wait ran out would fail.
        var reply = await held.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(["Anyone up?"], ChatLine.Texts(reply.Ok().List("events"), $"{id}"));
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void AComputerRunAllianceAnswersAnApplicationAfterAWhile()
    {
        var (hopeful, novice) = (NewPlayer(), NewPlayer());
        // Raised prestige lets this player meet a level requirement above 1; the novice, left as
        // created, is refused by the same alliance with 10007.
        Staged(hopeful).SetPrestige(5);
        var selective = hopeful.Post("/zt/alliance/search", Search("", type: 1)).List("alliance_search.results")
            .First(alliance => alliance.Int("level_req") > 1).Int("id");
        hopeful.Post("/zt/alliance/join", new { alliance_id = selective }).Ok();
        Assert.Equal(10007, novice.Post("/zt/alliance/join", new { alliance_id = selective }).ErrorCode());

        // No notice yet, so the application was not accepted on the spot. A minute later comes
        // code 102, the same notice that a human leader's consent brings.
        Assert.Null(hopeful.Post("/zt/alliance/msg").At("alliance_message")["name"]);
        Clock.Advance(TimeSpan.FromMinutes(1));
        var notice = hopeful.Post("/zt/alliance/msg").At("alliance_message");
        Assert.Equal((102, selective), (notice.Int("code"), notice.Int("alliance.id")));
    }

    [Fact]
    public void MembersWinsFillTheTreasuryAndRollIntoABoostOnce()
    {
        var (owl, fox) = (NewPlayer(), NewPlayer());
        Staged(owl).Grant(new Amounts(Pc: 100));
        var id = owl.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls")).Ok().Int("create_alliance.alliance.id");
        fox.Post("/zt/alliance/join", new { alliance_id = id }).Ok();

        // Two wins and one defeat among the members: the treasury must count 2, the defeat adding
        // nothing.
        owl.PlayMatch(0, 14);
        fox.PlayMatch(0, 7);
        fox.PlayMatch(1, -3);
        var treasury = owl.Post("/zt/alliance/refresh_treasury").Ok().At("alliance_boost");
        Assert.Equal((id, 2), (treasury.Int("alliance_id"), treasury.Int("current.wins")));

        // The members' page of one's own alliance carries the treasury; another alliance's does not.
        var page = fox.Get("/zt/alliance/get_members", new { alliance_id = id });
        Assert.Equal(2, page.Int("member_data.alliance.alliance_boost.current.wins"));
        var outsider = NewPlayer().Get("/zt/alliance/get_members", new { alliance_id = id });
        Assert.Null(outsider.At("member_data.alliance")["alliance_boost"]);
        Assert.Equal(treasury.Int("current.event") - 1, treasury.Int("prev.event"));

        // Steps one second past the end of the current event. What was current, with its 2 wins,
        // must then be the previous one, and the new event starts from 0.
        Clock.Advance(TimeSpan.FromSeconds(treasury.Int("current.expiry") - Now + 1));
        var rolled = fox.Post("/zt/alliance/refresh_treasury").At("alliance_boost");
        Assert.Equal((treasury.Int("current.event"), 2), (rolled.Int("prev.event"), rolled.Int("prev.wins")));
        Assert.Equal(0, rolled.Int("current.wins"));
        // Fox's request drew the boost. Owl must be shown the same one, by the treasury and by his
        // own model, not a second draw.
        Assert.Equal(rolled.Int("prev.boost"), owl.Post("/zt/alliance/refresh_treasury").Int("alliance_boost.prev.boost"));
        Assert.Equal(rolled.Int("prev.boost"), owl.Model().Int("alliance.alliance_boost.prev.boost"));
    }

    [Fact]
    public void TheAllianceCupRanksAlliancesAndPaysEachMemberOnce()
    {
        var (owl, fox, rival) = (NewPlayer(), NewPlayer(), NewPlayer());
        Staged(owl).Grant(new Amounts(Pc: 100));
        var id = owl.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls")).Ok().Int("create_alliance.alliance.id");
        fox.Post("/zt/alliance/join", new { alliance_id = id }).Ok();
        var rivals = rival.Post("/zt/alliance/quick_join").Int("quick_join.alliance.id");
        Staged(owl).ScoreForAlliance(300);
        Staged(fox).ScoreForAlliance(500);
        Staged(rival).ScoreForAlliance(700);
        var quitter = NewPlayer();
        var quitterId = quitter.Post("/zt/2/alliance/create", SampleRequests.Alliance("Short Lived")).Ok().Int("create_alliance.alliance.id");
        // With 9000 points this alliance would head the table, so its absence after its only
        // member leaves is easy to tell from a low rank.
        Staged(quitter).ScoreForAlliance(9000);
        quitter.Post("/zt/alliance/leave").Ok();

        // The cup's id is found as the highest event id among the general inbox messages, those
        // without one counting as 0. The type check below guards against having picked some other
        // event.
        var event_id = owl.Backend("/inbox/v1.2/get").List("app").Select(message => (int?)message["event_id"] ?? 0).Max();
        var cup = owl.Backend("/event/v1/ids/get", new { ids = new[] { event_id } }).At("events.0");
        Assert.Equal(257, cup.Int("type"));
        var board = owl.Get("/zt/alliance_tourn/lb", new { event_id }).List("alliance_leaderboard.scores");
        var (ours, theirs) = (board.Single(row => row.Int("alliance_id") == id), board.Single(row => row.Int("alliance_id") == rivals));
        Assert.DoesNotContain(board, row => row.Int("alliance_id") == quitterId);
        // The members' 300 and 500 add up to 800.
        Assert.Equal(800, ours.Int("score"));

        // A computer-run alliance gathers points of its own beside its members'.
        Assert.True(theirs.Int("score") > 700);
        // Sorted by falling score, the ranks must run 1, 2, 3 and so on, without gaps or repeats.
        Assert.Equal(board.OrderByDescending(row => row.Int("score")).Select(row => row.Int("rank")), Enumerable.Range(1, board.Count));
        var parts = owl.Get("/zt/alliance_tourn/contributions", new { event_id }).List("alliance_contributions.scores");
        // Contributions come highest first: fox with 500, then owl with 300.
        Assert.Equal([fox.Id, owl.Id], parts.Select(row => (long)row["user_id"]!));

        Clock.Advance(TimeSpan.FromSeconds(cup.Int("end_time") - Now + 1));
        foreach (var member in new[] { owl, fox })
        {
            // The reward arrives as a personal message of type 5. Its id, together with the
            // event's, is what result and claim ask for.
            var reward = member.Backend("/inbox/v1.2/get").List("user").Single(message => message.Int("type") == 5);
            var msg_id = reward.Int("id");
            Assert.Equal(event_id, reward.Int("event_id"));
            var result = member.Get("/zt/alliance_tourn/result", new { event_id, msg_id }).At("alliance_result");
            Assert.Equal((true, id, ours.Int("rank")), (result.Bool("success"), result.Int("user_score.alliance_id"), result.Int("user_score.rank")));

            var before = Staged(member).Balance;
            member.Post("/zt/alliance_tourn/claim", new { event_id, msg_id }).Ok();
            Assert.True(Staged(member).Balance.Pc > before.Pc);
            var paid = Staged(member).Balance;
            // A second claim is refused with 10018, the result is no longer offered, the message
            // is gone, and the balance stays as the first claim left it.
            Assert.Equal(10018, member.Post("/zt/alliance_tourn/claim", new { event_id, msg_id }).ErrorCode());
            Assert.False(member.Get("/zt/alliance_tourn/result", new { event_id, msg_id }).Bool("alliance_result.success"));
            Assert.Empty(member.Backend("/inbox/v1.2/get").List("user"));
            Assert.Equal(paid, Staged(member).Balance);
        }
    }

    [Fact]
    public void AReadThatMustChangeSomethingIsAnsweredByTheWriter()
    {
        // The first search of a new server founds the computer's alliances, which the reading connection cannot.
        var loner = NewPlayer();
        var found = loner.Post("/zt/alliance/search", Search("")).Ok().List("alliance_search.results");
        Assert.NotEmpty(found);
        // Compares the reply with the stored rows, so the alliances founded during the search must
        // be both saved and shown in that same answer.
        Assert.Equal(found.Count, Sql("SELECT count(*) FROM alliances WHERE is_computer = 1"));

        // A members' page whose ended treasury event has no roll yet draws it, once.
        var id = found[0].Int("id");
        loner.Post("/zt/alliance/join", new { alliance_id = id }).Ok();
        // A day later the treasury event has ended, and nobody has asked for the treasury since,
        // so the page read next is the one that must draw the roll.
        Clock.Advance(TimeSpan.FromDays(1));
        var boost = loner.Get("/zt/alliance/get_members", new { alliance_id = id }).Ok().At("member_data.alliance.alliance_boost.prev");
        Assert.Equal(1, Sql($"SELECT count(*) FROM alliance_boosts WHERE alliance = {id} AND event = {boost.Int("event")}"));
        Assert.Equal(boost.Int("boost"), loner.Post("/zt/alliance/refresh_treasury").Int("alliance_boost.prev.boost"));
    }

    [Fact]
    public void AMemberListReadBesideTheWriterShowsEachMemberAsTheWriterDoes()
    {
        // The connections that only read share the members' teams until a member's next save.
        var (owl, viewer) = (NewPlayer(), NewPlayer());
        Staged(owl).Grant(new Amounts(Pc: 150));
        var id = owl.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls")).Ok().Int("create_alliance.alliance.id");
        string Seen() => viewer.Get("/zt/alliance/get_members", new { alliance_id = id })
            .Ok().List("member_data.alliance.members").Single().ToJsonString();

        // Two rounds with different designs, so the second change has to replace a copy that the
        // readers already took up after the first.
        foreach (var (team_strip, team_colour, team_logo) in new[] { (3, 29, 51), (1, 2, 3) })
        {
            // Repeated reads let several reading connections take up the old design before the
            // save; the repeats afterwards would catch one that still shows it.
            Enumerable.Range(0, 4).ToList().ForEach(_ => Seen());
            owl.Post("/zt/design_change", new { team_strip, team_colour, team_logo }).Ok();
            var written = owl.Model().List("alliance.members").Single().ToJsonString();
            // Makes sure that the writer's answer has the change. Otherwise two equally outdated
            // answers would count as equal.
            Assert.Contains($"\"team_logo\":{team_logo}", written);
            Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal(written, Seen()));
        }
    }

    [Fact]
    public async Task TheWriterShowsAMemberAsItsOwnOpenCommitLeftHim()
    {
        // The writer shares what the readers keep of a member, but not past a save of his that it has yet to commit.
        var (owl, viewer) = (NewPlayer(), NewPlayer());
        var world = Server.World;
        Task<string> Seen() => world.TransactAsync("view", call =>
        {
            call.AccountId = viewer.Id;
            return Wire.ToText(AllianceView.Member(call, owl.Id, AllianceRole.Member));
        });
        Task<int> Paint(int logo) => world.TransactAsync("paint", call =>
        {
            call.AccountId = owl.Id;
            call.Player.TeamLogo = logo;
            return 0;
        });

        // This first view also gives the shared copy a chance to hold logo 0, which the later
        // views must not return.
        Assert.Contains("\"team_logo\":0", await Seen());
        // Blocks the writer so that the paint and the view queue up behind it, in that order, and
        // can fall into one commit. The wait ends after 30 seconds at most, so a failed test does
        // not hang the writer.
        using var writer = new SemaphoreSlim(0);
        var held = world.TransactAsync("held", _ => writer.Wait(TimeSpan.FromSeconds(30)));
        var (painted, seenInTheSameCommit) = (Paint(51), Seen());
        writer.Release();
        await Task.WhenAll(held, painted);

        Assert.Contains("\"team_logo\":51", await seenInTheSameCommit);
        Assert.Contains("\"team_logo\":51", await Seen());
        // Now the paint is finished before the view starts, which covers a copy taken up from the
        // earlier commit.
        await Paint(52);
        Assert.Contains("\"team_logo\":52", await Seen());
    }

    [Fact]
    public async Task ALoginIsAnsweredBesideTheWriterAsTheWriterAnswersIt()
    {
        // A login that changes nothing is read beside the writer, with the members that its alliance shows.
        var (owl, mate) = (NewPlayer(), NewPlayer());
        Staged(owl).Grant(new Amounts(Pc: 150));
        var id = owl.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls")).Ok().Int("create_alliance.alliance.id");
        mate.Post("/zt/alliance/join", new { alliance_id = id }).Ok();
        owl.Post("/zt/design_change", new { team_strip = 3, team_colour = 29, team_logo = 51 }).Ok();
        // The result is not used. The call comes before the comparison, which needs a login that
        // has nothing left to change.
        mate.Model();

        // Runs the login endpoint directly, with the account set by hand, so that the same code
        // can be sent once to the reading side and once to the writer and the full texts compared.
        var login = Routes.All.Find("POST", "/zt/4/user/login")!;
        string Answer(Call call)
        {
            call.AccountId = mate.Id;
            return System.Text.Encoding.UTF8.GetString(Wire.ToBytes(login.Endpoint(call)));
        }

        // The reading side goes first, so its answer cannot profit from anything that the writer's
        // run prepares.
        var read = await Server.World.ReadAsync("login", Answer);
        Assert.Contains("\"team_logo\":51", read);
        Assert.Equal(await Server.World.TransactAsync("login", Answer), read);
    }

    /// <summary>
    /// The default type -1 does not narrow the search: it finds an alliance of type 1 as well.
    /// </summary>
    private static object Search(string keyword, int type = -1) =>
        new { keyword, application_type = type, level_req = 0, location = "", language = "" };

    /// <summary>
    /// Gives the roles in the order of the accounts asked for, not of the member list, so tests can
    /// compare with a fixed pair. It throws when an account is not a member.
    /// </summary>
    private static List<int> Roles(Client viewer, int id, params long[] accounts)
    {
        var members = viewer.Get("/zt/alliance/get_members", new { alliance_id = id }).List("member_data.alliance.members");
        return [.. accounts.Select(account => members.First(member => (long)member["qorbit_id"]! == account).Int("role.role_id"))];
    }
}
