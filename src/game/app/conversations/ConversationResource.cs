namespace Gridvale.App;

/// <summary>One conversation: the lines that its speakers say, in order.</summary>
public sealed class ConversationResource : DatabaseDefinition
{
    public string ConversationKey { get; private set; } = "";
    public IReadOnlyList<ConversationMoment> ConversationMoments { get; private set; } = [];

    /// <summary>Makes this a single line that shows which conversation is missing.</summary>
    public void PlaceholderInitialise(string key)
    {
        ConversationKey = key;
        ConversationMoments = [new ConversationMoment("Characters/character_mentor", $">{key}<", CharacterType.Coach)];
    }

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id");
        ConversationKey = data.GetString("name") ?? "";
        ConversationMoments = [.. data.GetObjects("conversation_moments").Select(ConversationMoment.From)];
    }
}
