namespace Gridvale.Competitions;

/// <summary>The rewards of the campaign's seasons, as the game server sends them.</summary>
public sealed class CampaignRewardsDatabase : SerializableDatabase<CampaignRewardsDefinition>
{
    public override string DataKey => "campaign_rewards_database";

    public override string Path => CachePath("CampaignRewardsDatabase.db");

    public CampaignRewardsDefinition? GetReward(RewardType type, int season) =>
        this.FirstOrDefault(reward => reward.Season == season && reward.RewardType == type);
}
