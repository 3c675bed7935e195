namespace Gridvale.Data;

/// <summary>A pep talk: a skill that the user spends in a match.</summary>
public sealed class CoachSkill : AthleteSkill
{
    public int RequiredPrestige { get; private set; }

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        base.DeserialiseFromDictionary(data);
        RequiredPrestige = data.GetInt("required_prestige");
    }
}
