/*
 * Checks how received messages are sorted into the inbox's lists, what claiming one does, and
 * which marks last through a refresh or a restart; tips and daily gifts are covered too. Most
 * tests hand in one message through Receive, then read the lists or claim it by its guid, "m".
 * Where a claim or a tip needs the server, the reply is scripted first and Settle runs before the
 * result is checked.
 */
using Recipient = Qorbit.Message.MessageRecipientType;

namespace Gridvale.Game.Tests;

public sealed class InboxTests : ManagersFixture
{
    private static ZTInboxManager Inbox => AppManager.InboxManager;

    /// <summary>
    /// The expected names stand in the order in which the dictionary below is filled, so a row for
    /// a live event reads "all inbox live" and no other order passes.
    /// </summary>
    [Theory]
    [InlineData(Recipient.App, "'type': 302, 'data': {'LiveEventGUID': 'e'}", "all inbox live")]
    [InlineData(Recipient.App, "'type': 10", "all")]
    [InlineData(Recipient.App, "'type': 301, 'data': {'version': 3}", "")]
    [InlineData(Recipient.User, "'type': 201", "all")]
    [InlineData(Recipient.User, "'type': 101", "all alliance")]
    [InlineData(Recipient.User, "'type': 3, 'event_id': 2", "all reward")]
    [InlineData(Recipient.Alliance, "'type': 5, 'event_id': 2, 'alliance_id': 7", "all reward")]
    [InlineData(Recipient.Alliance, "'type': 5, 'event_id': 2, 'alliance_id': 8", "all")]
    public void Messages_are_routed(Recipient recipient, string fields, string expected)
    {
        // The alliance's id decides the last two rows: a reward for alliance 7 is listed as a
        // reward, while the same one for alliance 8 shows up only among all messages.
        AppManager.AllianceManager.Alliance.SetId(7);

        Receive(recipient, fields);

        var lists = new Dictionary<string, List<ZTMessage>>
        {
            ["all"] = Inbox.GetMessages(includeRead: true, includeEvent: true),
            ["inbox"] = Inbox.GetInboxMessages(),
            ["alliance"] = Inbox.GetAllianceMessages(),
            ["reward"] = Inbox.GetTournamentRewardMessages(),
            ["live"] = Inbox.GetLiveEventMessages(),
        };
        Assert.Equal(expected, string.Join(' ', lists.Keys.Where(name => lists[name].Count > 0)));
    }

    [Theory]
    [InlineData(Recipient.App, 301, "/zt/messaging/mark_read")]
    [InlineData(Recipient.User, 200, "/zt/support/claim")]
    public void A_message_goes_only_when_its_claim_succeeds(Recipient to, int type, string path)
    {
        Receive(to, $"'type': {type}, 'id': 4");
        Server.Refuse(path, FinalRefusal);
        Inbox.ClaimMessage("m");
        Settle();
        // Assert.Single also proves that the refused claim left the message in the inbox, where
        // the second claim can still find it.
        Assert.False(Assert.Single(Inbox.GetInboxMessages()).IsRead);

        Server.Answer(path, "{}");
        Inbox.ClaimMessage("m");
        Settle();
        Assert.Empty(Inbox.GetInboxMessages());
    }

    [Theory]
    [InlineData("https://example.test/news", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void A_link_opens_only_a_web_page_and_stays_read_after_a_restart(string address, int opened)
    {
        var links = new List<Uri>();
        Host.OpenLink = links.Add;
        string fields = $"'type': 302, 'data': {{'Deeplink': '{address}'}}";
        Receive(Recipient.App, fields);

        Inbox.ClaimMessage("m");
        Restart();
        // The message comes back under the same guid, so the inbox can be empty only if its read
        // mark outlived the restart. The refused file address must leave that mark too, though it
        // opens nothing.
        Receive(Recipient.App, fields);

        Assert.Equal(opened, links.Count);
        Assert.Empty(Inbox.GetInboxMessages());
    }

    [Fact]
    public void A_message_that_was_seen_is_not_new_after_a_refresh()
    {
        Receive(Recipient.App, "'type': 300");
        Assert.Equal(1, Inbox.NewMessageCount);

        Inbox.GetInboxMessages()[0].IsSeen = true;
        // This builds a second message object with the same guid, so the count falls to 0 only if
        // the seen mark is carried over to it.
        Receive(Recipient.App, "'type': 300");

        Assert.Equal(0, Inbox.NewMessageCount);
    }

    [Fact]
    public void A_tip_is_sent_as_valid_json_whatever_it_holds()
    {
        AppManager.InboxTipsManager.SendMessage("say \"hi\"", "Mentor");
        Settle();

        var call = Assert.Single(Server.CallsTo("/zt/messaging/send_self"));
        // The data argument is itself JSON text inside the call's arguments. Parsing it again
        // shows that the quotes in the tip were escaped.
        Assert.Equal("say \"hi\"", JSON.TryDeserialiseObject(call.Arguments.GetString("data")).GetString("text"));
    }

    [Fact]
    public void The_gift_just_won_is_the_one_that_was_not_claimed_before()
    {
        var gifts = AppManager.DailyGiftManager;
        // Each answer depends on the load before it. After [2], the new id in [0, 2] is 0, the
        // 'pc' gift, although it is not last in the list; 9 lies past the three gifts, so the
        // answer stays as it was.
        Assert.Equal(CurrencyType.TrainingPoints, Won("[2]", Now + 50));
        Assert.Equal(CurrencyType.Premium, Won("[0, 2]", Now + 50));
        Assert.Equal(CurrencyType.Premium, Won("[0, 2, 9]", Now + 50));
        Assert.False(gifts.ShouldRefreshGifts());

        Pass(50);
        Assert.True(gifts.ShouldRefreshGifts());

        CurrencyType Won(string claimed, long end)
        {
            gifts.LoadFromData(Json($$"""
                {'timestamp': {{end}}, 'claimed_ids': {{claimed}},
                 'gifts': [{'type': 'pc'}, {'type': 'sc'}, {'type': 'tp'}]}
                """));
            return gifts.GetLastGiftClaimed()!.Type;
        }
    }

    /// <summary>
    /// The fields are the inside of a JSON object, without its braces. The guid is fixed, so a
    /// second call delivers the same message again, not another one.
    /// </summary>
    private static void Receive(Recipient recipient, string fields) =>
        Inbox.LoadMessages([Message.CreateFromDataTree(null, Json($"{{'guid': 'm', {fields}}}"), recipient, UserId)!]);
}
