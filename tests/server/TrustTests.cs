/*
 * Sends forged, malformed and hostile requests to the server's routes and checks that they are
 * refused and leave players, their money and their private things unchanged. Two tests walk the
 * whole range of routes: one alters finished requests through `Tamper` and `Forge`, the other
 * feeds each route the variants that `Mutants` makes from a valid sample. The remaining tests let
 * one player try for what belongs to another, or for gold through a message. State is compared
 * before and after, since an error code alone would not show that nothing was changed.
 */
namespace Gridvale.Server.Tests;

public class TrustTests : ServerFixture
{
    /// <summary>
    /// Each entry is raw JSON put in place of a value, so the last four carry their own quotes.
    /// Among them are -2147483649, one below the least `int`, 1e400, beyond a `double`, a number of
    /// twenty digits, beyond a `long`, a lone surrogate, a text that opens an array without closing
    /// it, and a text of 70,000 characters.
    /// </summary>
    private static readonly string[] s_hostileValues =
    [
        "null", "true", "[[]]", """{"a":{}}""", "-2147483649", "-7777", "1e400", "2.5", "99999999999999999999",
        "\"'; DROP TABLE players; --\"", "\"\\ud800\"", "\"[1,\"", $"\"{new string('x', 70_000)}\"",
    ];

    [Fact]
    public void ARequestThatIsForgedMalformedOrOversizedIsRefusedOnEveryPath()
    {
        var (client, victim) = (NewPlayer(), NewPlayer());
        var before = (client.Model().ToJsonString(), victim.Model().ToJsonString());

        foreach (var route in Routes.All.Each)
        {
            // Game routes and backend routes report a malformed request with different codes.
            var malformed = route.IsGame ? 1003 : 1000;
            client.Tamper = request => Forge(request, route, victim);
            Assert.Equal(malformed, Paths.Send(client, route, """{"n":1}""").ErrorCode());

            // Without this the bodies below would be refused for the forgery and would prove
            // nothing about themselves.
            client.Tamper = null;
            // In turn: nothing, an object cut short, an array where an object is due, a key given
            // twice, and a body of over 300,000 characters. GET routes are left out because they
            // take no body.
            string[] bodies = ["", "{", "[]", """{"a":1,"a":2}""", $$"""{"a":"{{new string('x', 300_000)}}"}"""];
            Assert.All(route.Method == "GET" ? [] : bodies, body => Assert.Equal(
                malformed,
                (route.IsGame ? client.PostRaw(route.Path, body) : client.BackendRaw(route.Path, body)).ErrorCode()));
            if (route.NeedsSession)
            {
                Assert.True(Paths.Send(Visitor(), route, "{}").ErrorCode() is 1004 or 1100, route.Path);
            }
        }

        Assert.Equal(before, (client.Model().ToJsonString(), victim.Model().ToJsonString()));
    }

    [Fact]
    public void NoMutationOfAnyArgumentCrashesTheServerOrMovesMoney()
    {
        var client = NewPlayer();
        // The large balance matters: with an empty wallet a mutant that buys something would be
        // refused for lack of money and go unnoticed.
        var player = Staged(client).Grant(new Amounts(Pc: 9999, Sc: 9999)).SendMessage("Gift", "", new Amounts(Pc: 5));
        var social = Visitor().Backend("/social/token", new { account = "Pat", secret = new string('s', 16) });
        var samples = SampleRequests.For(Now, social.Text("token"));
        // These routes refuse even the unchanged sample in this player's state, so the check at
        // the end of the loop does not demand that they pass.
        string[] refusedHere =
        [
            "/reward/award", "/zt/div_tourn/result_detail", "/zt/div_tourn/claim",

            // A plain member of someone else's alliance has no right to these.
            "/zt/alliance/kick", "/zt/alliance/promote", "/zt/alliance/respond", "/zt/alliance/get_applications",

            // No cup has ended, so there is no reward to claim.
            "/zt/alliance_tourn/claim",
        ];
        client.Backend("/user/login/attach", samples["/user/login/attach"]).Ok();

        // One player goes through all the routes, so what an earlier route did is there for the
        // later ones, and the order counts.
        foreach (var route in Paths.InPlayableOrder())
        {
            // A route without a sample gets an empty object, which has no mutants. It is then sent
            // once as "{}" and is not required to pass.
            var sample = JsonSerializer.SerializeToNode(samples.GetValueOrDefault(route.Path) ?? new { })!.AsObject();
            var before = player.Balance;
            foreach (var mutant in Mutants(sample))
            {
                // Any text is a fair guid for a draw, so a mutant of it may be a real purchase.
                var isPurchase = Paths.Send(client, route, mutant).ErrorCode() == 0 && mutant.Contains("gacha_guid");
                // The balance to compare with moves only when the guid itself was changed. If
                // another argument was changed and the sample's guid is still there, a charge
                // makes the assertion below fail.
                before = isPurchase && !mutant.Contains(sample.Text("gacha_guid")) ? player.Balance : before;

                // Any fair name founds an alliance; leaving it lets the next mutant try.
                if (route.Path == "/zt/2/alliance/create" && before != player.Balance)
                {
                    client.Post("/zt/alliance/leave").Ok();
                    before = player.Balance;
                }

                Assert.True(before == player.Balance, $"{route.Path} took or paid money for {mutant}");
            }

            // The unchanged sample must get through, or its mutants proved nothing.
            var reply = Paths.Send(client, route, sample.ToJsonString());
            var mustPass = sample.Count > 0 && !refusedHere.Contains(route.Path);
            Assert.True(!mustPass || reply.ErrorCode() == 0, $"{route.Path}: {reply}");
            // A reply that logs in carries a new session id, which the requests to the following
            // routes have to use.
            client.Session = reply["login"]?.Text("session_id") ?? client.Session;
        }
    }

