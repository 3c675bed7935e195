/*
 * Drives chat through a ChatLine against the fixture's server and checks that a malformed request
 * leaves its connection usable, that a waiting poll ends when its connection is closed, and that
 * control characters are stripped from a message. Each test signs up its own player; those that
 * need a channel join an alliance first and use its id as the channel's name.
 */
namespace Gridvale.Server.Tests;

public class ChatTests : ServerFixture
{
    private const int c_malformed = 1;
    private const int c_closed = 4;

    /// <summary>
    /// Each body must itself parse as JSON, because the test parses it before sending. What is
    /// wrong is a missing field or a value of the wrong kind, such as a message whose text is JSON
    /// but no object.
    /// </summary>
    public static TheoryData<string, string> MalformedRequests => new()
    {
        { "publish", """{"channel": "{alliance}", "message": "null"}""" },
        { "publish", """{"channel": "{alliance}", "message": "[1, 2]"}""" },
        { "subscribe", """{"history": 5}""" },
        { "subscribe", """{"channels": "{alliance}", "history": 5}""" },
        { "subscribe", """{"channels": [5], "history": 5}""" },
        { "unsubscribe", """{}""" },
        { "unsubscribe", """{"channels": {"a": 1}}""" },
        { "unsubscribe", """{"channels": ["{alliance}", null]}""" },
    };

    [Theory]
    [MemberData(nameof(MalformedRequests))]
    public void AMalformedRequestIsRefusedAsMalformedAndKeptInTheLog(string operation, string body)
    {
        var member = NewPlayer();
        var alliance = member.Post("/zt/alliance/quick_join").Ok().Int("quick_join.alliance.id");
        var line = ChatLine.Open(member);
        var arguments = JsonNode.Parse(body.Replace("{alliance}", $"{alliance}", StringComparison.Ordinal))!;

        Assert.Equal(c_malformed, line.Send(operation, arguments).ErrorCode());
        Assert.Contains(Logged, logged => logged.Contains($"/chat/v1/{operation}", StringComparison.Ordinal));

        // The connection is as good as it was.
        line.Subscribe($"{alliance}").Ok();
    }

    [Fact]
    public async Task APollThatWaitsWhenItsConnectionIsClosedEndsWithTheClosedError()
    {
        var member = NewPlayer();
        var first = ChatLine.Open(member);
        var held = Task.Run(() => first.Send("poll", new { after = 0, wait = 20 }));
        // Gives the poll time to reach the server, so that it is already waiting when its
        // connection is closed.
        await Task.Delay(200);

        // A game keeps three connections of an account at most; a fourth closes the one seen longest ago.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            // Sets the connections a second apart, which leaves the first as the one seen longest
            // ago.
            Clock.Advance(TimeSpan.FromSeconds(1));
            ChatLine.Open(member);
        }

        var reply = await held.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(c_closed, reply.ErrorCode());
        Assert.Equal(c_closed, first.Send("poll", new { after = 0, wait = 0 }).ErrorCode());
    }

    [Fact]
    public void ALineLosesTheCharactersThatControlATerminalOrTurnTextAroundAndKeepsItsMarkupAsTyped()
    {
        var member = NewPlayer();
        var alliance = member.Post("/zt/alliance/quick_join").Ok().Int("quick_join.alliance.id");
        var line = ChatLine.Open(member);
        line.Subscribe($"{alliance}").Ok();
        line.Poll();

        var plain = ChatLine.Message(alliance, member.Id, "<b>Practice</b> at <color=red>seven</color>");
        line.Publish($"{alliance}", plain).Ok();
        // Only the control characters go: the escape before "[31m" is dropped but those four
        // printable characters stay, hence "Bell [31mred done" below.
        line.Publish($"{alliance}", ChatLine.Message(alliance, member.Id, "\0Bell\a \u001b[31mred\u202e\u2066 done")).Ok();

        var said = line.Poll().Where(each => each.Text("kind") == "messages").SelectMany(each => each.List("messages"))
            .Select(message => (string)message!).ToList();
        Assert.Equal(plain, said[0]);
        Assert.Equal("Bell [31mred done", JsonNode.Parse(said[1])!.Text("msg"));
    }
}
