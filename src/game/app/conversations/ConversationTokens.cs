/*
 * Swaps placeholder words in a conversation line for names read from the managers at the moment of
 * the call. Replace pairs each token with its value, asking Rival and BowlOf for the campaign's,
 * then passes the line through the pairs. Nothing is cached, so the same text can come out
 * differently once the season or opponent changes.
 */
namespace Gridvale.App;

/// <summary>Fills the names of teams, rivals and bowls into a line. A token with no source stays as it is.</summary>
public static class ConversationTokens
{
    private const string c_lastOpponent = "LASTOPPONENT";
    private const string c_userTeam = "USERTEAM";
    private const string c_bowlName = "BOWLNAME";
    private const string c_rivalAthlete = "RIVALATHLETE";
    private const string c_nextBowl = "NEXTBOWL";

    /// <summary>The tokens, which every language writes as they are.</summary>
    public static IReadOnlyList<string> Names { get; } = [c_lastOpponent, c_userTeam, c_bowlName, c_rivalAthlete, c_nextBowl];

    /// <summary>
    /// Null while no season is current; RIVALATHLETE then stays in the line as written.
    /// </summary>
    public static AthleteDefinition? Rival => AppManager.CampaignModeManager.CurrentSeason is { } season
        ? AppManager.DatabaseManager.AthleteDatabase.GetDefinition(season.RivalAthlete)
        : null;

    public static string Replace(string text)
    {
        var campaign = AppManager.CampaignModeManager;
        // A null season is accepted by BowlOf and leaves NEXTBOWL unfilled.
        var nextSeason =
            AppManager.DatabaseManager.CampaignSeasonDatabase.GetDefinition(campaign.CurrentMatchSeason + 1);
        (string Token, string? Value)[] tokens =
        [
            (c_lastOpponent, AppManager.CurrentMatchMeta.Opponent?.Name),
            (c_userTeam, AppManager.User.Name),
            (c_bowlName, BowlOf(campaign.CurrentSeason)),
            (c_rivalAthlete, Rival?.Name.FullName),
            (c_nextBowl, BowlOf(nextSeason)),
        ];
        // Each pass works on the result of the one before, in table order. A null value replaces
        // the token with itself, which changes nothing.
        return tokens.Aggregate(text, (line, entry) => line.Replace(entry.Token, entry.Value ?? entry.Token));
    }

    private static string? BowlOf(CampaignSeasonDefinition? season) =>
        season is null ? null : Texts.Get(season.PlayoffNameKey);
}
