namespace Qorbit;

/// <summary>A backend call under way, and in the end its result.</summary>
public class AsyncQorbitOperation<T>(Request? request = null)
{
    public bool IsComplete { get; private set; }

    public T? Data { get; private set; }

    public virtual Request? Request => request;

    public virtual bool IsSuccessful => IsComplete && Request is null or { IsSuccessful: true };

    public void Complete(T? data)
    {
        Data = data;
        IsComplete = true;
    }

    /// <summary>A routine that ends as soon as the operation is complete.</summary>
    public IEnumerator Wait()
    {
        while (!IsComplete)
        {
            yield return null;
        }
    }
}
