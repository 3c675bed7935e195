namespace Gridvale.Competitions;

/// <summary>The conferences in the order in which the user meets them. The last one never ends.</summary>
public sealed class DailyBracketConferenceDatabase : Database<DailyBracketConferenceDefinition>
{
    public DailyBracketConferenceDefinition? GetDefinitionForBracket(int bracket)
    {
        int total = 0;
        return this.FirstOrDefault(conference => bracket < (total += conference.NumBrackets)) ?? this.LastOrDefault();
    }
}
