namespace ZT.Online;

/// <summary>Reacts to a completed request whose error code or HTTP status it was registered for.</summary>
public delegate void HandleRequestError(Request request);

/// <summary>Receives every completed game-server request, after the request's own callback.</summary>
public interface IRequestErrorHandler
{
    void HandleErrors(Request request);

    void AddErrorHandler(Error code, HandleRequestError handler);

    void AddErrorHandler(long httpStatus, HandleRequestError handler);

    void RemoveErrorHandler(Error code, HandleRequestError handler);

    void RemoveErrorHandler(long httpStatus, HandleRequestError handler);
}
