namespace ZT.Online;

/// <summary>Brings the server-versioned tables up to date.</summary>
public sealed class UpdateDatabasesRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        var update = Session.GetZTService<UpdateDatabasesService>().UpdateDatabases();
        yield return Await(update);

        // Without the key no table is loaded, not even from its cache.
        IsSuccessful &= update.Request.ResponseData?.GetObject(UpdateDatabasesService.ReplyKey) is not null;
    }
}
