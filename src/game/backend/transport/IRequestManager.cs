namespace Qorbit;

/// <summary>What the backend services send their requests through.</summary>
public interface IRequestManager
{
    bool IsReady { get; }

    /// <summary>How long one send may take, in seconds.</summary>
    float RequestTimeout { get; set; }

    void SendRequest(Request request);

    void UpdateRequests();

    /// <summary>Sets the Accept-Language header of later requests; an empty value removes it.</summary>
    void SetLanguageAcceptHeader(string? content);
}
