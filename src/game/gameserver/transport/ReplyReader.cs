namespace ZT.Online;

/// <summary>Turns whatever came back over HTTP into a status and, where there is one, a decoded reply.</summary>
internal static class ReplyReader
{
    private const int c_busy = 503;

    public static (RequestStatus Status, JsonObject? Reply) Read(HttpTransfer transfer)
    {
        var (body, httpStatus) = (transfer.ResponseText, transfer.StatusCode);
        var reply = Decode(body);
        if (httpStatus == c_busy)
        {
            // A server too busy to begin has done nothing, as one that never answered may not have: the request takes
            // the same road, and is sent again after a pause.
            var message = reply.GetObject("error").GetString("message") ?? transfer.Error;
            return (new RequestStatus(Error.TimeOut, message, httpStatus), reply);
        }

        if (reply is not null && reply.TryGetValue("error", out var error))
        {
            return (RequestStatus.FromError(error, httpStatus), reply);
        }

        if (transfer.IsNetworkError || transfer.IsHttpError)
        {
            return (RequestStatus.Unknown(DescribeFailure(body, transfer.Error), httpStatus), reply);
        }

        return reply is null
            ? (RequestStatus.Unknown("The downloaded data could not be deserialised.", httpStatus), null)
            : (new RequestStatus(Error.None, "", httpStatus), reply);
    }

    private static JsonObject? Decode(string body)
    {
        try
        {
            return JSON.Deserialise(body) as JsonObject;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>An error page is told by its title, and a server's own page also by the status that came with it.</summary>
    private static string? DescribeFailure(string body, string? transferError)
    {
        var title = PageTitle(body);
        if (body.Contains("<!DOCTYPE HTML", StringComparison.Ordinal))
        {
            // The client's own text, from its fifth character on, follows the word.
            var status = $"HTTP {(transferError is { Length: > 4 } ? transferError[4..] : "")}";
            return title is null ? status : $"{status}, {title}. (May be caused by an unhandled server exception)";
        }

        if (body.Contains("<html>", StringComparison.Ordinal))
        {
            return title is null ? null : $"HTTP {title}";
        }

        return transferError;
    }

    private static string? PageTitle(string page) =>
        page.Split("<title>", 2) is [_, var rest] ? rest.Split("</title>", 2)[0] : null;
}
