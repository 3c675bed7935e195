/*
 * Checks a client's choices against the player's roster and the game content, then writes them
 * into the player record. ChangeTeam takes two independent id lists through IdList, either of
 * which may be left empty. ChangeLook takes three numbers, of which the strip decides the range of
 * the colour. A refusal part way through relies on RefusedException to undo what was already set.
 */
namespace Gridvale.Server;

/// <summary>
/// The line-up, the play book and the team's look. The replies are empty, as the client may have moved on.
/// </summary>
internal static class TeamEndpoints
{
    private const int c_positions = 10;
    private const int c_playbookSize = 8;

    public static void Map(Routes routes)
    {
        routes.Post("/zt/change_team", ChangeTeam);
        routes.Post("/zt/design_change", ChangeLook);
    }

    private static object ChangeTeam(Call call)
    {
        var (player, league) = (call.Player, call.Content.League);
        if (IdList(call, "athlete_team") is { } team)
        {
            // RequireAthlete limits the team to athletes the player owns; the league's card then
            // supplies the position.
            var athletes = team.Select(id => league.Athletes[player.RequireAthlete(id).Id]).ToList();
            // Order counts: slot 0 must hold position 0 and so on to 9. TeamRating relies on this
            // when it indexes the team by position.
            RefusedException.Unless(
                athletes.Select(athlete => athlete.Position).SequenceEqual(Enumerable.Range(0, c_positions)),
                "A team has one athlete in each position.");
            player.Team = [.. athletes.Select(athlete => athlete.Id)];
        }

        if (IdList(call, "playbook") is { } book)
        {
            // Duplicates are dropped before counting, so eight ids with one repeated give 7 and
            // are refused.
            var learnt = book.Distinct().Count(id => player.FindPlay(id) is not null);
            RefusedException.Unless(
                book.Count == c_playbookSize && learnt == c_playbookSize,
                "A play book has eight different plays that the team has learnt.");
            player.Playbook = [.. book.Select(id => (int)id)];
        }

        return Wire.Empty;
    }

    /// <summary>
    /// An empty text means no change and gives null; a missing argument is refused by Text.
    /// </summary>
    private static List<long>? IdList(Call call, string name) =>
        call.Arguments.Text(name).Length == 0 ? null : call.Arguments.Decode(name).Ids(name);

    private static object ChangeLook(Call call)
    {
        var (player, looks) = (call.Player, call.Content.Looks);
        var strip = call.Arguments.Int("team_strip", min: 0, max: looks.TeamDesigns.Length - 1);
        RefusedException.Unless(
            looks.TeamDesigns[strip].IsVipOnly || strip <= Campus.NewestDesign(player, call.Content),
            "That uniform is still locked.");

        player.TeamStrip = strip;
        player.TeamColour = call.Arguments.Int("team_colour", min: 0, max: looks.PaletteCount(strip) - 1);
        player.TeamLogo = call.Arguments.Int("team_logo", min: 0, max: looks.LogoCount - 1);
        return Wire.Empty;
    }
}
