namespace ZT.Online;

/// <summary>Collects the current tier of the achievement with the given id.</summary>
public sealed class CompleteAchievementRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        if (parameters is not [int achievementId, ..])
        {
            Log.Debug("CompleteAchievementRequest.Run requires Achievement ID param");
            IsSuccessful = false;
            yield break;
        }

        yield return Await(Session.GetZTService<AchievementService>().CompleteAchievement(achievementId));
    }
}
