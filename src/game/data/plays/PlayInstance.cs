namespace Gridvale.Data;

/// <summary>A play that someone owns: a card, its level, and the knowledge gathered towards the next.</summary>
public sealed class PlayInstance
{
    public const int PlayMaxLevel = 10;

    public PlayDefinition Definition { get; private set; } = null!;
    public int Level { get; private set; }
    public int Knowledge { get; private set; }

    /// <summary>Whether the play has been shown or used. It stays new until the collection next takes note.</summary>
    public bool Seen { get; set; }

    public bool IsNew
    {
        get;
        set
        {
            field = value;
            Seen |= !value;
        }
    } = true;

    public int MaxKnowledge => Level * CostRowDefinition.Current.PlayKnowledgeRequiredPerLevelMultiplier;
    public float KnowledgePercent => MaxKnowledge > 0 ? (float)Knowledge / MaxKnowledge : 0;
    public float AverageYards => Definition.GetAverageYardsForLevel(Level);

    /// <summary>A play of the card with that id; null when there is no such card.</summary>
    public static PlayInstance? Create(int definitionId, int level, int knowledge = 0) =>
        AppManager.DatabaseManager.PlayDatabase[definitionId] is { } definition
            ? Create(definition, level, knowledge)
            : null;

    public static PlayInstance Create(PlayDefinition definition, int level, int knowledge = 0) =>
        new() { Definition = definition, Level = level, Knowledge = knowledge };

    /// <summary>A play from the server's record; null when it names no known card.</summary>
    public static PlayInstance? FromData(JsonObject data) =>
        Create(data.GetInt("id", -1), data.GetInt("level"), data.GetInt("knowledge"));

    public void Initialise(PlayDefinition playDefinition, int level, int knowledge) =>
        (Definition, Level, Knowledge) = (playDefinition, level, knowledge);

    public void SetLevel(int level) => Level = level;

    public void SetKnowlege(int knowledge) => Knowledge = knowledge;

    public PlayInstance Clone() => (PlayInstance)MemberwiseClone();

    public void GetYardageRangeForResult(PlayResult result, out float minYards, out float maxYards)
    {
        var play = Definition;
        float bonus = play.YardagePerLevel * (Level - 1);
        (minYards, maxYards) = result switch
        {
            PlayResult.CriticalSuccess => (play.CritSuccessYardsMin + bonus, play.CritSuccessYardsMax + bonus),
            PlayResult.Success => (play.SuccessYardsMin + bonus, play.SuccessYardsMax + bonus),
            PlayResult.Failure => (play.FailYardsMin, play.FailYardsMax),
            _ => (play.CritFailYardsMin, play.CritFailYardsMax),
        };
    }
}
