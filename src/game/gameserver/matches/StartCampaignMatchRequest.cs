namespace ZT.Online;

/// <summary>Starts the selected campaign match; without servers there is nobody to ask.</summary>
public sealed class StartCampaignMatchRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        if (AppManager.DebugMode)
        {
            IsSuccessful = true;
            yield break;
        }

        yield return Await(Session.GetZTService<CampaignService>().StartMatch());
    }
}
