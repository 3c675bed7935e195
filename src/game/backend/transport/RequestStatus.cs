namespace Qorbit;

/// <summary>How a backend request ended.</summary>
public sealed class RequestStatus
{
    /// <summary>The HTTP status of an outcome that no reply stands behind.</summary>
    public const long NoHttpStatus = -1;

    public RequestStatus(Error error, string? description, long httpStatusCode)
    {
        QorbitError = error == Error.None && httpStatusCode >= 400 ? Error.HTTPUnhandled : error;
        Description = description;
        HttpStatusCode = httpStatusCode;
    }

    public RequestStatus(string? description, long httpStatusCode)
        : this(Error.Unknown, description, httpStatusCode)
    {
    }

    /// <summary>Reads the "error" object of a reply.</summary>
    public RequestStatus(JsonObject error, long httpStatusCode)
        : this(ReadCode(error), error.GetString("message"), httpStatusCode)
    {
    }

    public long HttpStatusCode { get; }

    public Error QorbitError { get; }

    public string? Description { get; }

    public override string ToString() =>
        $"[RequestStatus: HttpStatusCode={HttpStatusCode}, QorbitError={QorbitError}, Description={Description}]";

    private static Error ReadCode(JsonObject error) =>
        error.NumberAt<int>("code") is { } code && Enum.IsDefined((Error)code) ? (Error)code : Error.Unknown;
}
