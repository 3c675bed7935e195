namespace Qorbit;

/// <summary>A message for another user's inbox. With a push title and text, their device is told of it too.</summary>
public sealed record OutgoingMessage(long DestinationUserId, JsonObject Content, int MessageType)
{
    public string? PushTitle { get; init; }

    public string? PushMessage { get; init; }

    public string? PushDeeplink { get; init; }

    /// <summary>The request's arguments. The versions of the service differ in the unit of the expiry.</summary>
    internal JsonObject ToArguments(string expiryKey, int expiry)
    {
        var arguments = new JsonObject
        {
            ["content"] = Content,
            ["type"] = MessageType,
            ["user_id"] = DestinationUserId,
            [expiryKey] = expiry,
        };
        if (!string.IsNullOrEmpty(PushTitle) && !string.IsNullOrEmpty(PushMessage))
        {
            var push = new JsonObject { ["title"] = PushTitle, ["message"] = PushMessage };
            if (!string.IsNullOrEmpty(PushDeeplink))
            {
                push["deeplink"] = PushDeeplink;
            }

            arguments["push_notification"] = push;
        }

        return arguments;
    }
}
