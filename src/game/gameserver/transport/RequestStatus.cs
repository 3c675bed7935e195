namespace ZT.Online;

/// <summary>How one call to the game server ended.</summary>
/// <param name="ZTServerError"><see cref="Error.None"/> for a success.</param>
/// <param name="Description">What went wrong, for the log.</param>
/// <param name="HttpStatusCode">-1 when no reply came.</param>
public sealed record RequestStatus(Error ZTServerError, string? Description, long HttpStatusCode)
{
    public static RequestStatus TimedOut { get; } = new(Error.TimeOut, "SERVER_TIME_OUT", -1);

    public static RequestStatus Unknown(string? description, long httpStatus) =>
        new(Error.UnknownError, description, httpStatus);

    /// <summary>Reads a reply's "error" entry. Whatever it holds, the call has failed.</summary>
    public static RequestStatus FromError(object? entry, long httpStatus)
    {
        var error = entry as JsonObject ?? [];
        var code = (Error)error.GetInt("code");
        var isKnown = code != Error.None && Enum.IsDefined(code);
        return new RequestStatus(isKnown ? code : Error.UnknownError, error.GetString("message"), httpStatus);
    }

    public override string ToString() =>
        $"[RequestStatus: HttpStatusCode={HttpStatusCode}, ZTError={(int)ZTServerError} {ZTServerError}, " +
        $"Description={Description}]";
}
