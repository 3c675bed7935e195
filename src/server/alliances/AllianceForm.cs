namespace Gridvale.Server;

/// <summary>The settings that a founder or a leader sends, checked before an alliance takes them.</summary>
internal static class AllianceForm
{
    public const int LongestName = 24;

    private const int c_longestDescription = 160;

    /// <summary>The settings of a create or an update, for the alliance of that id (0 for a new one).</summary>
    public static Alliance Read(Call call, int id)
    {
        var arguments = call.Arguments;
        string name;
        try
        {
            name = TeamNames.Clean(arguments.Text("name", LongestName), call.Content.Settings.Platform.BlockedWords);
        }
        catch (RefusedException)
        {
            throw new RefusedException(AllianceError.InvalidName, "An alliance's name needs a letter or a digit.");
        }

        if (name.Contains('*', StringComparison.Ordinal))
        {
            throw new RefusedException(AllianceError.InvalidName, "That name is not allowed.");
        }

        var levelReq = arguments.Int("level_req");
        if (levelReq < 0 || levelReq > call.Content.Alliances.HighestLevelReq)
        {
            throw new RefusedException(AllianceError.InvalidLevelRequirement, "The prestige needed is out of range.");
        }

        if (Alliance.NameIsTaken(call.Database, name, id))
        {
            throw new RefusedException(AllianceError.NameInUse, "Another alliance has that name.");
        }

        var description = arguments.Text("description", c_longestDescription * 4);
        return new Alliance(
            id,
            name,
            // Other players see the description in rich text, so no markup may survive in it.
            string.Concat(description.Where(c => !char.IsControl(c) && c is not '<' and not '>').Take(c_longestDescription)),
            arguments.Text("language", 8),
            RequireRegion(arguments.Text("region", 8)),
            arguments.Int("application_type", Alliance.Open, Alliance.Closed),
            levelReq,
            arguments.Int("logo", 0, 255),
            arguments.Int("colour", 0, 255),
            IsComputer: false,
            PromotingExpiry: 0);
    }

    private static string RequireRegion(string region) =>
        region.Length <= 3 && region.All(char.IsAsciiLetterUpper) ? region : throw new RefusedException("There is no such region.");
}
