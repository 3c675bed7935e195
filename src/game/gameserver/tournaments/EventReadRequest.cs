namespace ZT.Online;

/// <summary>Reads something about the event with the given id. With -1, "no event", it fails unsent.</summary>
public abstract class EventReadRequest<TService>(Func<TService, int, AsyncOperation<ZTUser>> read) : ServiceRequest
    where TService : ZTOnlineService
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        IsSuccessful = false;
        if (parameters is not [int eventId, ..])
        {
            Log.Error($"Must pass LTE id param to {GetType().Name}.Run");
        }
        else if (eventId != -1)
        {
            yield return Await(read(Session.GetZTService<TService>(), eventId));
        }
    }
}
