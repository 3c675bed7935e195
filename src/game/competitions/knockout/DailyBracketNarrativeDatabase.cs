namespace Gridvale.Competitions;

/// <summary>The story that the knockout tells, one bracket at a time.</summary>
public sealed class DailyBracketNarrativeDatabase : Database<DailyBracketNarrativeDefinition>
{
    public DailyBracketNarrativeDefinition? GetConversationForBracket(int id) =>
        this.FirstOrDefault(narrative => narrative.DailyBracketRoundId == id);
}
