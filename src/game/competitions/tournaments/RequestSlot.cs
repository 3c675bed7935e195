namespace Gridvale.Competitions;

/// <summary>Keeps one request of a kind in flight. A second caller waits for the first and sends nothing.</summary>
public sealed class RequestSlot
{
    public bool IsBusy { get; private set; }

    public IEnumerator Run(ServiceRequest request, params object?[] parameters)
    {
        if (IsBusy)
        {
            yield return Wait.While(() => IsBusy);
            yield break;
        }

        IsBusy = true;
        try
        {
            yield return request.Run(parameters);
        }
        finally
        {
            // The caller may be a screen that closes while it waits.
            IsBusy = false;
        }
    }
}
