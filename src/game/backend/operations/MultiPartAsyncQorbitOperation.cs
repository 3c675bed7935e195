namespace Qorbit;

/// <summary>An operation of several requests, which succeeds only when all of them do.</summary>
public sealed class MultiPartAsyncQorbitOperation<T>(Request firstRequest) : AsyncQorbitOperation<T>(firstRequest)
{
    private readonly List<Request> m_requests = [firstRequest];

    public override bool IsSuccessful => IsComplete && m_requests.TrueForAll(request => request.IsSuccessful);

    public void AddRequest(Request request) => m_requests.Add(request);
}
