namespace Gridvale.InboxStore;

/// <summary>An authored challenge: its texts, and what counts towards it.</summary>
public sealed class AchievementDefinition : DatabaseDefinition
{
    /// <summary>The text key of the title.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The text key of the explanation, which takes the goal as its parameter.</summary>
    public string Info { get; private set; } = "";

    /// <summary>A pattern that makes the text key of a tier's own description from the tier's index.</summary>
    public string TierDescription { get; private set; } = "";

    public AchievementMetric Metric { get; private set; }

    public AchievementMetricQualifier MetricQualifier { get; private set; }

    /// <summary>A play style, a chance in percent, a distance or a currency, as the qualifier needs.</summary>
    public int MetricValue { get; private set; }

    public bool Enabled { get; private set; } = true;

    /// <summary>The counterpart in the games service, or empty for none.</summary>
    public string SocialPlatformAchievementID { get; private set; } = "";

    public bool HasUniqueTierDescriptions => TierDescription.Length > 0;

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id");
        Name = data.GetString("name", "");
        Info = data.GetString("info", "");
        TierDescription = data.GetString("tier_description", "");
        Metric = data.GetEnum<AchievementMetric>("metric");
        MetricQualifier = data.GetEnum<AchievementMetricQualifier>("metric_qualifier");
        MetricValue = data.GetInt("metric_value");
        Enabled = data.GetBool("enabled", true);
        SocialPlatformAchievementID = data.GetString("platform_achievement", "");
    }
}
