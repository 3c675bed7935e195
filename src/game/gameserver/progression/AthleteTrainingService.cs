/*
 * Posts training and dream updates, and holds a before and after picture of the athlete and the
 * user. The request callbacks fill the Old values from the local collection and user;
 * ApplyTrainingResponse then fills the New values from the reply, updates the collection and logs
 * levels, costs and rewards. The properties keep their values between calls, so a screen can read
 * them until Clear or another request changes them.
 */
namespace ZT.Online;

/// <summary>Trains an athlete, and keeps the values before and after for the screens that celebrate it.</summary>
public sealed class AthleteTrainingService : ZTOnlineService
{
    /// <summary>
    /// The athlete of the latest request, whether training or a dream update; replies are checked
    /// against it.
    /// </summary>
    private int m_athleteId;

    public int OldLevel { get; private set; }

    public int NewLevel { get; private set; }

    public int OldEvoLevel { get; private set; }

    public int NewEvoLevel { get; private set; }

    public bool OldIsLegend { get; private set; }

    public bool NewIsLegend { get; private set; }

    public int NewNumDupes { get; private set; }

    public int OldPrestigePoints { get; private set; }

    public int OldPrestigeLevel { get; private set; }

    public int OldRecruitPoints { get; private set; }

    public int PrestigeLevelUpPCReward { get; private set; }

    public int PrestigeLevelUpSCReward { get; private set; }

    public bool HasNewLevelUp { get; set; }

    public AsyncOperation<ZTUser> TrainAthlete(int athleteId) =>
        Send(Post("/zt/2/train_athlete", ("athlete_id", athleteId)), () =>
        {
            RememberAthlete(athleteId);
            RememberUser();
        });

    public AsyncOperation<ZTUser> UpdateDream(int athleteId, float dreamProgress) => Send(
        Post("/zt/athlete/update_dream", ("athlete_id", athleteId), ("dream_percent", dreamProgress)),
        () => RememberAthlete(athleteId));

    /// <summary>Forgets the last training, once it has been shown.</summary>
    public void Clear()
    {
        // The New values are set back to the Old ones, so comparing the two pairs shows no gain
        // after this.
        HasNewLevelUp = false;
        (PrestigeLevelUpPCReward, PrestigeLevelUpSCReward) = (0, 0);
        (NewLevel, NewEvoLevel, NewIsLegend) = (OldLevel, OldEvoLevel, OldIsLegend);
        // The user's values are read afresh instead, which makes the present prestige and recruit
        // points the next starting point.
        RememberUser();
    }

    public void ApplyTrainingResponse(JsonObject data)
    {
        if (data.GetObject("athlete") is { } athlete)
        {
            // A missing id reads as -1 and counts as a mismatch. Returning here also skips the
            // cost and the reward, whereas a reply with no athlete at all still has both
            // processed.
            if (athlete.GetInt("id", -1) != m_athleteId)
            {
                Log.Debug("AthleteTrainingService: Athlete id received does not match the requested athlete!");
                return;
            }

            ApplyAthlete(athlete);
        }

        if (data.GetObject("cost") is { } cost)
        {
            var spent = ZTWallet.FromData(cost);
            spent.Invert();
            AppManager.TrackingManager.LogCurrenciesSpent("Training athlete", spent);
        }

        // With no reward in the reply an empty object is read, so the amounts from an earlier
        // level-up are overwritten rather than shown again.
        var reward = ZTWallet.FromData(data.GetObject("reward") ?? []);
        (PrestigeLevelUpPCReward, PrestigeLevelUpSCReward) = (reward.PremiumCurrency, reward.SoftCurrency);
        AppManager.TrackingManager.LogCurrenciesGained("Prestige level up", reward);
    }

    private void RememberAthlete(int athleteId)
    {
        m_athleteId = athleteId;
        // For an athlete the user does not own, the Old values stay as they were.
        if (AppManager.User.AthleteCollection.GetAthleteById(athleteId) is { } athlete)
        {
            (OldLevel, OldEvoLevel, OldIsLegend) = (athlete.Level, athlete.EvoLevel, athlete.IsLegend);
        }
    }

    private void RememberUser()
    {
        var user = AppManager.User;
        (OldPrestigeLevel, OldPrestigePoints) = (user.PrestigeLevel, user.PrestigePoints);
        OldRecruitPoints = user.Wallet.RecruitPoints;
    }

    private void ApplyAthlete(JsonObject data)
    {
        var collection = AppManager.User.AthleteCollection;
        var owned = collection.GetAthleteById(m_athleteId);
        // Copied before SyncAthlete updates the collection, or the comparisons below would have no
        // earlier level to go by. They also stand in for levels missing from the reply, which then
        // count as unchanged. An athlete not owned starts from 0, so level 1 is a gain.
        var (levelBefore, evoLevelBefore) = (owned?.Level ?? 0, owned?.EvoLevel ?? 0);

        NewLevel = data.GetInt("level", levelBefore);
        NewEvoLevel = data.GetInt("evo_level", evoLevelBefore);
        NewIsLegend = data.GetBool("is_legend");
        NewNumDupes = data.GetInt("num_dupes", 1);
        var athlete = collection.SyncAthlete(
            m_athleteId, NewLevel, NewEvoLevel, data.GetFloat("dream_progress"), NewIsLegend, NewNumDupes);

        // The flag is only ever raised here, so a later reply without a gain cannot hide one not
        // yet shown. Going from level 4 to 5 raises it, and so does a legend whose levels are
        // unchanged.
        HasNewLevelUp |= NewIsLegend || NewLevel > levelBefore || NewEvoLevel > evoLevelBefore;
        if (NewIsLegend)
        {
            AppManager.AchievementManager.RecordAthleteCollection();
            AppManager.InboxTipsManager.OnMadeLegend();
        }

        var tracking = AppManager.TrackingManager;
        var onTeam = AppManager.User.Team.Members.Exists(member => member == athlete);
        if (NewLevel > levelBefore)
        {
            tracking.LogLevelUp(NewLevel, LevelUpType.Athlete, m_athleteId, NewEvoLevel, onTeam, false);
        }

        if (NewEvoLevel > evoLevelBefore)
        {
            tracking.LogEvoUp(m_athleteId, NewEvoLevel, onTeam, false);
        }
    }
}
