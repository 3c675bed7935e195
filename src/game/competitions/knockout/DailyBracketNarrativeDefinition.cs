/*
 * Links a bracket number to a conversation; the narrative database returns the first row whose
 * DailyBracketRoundId equals the number it is asked for, or null.
 */
namespace Gridvale.Competitions;

/// <summary>The conversation that follows the win of one bracket.</summary>
public sealed class DailyBracketNarrativeDefinition : DatabaseDefinition
{
    public int DailyBracketRoundId { get; private set; }

    public string ConversationId { get; private set; } = "";

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id");
        DailyBracketRoundId = data.GetInt("daily_bracket_round_id");
        ConversationId = data.GetString("conversation_id", "");
    }
}
