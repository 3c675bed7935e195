namespace ZT.Online;

/// <summary>Hands the parts of a reply to their owners.</summary>
internal static class ReplyRouting
{
    /// <summary>Calls the owner when the reply holds a value of the expected type under the key.</summary>
    public static void Route<T>(this JsonObject reply, string key, Action<T> owner)
    {
        if (reply.GetValueOrDefault(key) is T value)
        {
            owner(value);
        }
    }
}
