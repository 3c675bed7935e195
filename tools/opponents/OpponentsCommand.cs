/*
 * Rewrites the team table with a line-up for every team already in it. Run loads the tables, has
 * StrengthCurve set each team's slot and Casting choose its athletes, then lets Row build a LineUp
 * and write it as one line of JSON. Casting sees all the teams together, so the squads are settled
 * before the first row is made.
 */
using System.CommandLine;
using System.Text.Json;
using Command = System.CommandLine.Command;

namespace Gridvale.Tools;

/// <summary>Fills every computer team with a line-up of its strength. Its school stays as written.</summary>
internal static class OpponentsCommand
{
    private const string c_teams = "dailybracketdata/DailyBracketTeamDatabase";

    public static Command Create()
    {
        var command = new Command("opponents", $"Rewrites the line-ups in content/tables/{c_teams}.json.");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        var tables = LoadTables();
        var slots = StrengthCurve.Slots(tables.CampaignSeasonDatabase, tables.DailyBracketTeamDatabase);
        // If the settings lack the starting values or their athletes, the list is empty and no
        // starters are held back from the early teams.
        var starters = ((JSON.Deserialise(Content.ReadBytes("settings/application.json")) as JsonObject)
            .GetObject("starting_values")?.GetInts("s_athletes") ?? []).Select(id => tables.AthleteDatabase[id]!);
        var squads = new Casting(tables.AthleteDatabase, starters)
            .Cast(slots, id => tables.DailyBracketTeamDatabase[id]!.SchoolId);
        var rows = tables.DailyBracketTeamDatabase
            .Select(team => Row(team, slots[team.Id], squads[team.Id]))
            .ToList();
        // The rows are complete before the file is touched, so a failure while they are made
        // leaves the old table in place. The path is relative, so it depends on the working
        // directory.
        File.WriteAllText($"content/tables/{c_teams}.json", $"[\n  {string.Join(",\n  ", rows)}\n]\n");
        Console.WriteLine($"teams: {rows.Count}");
    }

    private static DatabaseManager LoadTables()
    {
        World.Register(typeof(AppManager).Assembly);
        World.Reset();
        Host.DataFolder = Directory.CreateDirectory("artifacts/opponents").FullName;
        AppManager.Create();
        var tables = AppManager.DatabaseManager;
        tables.AthleteDatabase.LoadAsset(LocalContent.Table("athletes"));
        tables.PlayDatabase.LoadAsset(LocalContent.Table("plays"));
        tables.AthleteAppearanceDatabase.LoadAsset(LocalContent.Table("athletedata/AthleteAppearanceDatabase"));
        tables.CampaignSeasonDatabase.LoadAsset(LocalContent.Table("dailybracketdata/CampaignSeasonDatabase"));
        tables.DailyBracketTeamDatabase.LoadAsset(LocalContent.Table(c_teams));
        return tables;
    }

    private static string Row(DailyBracketTeamDefinition team, TeamSlot slot, AthleteDefinition[] squad)
    {
        // Seeded by the team's id, so the same tables give the same plays on each run.
        var lineUp = new LineUp(slot, squad, new Rng(team.Id));
        // The member names become the JSON keys as they stand, so renaming one renames a column of
        // the table.
        var row = new
        {
            id = team.Id,
            school_id = team.SchoolId,
            prestige_offset = slot.Prestige,
            team_rating = MathF.Round(lineUp.Rating, 1),
            athletes = lineUp.AthleteIds,
            athlete_levels = lineUp.Levels,
            legend_bonuses = lineUp.LegendBonuses,
            plays = lineUp.PlayIds,
            play_levels = lineUp.PlayLevels,
        };
        // Puts a space after each comma and colon. This works on the whole text, so it suits rows
        // of numbers, while a text value holding either character would be altered.
        return JsonSerializer.Serialize(row).Replace(",", ", ").Replace(":", ": ");
    }
}
