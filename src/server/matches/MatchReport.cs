/*
 * Reads the statistics and achievements sent with a result and applies them to the player.
 * MatchTicket.Close first hashes Text to recognise a repeated result, then calls ApplyTo when the
 * result is settled.
 */
namespace Gridvale.Server;

/// <summary>What every result brings besides the score: statistics, dream progress and achievement progress.</summary>
internal sealed class MatchReport(Arguments arguments)
{
    private const int c_maxLength = 64 * 1024;

    public string Text => arguments.Text("stats", c_maxLength) + arguments.Text("achievements", c_maxLength);

    public void ApplyTo(Player player, GameContent content)
    {
        var stats = arguments.Decode("stats").Object("stats");
        foreach (var athlete in stats.Objects("athletes"))
        {
            player.RequireAthlete(athlete.Int("id")).AdvanceDream(athlete.Number("d"));
        }

        // The user statistics replace the stored ones; nothing is summed here.
        player.Statistics = stats.Decode("user").Object("user").ToJson(c_maxLength);
        Achievements.Record(player, arguments, content);
    }
}
