namespace Gridvale.Server;

/// <summary>The chat's operations, each a POST of a JSON object under <see cref="PathPrefix"/>.</summary>
internal static class ChatEndpoints
{
    public const string PathPrefix = "/chat/v1/";

    /// <summary>A chat request is a few short texts; a line is at most a few kilobytes.</summary>
    public const int MaxBodyBytes = 16 * 1024;

    public static void Map(Routes routes)
    {
        routes.Chat("connect", (chat, arguments, _) => chat.ConnectAsync(arguments));
        routes.Chat("subscribe", (chat, arguments, _) => chat.SubscribeAsync(arguments));
        routes.Chat("unsubscribe", (chat, arguments, _) => Task.FromResult(chat.Unsubscribe(arguments)));
        routes.Chat("publish", (chat, arguments, _) => chat.PublishAsync(arguments));
        routes.Chat("status", (chat, arguments, _) => Task.FromResult(chat.SetStatus(arguments)));
        routes.Chat("poll", (chat, arguments, aborted) => chat.PollAsync(arguments, aborted));
        routes.Chat("disconnect", (chat, arguments, _) => Task.FromResult(chat.Disconnect(arguments)));
    }
}
