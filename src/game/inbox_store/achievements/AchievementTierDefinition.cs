namespace Gridvale.InboxStore;

/// <summary>One goal of an achievement, and the premium currency that reaching it pays.</summary>
public sealed class AchievementTierDefinition : DatabaseDefinition
{
    public int AchievementID { get; private set; }

    /// <summary>The tier's index within its achievement.</summary>
    public int Tier { get; private set; }

    public int Reward { get; private set; }

    public float Goal { get; private set; }

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        AchievementID = data.GetInt("achievement");
        Tier = data.GetInt("tier");
        Reward = data.GetInt("reward");
        Goal = data.GetFloat("goal", float.MaxValue);
    }
}
