namespace Gridvale.Alliances;

/// <summary>A boost that an alliance can earn, with its strength at each level.</summary>
public sealed class AllianceBoostDefinition : DatabaseDefinition
{
    private List<float> m_valuesPerLevel = [];

    /// <summary>The boost's share of the server's roll.</summary>
    public int Weight { get; private set; }

    public AllianceBoostEffect Effect { get; private set; }

    public AthleteStyle PlayStyle { get; private set; }

    public string DescriptionKey { get; private set; } = "";

    public string Icon { get; private set; } = "";

    /// <summary>A level that the table does not have gives the value of no effect.</summary>
    public float GetValueForLevel(int level)
    {
        float noEffect = Effect == AllianceBoostEffect.PlayMultiplyYards ? 1 : 0;
        return level >= 0 && level < m_valuesPerLevel.Count ? m_valuesPerLevel[level] : noEffect;
    }

    public string GetLocalisedDescriptionForLevel(int level) =>
        level == 0 ? Texts.Get("AllianceBoost_None") : Texts.Get(DescriptionKey, Math.Abs(GetValueForLevel(level)));

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id");
        Weight = data.GetInt("weight");
        Effect = data.GetEnum<AllianceBoostEffect>("effect");
        PlayStyle = data.GetEnum<AthleteStyle>("play_style");
        DescriptionKey = data.GetString("description_key", "");
        Icon = data.GetString("icon", "");
        m_valuesPerLevel = data.GetFloats("values_per_level");
    }
}
