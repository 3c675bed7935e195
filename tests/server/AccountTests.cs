/*
 * Tests accounts over HTTP: logins, sessions, names, social links, friends and consent. Each test
 * makes clients through the fixture and often checks both protocols, the backend calls and the
 * /zt/ paths, because they share one account. Social tokens come from the server's own picker
 * endpoint, where an account name and a secret together decide the identity. Time-dependent cases
 * move the fixture's clock instead of waiting.
 */
using System.Text;

namespace Gridvale.Server.Tests;

public class AccountTests : ServerFixture
{
    private const string c_secret = "the secret of one account picker";

    [Fact]
    public void AnAccountOutlivesTheServerAndNoTokenIsOnDisk()
    {
        var client = NewPlayer();
        var social = SocialToken("Pat");
        Link(client, social).Ok();
        client.Backend("/user/alias", new { alias = "OWLS" }).Ok();

        // From here on, whatever the returning player sees must have been loaded from storage,
        // since the earlier server is gone.
        Restart(TestLeague.Files);

        var returning = Visitor();
        Assert.Equal(client.Token, returning.LogIn("guid", client.Token).Text("login.user.services.1.token"));
        Assert.Equal("OWLS", returning.Model().Text("user.team_name"));
        Assert.Equal(20002, Visitor().LogIn("guid", "a guess").ErrorCode());

        // The server is stopped before its folder is read, so the search covers what it leaves
        // behind after shutting down.
        Server.Dispose();
        // Latin1 turns each byte into exactly one character, so plain text can be found even
        // inside binary files. Finding OWLS first proves that the search works on these files.
        var disk = Encoding.Latin1.GetString([.. Directory.GetFiles(Folder).SelectMany(File.ReadAllBytes)]);
        Assert.Contains("OWLS", disk);
        Assert.All([client.Token, returning.Session, social, c_secret], secret => Assert.DoesNotContain(secret, disk));
    }

    [Theory]
    [InlineData("another device", 1100)]
    [InlineData("time", 1101)]
    [InlineData("staging", 1101)]
    [InlineData("ban", 5005)]
    public void AnEndedSessionIsRefusedByBothProtocols(string cause, int backendCode)
    {
        var client = NewPlayer();
        // Each cause is kept as an action so that the session is valid until end() runs. A second
        // login with the same token ends the first session, and 31 days outlast it.
        Action end = cause switch
        {
            "another device" => () => Visitor().LogIn("guid", client.Token).Ok(),
            "time" => () => Clock.Advance(TimeSpan.FromDays(31)),
            "staging" => Server.Stage.ExpireSessions,
            _ => () => Staged(client).Ban(),
        };

        end();

        Assert.Equal(backendCode, client.Backend("/inbox/v1.2/get").ErrorCode());
        Assert.Equal(1004, client.Post("/zt/free_gift/claim").ErrorCode());
        // An ended session does not lock the account: logging in again gives 0, except for a
        // banned player, who keeps getting 5005.
        Assert.Equal(cause == "ban" ? 5005 : 0, client.LogIn("guid", client.Token).ErrorCode());
    }

    /// <summary>
    /// The cases show the cleaning: outer spaces go and inner runs shrink to one, punctuation is
    /// dropped without decoding, so %41 leaves 41, the long name is cut to 19 characters, and a
    /// refused word turns the whole name into asterisks. A name with nothing left gives null.
    /// </summary>
    [Theory]
    [InlineData("  ZOË'S   OWLS ", "ZOËS OWLS")]
    [InlineData("<img=gold/>%41{0}", "imggold410")]
    [InlineData("THE VERY LONG NAMED TEAM", "THE VERY LONG NAMED")]
    [InlineData("THE ADMIN", "*********")]
    [InlineData("<>", null)]
    public void ANameIsCleanedAndSharedByBothProtocols(string typed, string? expected)
    {
        var client = NewPlayer();

        Assert.Equal(expected, (string?)client.Backend("/user/alias", new { alias = typed })["alias"]);
        // When cleaning leaves nothing, the team keeps its default name, which is built from the
        // account id.
        Assert.Equal(expected ?? $"MELVON{client.Id}", client.Model().Text("user.team_name"));
        Assert.Equal(
            expected, NewPlayer().Get("/zt/change_name/", new { team_name = typed })["user"]?.Text("team_name"));
    }

