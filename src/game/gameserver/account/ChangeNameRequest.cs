namespace ZT.Online;

/// <summary>Changes the backend alias to the given text. The game server learns it at the next login.</summary>
public sealed class ChangeNameRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        var change = Session.GetQorbitService<UserService>().ChangeCurrentUserAlias((string)parameters[0]!);
        yield return change.Wait();
        IsSuccessful = change.IsSuccessful;
    }
}
