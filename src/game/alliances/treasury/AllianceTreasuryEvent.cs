/*
 * Holds one treasury event as last read from the server's data, and derives its boost from that.
 * The constructor and later updates both go through LoadFromData, so an existing object can be
 * refreshed in place. Boost and BoostLevel are looked up in the boost database on each read, from
 * the roll and the wins.
 */
namespace Gridvale.Alliances;

/// <summary>One period in which an alliance collects wins, and the boost that they earn.</summary>
public sealed class AllianceTreasuryEvent
{
    private int m_boostRoll = -1;

    public AllianceTreasuryEvent(JsonObject data) => LoadFromData(data);

    public readonly record struct TreasuryContribution(long UserID, int Wins);

    public int ID { get; set; }

    public long EndTimestamp { get; set; }

    public int Wins { get; set; }

    public List<TreasuryContribution> Contributions { get; set; } = [];

    public AllianceBoostDefinition? Boost => m_boostRoll < 0 ? null : Boosts.GetBoostByWeight(m_boostRoll);

    public int BoostLevel => Boosts.GetLevelForWins(Wins);

    private static AllianceBoostDatabase Boosts => AppManager.DatabaseManager.AllianceBoostDatabase;

    public void LoadFromData(JsonObject data)
    {
        foreach (string key in new[] { "event", "wins" }.Where(key => !data.HasNumbers(key)))
        {
            Log.Debug($"Missing {key} in AllianceTreasury response");
        }

        ID = data.GetInt("event", -1);
        Wins = data.GetInt("wins");
        // A missing expiry keeps the end already known, while a missing roll becomes -1 and Boost
        // is then null.
        EndTimestamp = data.GetLong("expiry", EndTimestamp);
        m_boostRoll = data.GetInt("boost", -1);
        Contributions =
        [
            .. data.GetObjects("contributions")
                .Where(entry => entry.HasNumbers("user", "wins"))
                .Select(entry => new TreasuryContribution(entry.GetLong("user"), entry.GetInt("wins"))),
        ];
    }
}
