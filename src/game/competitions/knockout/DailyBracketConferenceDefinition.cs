namespace Gridvale.Competitions;

/// <summary>The teams that can be drawn during a run of brackets.</summary>
public sealed class DailyBracketConferenceDefinition : DatabaseDefinition
{
    public int NumBrackets { get; private set; }

    public IReadOnlyList<int> ValidTeams { get; private set; } = [];

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id");
        NumBrackets = data.GetInt("num_brackets");
        ValidTeams = data.GetInts("team_ids");
    }
}
