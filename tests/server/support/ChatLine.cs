using System.Text;

namespace Gridvale.Server.Tests;

/// <summary>One chat connection, spoken over HTTP as the game speaks it.</summary>
internal sealed class ChatLine(string address)
{
    private static readonly HttpClient s_http = new();
    public string Connection { get; private set; } = "";

    /// <summary>The sequence of the last event that a poll has had.</summary>
    public long LastEvent { get; private set; }

    public static ChatLine Open(Client player, string? token = null, long? user = null)
    {
        var line = new ChatLine(player.Address);
        var reply = line.Send("connect", new { user = $"{user ?? player.Id}", token = token ?? player.Session, app_id = "t", app_version = "1" });
        line.Connection = reply["id"]?.GetValue<string>() ?? "";
        return line;
    }

    public JsonNode Send(string operation, object arguments)
    {
        var body = JsonSerializer.SerializeToNode(arguments)!.AsObject();
        if (Connection.Length > 0)
        {
            body["connection"] = Connection;
        }

        var content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        using var response = s_http.PostAsync($"{address}/chat/v1/{operation}", content).GetAwaiter().GetResult();
        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }

    public JsonNode Subscribe(params string[] channels) => Send("subscribe", new { channels, history = 20 });

    public JsonNode Publish(string channel, string message) => Send("publish", new { channel, message });

    /// <summary>The events since the last poll, waiting for none.</summary>
    public List<JsonNode> Poll()
    {
        var events = Send("poll", new { after = LastEvent, wait = 0 }).Ok().List("events");
        LastEvent = events.Count > 0 ? (long)events[^1]["sequence"]! : LastEvent;
        return events;
    }

    /// <summary>The texts of the messages that the events carried on one channel.</summary>
    public static List<string> Texts(IEnumerable<JsonNode> events, string channel) =>
    [
        .. events.Where(each => each.Text("kind") == "messages" && each.Text("channel") == channel)
            .SelectMany(each => each.List("messages"))
            .Select(message => JsonNode.Parse((string)message!)!.Text("msg")),
    ];

    /// <summary>A chat message as the game writes it.</summary>
    public static string Message(int alliance, long user, string text, int type = 0) => JsonSerializer.Serialize(new
    {
        guid = Guid.NewGuid().ToString(),
        alliance,
        time = 1,
        type,
        user,
        name = "Team",
        design = 0,
        color = 0,
        logo = 0,
        msg = text,
        rating = 0,
        is_vip = false,
    });
}
