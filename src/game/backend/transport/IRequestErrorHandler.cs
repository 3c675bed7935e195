namespace Qorbit;

public delegate void HandleRequestError(Request request);

/// <summary>Keeps the handlers that run after a request, by backend code and by HTTP status.</summary>
public interface IRequestErrorHandler
{
    void HandleErrors(Request request);

    void AddErrorHandler(Error errorCode, HandleRequestError handler);

    void AddErrorHandler(long httpStatusCode, HandleRequestError handler);

    void RemoveErrorHandler(Error errorCode, HandleRequestError handler);

    void RemoveErrorHandler(long httpStatusCode, HandleRequestError handler);
}
