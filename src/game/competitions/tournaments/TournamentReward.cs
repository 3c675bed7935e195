/*
 * Reads one prize out of JSON text in the constructor; the amounts are fixed from then on.
 */
namespace Gridvale.Competitions;

/// <summary>One prize of a tournament tier.</summary>
public sealed class TournamentReward
{
    /// <param name="text">The JSON that a backend reward item carries. Anything else gives an empty prize.</param>
    public TournamentReward(string? text)
    {
        var data = JSON.TryDeserialiseObject(text);
        SoftCurrency = data.GetInt("SoftCurrency");
        PremiumCurrency = data.GetInt("PremiumCurrency");
        TrainingPoints = data.GetInt("TrainingPoints");
        // The key in the JSON differs from the property's name; TournamentEvent.DebugLoad writes
        // the same key.
        PremiumScoutTickets = data.GetInt("DraftTokens");
        RecruitPoints = data.GetInt("RecruitPoints");
        NewTalentTokens = data.GetInt("NewTalent");
        // The ids come as one comma-separated text: "12,x,40" gives 12 and 40, since a piece that
        // is not a whole number is skipped. Repeated ids are kept, and AthleteAmount counts each
        // copy.
        foreach (string piece in data.GetString("AthleteCards", "").Split(','))
        {
            if (int.TryParse(piece, out int id))
            {
                AthleteIDs.Add(id);
            }
        }
    }

    public int SoftCurrency { get; }

    public int PremiumCurrency { get; }

    public int TrainingPoints { get; }

    public int PremiumScoutTickets { get; }

    public int RecruitPoints { get; }

    public int NewTalentTokens { get; }

    public List<int> AthleteIDs { get; } = [];

    public int AthleteAmount => AthleteIDs.Count;
}