    [Fact]
    public void ALinkedSocialLoginRestoresTheAccountOnAnotherDevice()
    {
        var (owner, token) = (NewPlayer(), SocialToken("Pat"));
        Assert.Equal(20002, Visitor().LogIn("facebook", token).ErrorCode());

        Link(owner, token).Ok();
        // Linking the same identity a second time succeeds, and exactly one service, the social
        // one, is marked primary.
        var services = Link(owner, token).Ok().List("login.user.services");
        Assert.Equal("facebook", services.Single(each => each.AsObject().ContainsKey("primary")).Text("type"));
        // A link is exclusive both ways: the identity cannot move to another account, and the
        // owner cannot take a second identity. Both attempts give 20001.
        Assert.Equal(20001, Link(NewPlayer(), token).ErrorCode());
        Assert.Equal(20001, Link(owner, SocialToken("Sam")).ErrorCode());

        // A newly issued token for the same account and secret leads to the same player, so the
        // identity does not depend on one particular token.
        var restored = Visitor().LogIn("facebook", SocialToken("Pat")).At("login.user");
        Assert.Equal(owner.Id, restored.Int("id"));
        Assert.Equal(owner.Id, Visitor().LogIn("guid", restored.Text("services.1.token")).Int("login.user.id"));

        // The same account name under another secret is a different identity, so it finds no
        // linked account.
        var impostor = SocialToken("Pat", "the secret of another picker");
        Assert.Equal(20002, Visitor().LogIn("facebook", impostor).ErrorCode());
        Clock.Advance(TimeSpan.FromDays(61));
        Assert.Equal(1201, Visitor().LogIn("facebook", token).ErrorCode());
    }

    [Fact]
    public void FriendsAreTheOtherProfilesOfOnePickerAndShowNoTokens()
    {
        var (pat, stranger) = (NewPlayer(), NewPlayer());
        var attached = pat.Backend("/user/login/attach", new { login = Social(SocialToken("Pat")) });
        // The stranger's identity comes from another secret, so it must stay out of Pat's friends.
        // Single below fails if it appears.
        Link(stranger, SocialToken("Sam", "the secret of another picker")).Ok();
        var create = new { login = Social(SocialToken("Sam")) };
        var sam = Visitor().Backend("/user/login/create", create).Int("user.id");

        var friend = pat.Backend("/user/login/friendslist").List("friends").Single();

        Assert.Equal("guid", attached.Text("bind.user.services.0.type"));
        // Repeating the create call with the same login gives the existing account's id instead of
        // making a second one.
        Assert.Equal(sam, Visitor().Backend("/user/login/create", create).Int("user.id"));
        Assert.Equal(sam, friend.Int("id"));
        Assert.DoesNotContain("token", friend.ToJsonString());
    }

    [Fact]
    public void ConsentIsAskedUntilItIsGiven()
    {
        var client = NewPlayer();
        Assert.Equal("needed", client.Backend("/consent/v1/check").Text("status"));

        // An unaccepted action is refused with 1000. A rejection counts as an answer, so the check
        // afterwards reads completed.
        Assert.Equal(1000, client.Backend("/consent/v1/update", new { action = "none" }).ErrorCode());
        client.Backend("/consent/v1/update", new { action = "rejected" }).Ok();

        var check = client.Backend("/consent/v1/check");
        Assert.Equal(("completed", "rejected"), (check.Text("status"), check.Text("action")));
    }

    private static object Social(string token) => new { type = "facebook", token };

    private static JsonNode Link(Client client, string token) =>
        client.Backend("/user/login/upgrade", new { login = Social(token) });

    /// <summary>
    /// Leaving out the secret puts all such accounts under one picker, which is what makes them
    /// friends of each other.
    /// </summary>
    private string SocialToken(string account, string secret = c_secret) =>
        Visitor().Backend("/social/token", new { account, secret }).Text("token");
}
