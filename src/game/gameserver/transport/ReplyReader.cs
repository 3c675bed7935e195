namespace ZT.Online;

/// <summary>Turns whatever came back over HTTP into a status and, where there is one, a decoded reply.</summary>
internal static class ReplyReader
{
    public static (RequestStatus Status, JsonObject? Reply) Read(HttpTransfer transfer)
    {
        var (body, httpStatus) = (transfer.ResponseText, transfer.StatusCode);
        var reply = Decode(body);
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

    private static string? DescribeFailure(string body, string? transferError)
    {
        if (PageTitle(body) is not { } title)
        {
            return transferError;
        }

        return body.Contains("<!DOCTYPE HTML", StringComparison.Ordinal)
            ? $"{transferError}, {title}. (May be caused by an unhandled server exception)"
            : $"HTTP {title}";
    }

    private static string? PageTitle(string page) =>
        page.Split("<title>", 2) is [_, var rest] ? rest.Split("</title>", 2)[0] : null;
}