    [Fact]
    public void OnePlayerCannotReachAnothersPrivateThings()
    {
        var (owner, snoop) = (NewPlayer(), NewPlayer());
        Staged(owner).SendMessage("Private", "Yours alone.", new Amounts(Pc: 500));
        var id = owner.Backend("/inbox/v1.2/get").Int("user.0.id");
        owner.Backend("/user/state/update", new { state = new { version = "", data = new { secret = 1 } } }).Ok();
        var aws_identity = owner.Backend("/aws/login").Text("aws_creds.IdentityId");
        var blob = owner.Backend("/blob/get_new", new { type = "replay", aws_identity }).Int("id");
        var reward = new { user = owner.Id, item = 1, amount = 2 };
        var guid = owner.Backend("/reward/create", new { reward }).Text("guid");
        var drawn = owner.Draw("statewide_search", "shared guid");

        Assert.Equal(10090, snoop.Post("/zt/support/claim", new { message_id = id }).ErrorCode());
        Assert.Equal(110002, snoop.Backend("/inbox/v1.1/set_read/user", new { id }).ErrorCode());
        Assert.Equal(30010, snoop.Backend("/reward/award", new { guid }).ErrorCode());
        Assert.Equal(120001, snoop.Backend("/blob/get_new", new { type = "replay", aws_identity }).ErrorCode());
        Assert.Equal(
            1000, snoop.Backend("/poll/v1.2/user/status", new { event_id = 1, user_id = owner.Id }).ErrorCode());
        // Both players draw with the same guid. Different results show that a guid is looked up
        // within one account and does not hand out another player's draw.
        Assert.NotEqual(drawn.ToJsonString(), snoop.Draw("statewide_search", "shared guid").Ok().ToJsonString());
        Assert.Empty(snoop.Backend("/user/state/load").At("state.data").AsObject());
        Assert.Empty(snoop.Backend("/inbox/v1.2/get").List("user"));
        Assert.Empty(snoop.Backend("/blob/get").List("blobs"));
        // The call is accepted although the blob belongs to someone else; that it deleted nothing
        // shows in the owner's list below.
        snoop.Backend("/blob/delete", new { type = "replay", ids = new[] { blob } }).Ok();

        Assert.Single(owner.Backend("/blob/get").List("blobs"));
        Assert.Single(owner.Backend("/inbox/v1.2/get").List("user"));
        // The refused attempt by the other player must not have used the reward up. The owner
        // still gets it, once, and the repeat is refused.
        Assert.Equal(2, owner.Backend("/reward/award", new { guid }).Int("items.0.amount"));
        Assert.Equal(30011, owner.Backend("/reward/award", new { guid }).ErrorCode());
    }

    [Fact]
    public void APlayerCannotWriteAMessageThatPays()
    {
        var client = NewPlayer();
        var before = Staged(client).Balance;
        JsonNode Write(int type) => client.Backend(
            "/inbox/v1.1/send_message/user",
            new { user_id = client.Id, type, expiry_mins = 5, content = new { pc = 500 } });

        Assert.Equal(1000, Write(200).ErrorCode());
        Assert.Equal(
            1003, client.Post("/zt/messaging/send_self", new { type = 200, expire = 9, data = "{}" }).ErrorCode());
        // An ordinary type is accepted even though its content names 500 gold. Claiming it below
        // leaves the wallet as it was, so the content of a player's message does not pay.
        Write(1).Ok();

        var message_id = client.Backend("/inbox/v1.2/get").Int("user.0.id");
        Assert.Equal(before, client.Post("/zt/support/claim", new { message_id }).Amounts("wallet"));
    }

    /// <summary>
    /// Changes one thing that the server must notice: the body of a backend request, the query of a
    /// game GET, or the session of any other game request. The body change relies on the caller
    /// sending `{"n":1}`; with another text `Replace` would find nothing and the request would stay
    /// genuine.
    /// </summary>
    private static void Forge(HttpRequestMessage request, Route route, Client victim)
    {
        if (!route.IsGame)
        {
            var signed = new StreamReader(request.Content!.ReadAsStream()).ReadToEnd();
            request.Content = new StringContent(signed.Replace("\"n\":1", "\"n\":2"));
        }
        else if (route.Method == "GET")
        {
            request.RequestUri = new Uri($"{request.RequestUri}&more=1");
        }
        else
        {
            request.Headers.Remove("session-id");
            request.Headers.Add("session-id", victim.Session);
        }
    }

    /// <summary>The sample with each value in turn, at any depth, replaced by each hostile one.</summary>
    private static IEnumerable<string> Mutants(JsonObject sample)
    {
        // Marks the place of the value in the finished text, so it must not occur in a sample.
        const string mark = "MUTATE ME";
        foreach (var (key, value) in sample)
        {
            var copy = sample.DeepClone();
            copy[key] = mark;
            // An object is replaced whole and then also by each mutant of itself. A sample of
            // `{"a":{"b":1}}` gives 26 mutants, 13 for `a` and 13 for `b`. Arrays are only
            // replaced whole.
            var values = s_hostileValues.Concat(value is JsonObject inner ? Mutants(inner) : []);
            // Where the sample says false, true is a fair value and no attack, so it is left out.
            foreach (var replacement in values.Where(each => each != "true" || value?.ToJsonString() != "false"))
            {
                // The value is put in as text because a JSON node could not keep each of these
                // spellings as it stands.
                yield return copy.ToJsonString().Replace($"\"{mark}\"", replacement);
            }
        }
    }
}
