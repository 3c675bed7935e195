/*
 * Supplies the name and the design, colour and logo numbers that GenerateOpponent passes to an
 * opponent when its team's SchoolId leads to this row.
 */
namespace Gridvale.Competitions;

/// <summary>The name and look of a computer-controlled team.</summary>
public sealed class DailyBracketSchoolDefinition : DatabaseDefinition
{
    public string Name { get; private set; } = "";

    public int Design { get; private set; }

    public int Color { get; private set; }

    public int Logo { get; private set; }

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id");
        Name = data.GetString("name", "");
        Design = data.GetInt("design");
        Color = data.GetInt("color");
        Logo = data.GetInt("logo");
    }
}
