namespace ZT.Online;

/// <summary>A request that changes who is logged in to the backend. Those of one class run one after another.</summary>
public abstract class BackendLoginRequest : ServiceRequest
{
    private static readonly HashSet<Type> s_busy = [];

    protected static UserService Users => Session.GetQorbitService<UserService>();

    protected abstract IEnumerator LogIn(object?[] parameters);

    protected sealed override IEnumerator ProcessRequest(object?[] parameters)
    {
        IsSuccessful = false;
        yield return Wait.Until(() => Session.IsQorbitOnline && !s_busy.Contains(GetType()));
        s_busy.Add(GetType());
        try
        {
            yield return LogIn(parameters);
        }
        finally
        {
            s_busy.Remove(GetType());
        }
    }
}
