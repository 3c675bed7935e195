namespace ZT.Online;

/// <summary>Saves which tips have been seen. It always succeeds: the next push sends them all again.</summary>
public sealed class PushContextualNufRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        yield return Session.GetZTService<NUFService>().UpdateNUF();
        IsSuccessful = true;
    }
}
