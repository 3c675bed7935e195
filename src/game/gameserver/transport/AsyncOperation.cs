namespace ZT.Online;

/// <summary>The result of a game-server call that may still be on its way. Yield it to wait for it.</summary>
public sealed class AsyncOperation<T>(Request request) : IOperation
{
    public Request Request { get; } = request;

    public bool IsComplete { get; private set; }

    public bool IsSuccessful => IsComplete && Request.IsSuccessful;

    public T? Data { get; private set; }

    bool IOperation.IsDone => IsComplete;

    public void Complete(T? data)
    {
        Data = data;
        IsComplete = true;
    }

    public IOperation Wait() => this;
}
