namespace Melvon.Social;

/// <summary>The contents and the audience of an app request.</summary>
public sealed record FacebookAppRequestConfig(string? Message)
{
    private const int c_maxMessageLength = 60;
    private const int c_maxDataLength = 255;

    public enum AppRequestType
    {
        TypedWithTo,
        TypedWithFilters,
        UnTyped,
    }

    /// <summary>Whether the object is sent or asked for; null for a plain invitation.</summary>
    public string? ActionType { get; init; }
    public string? ObjectId { get; init; }
    public string[]? To { get; init; }
    public List<object>? Filters { get; init; }
    public string[]? ExcludeIDs { get; init; }
    public int? MaxRecipients { get; init; }
    public string? Data { get; init; }
    public string? FriendSelectorTitle { get; init; }

    public AppRequestType AppRequestBehaviour => (ActionType, To) switch
    {
        (null, _) => AppRequestType.UnTyped,
        (_, null) => AppRequestType.TypedWithFilters,
        _ => AppRequestType.TypedWithTo,
    };

    public bool IsWithinLimits =>
        (Message?.Length ?? 0) <= c_maxMessageLength && (Data?.Length ?? 0) <= c_maxDataLength;
}
