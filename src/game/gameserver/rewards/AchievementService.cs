/*
 * Sends the whole serialized achievement state along with the id to collect, then books the gain
 * from the reply before reloading the achievements from the list it carries.
 */
namespace ZT.Online;

/// <summary>Collects the reward of a completed achievement tier.</summary>
public sealed class AchievementService : ZTOnlineService
{
    public AsyncOperation<ZTUser> CompleteAchievement(int achievementId) => Send(Post(
        "/zt/achievement/complete",
        ("achievements", AppManager.AchievementManager.SerializeAchievements()),
        ("achievement", achievementId)));

    public void OnDataReceived(JsonObject data)
    {
        ApplyGain(data, "Achievement reward");
        data.Route<JsonArray>("achievements", list => AppManager.AchievementManager.LoadFromData(list, true));
    }
}
