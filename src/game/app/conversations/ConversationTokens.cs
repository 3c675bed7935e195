namespace Gridvale.App;

/// <summary>Fills the names of teams, rivals and bowls into a line. A token with no source stays as it is.</summary>
public static class ConversationTokens
{
    public static AthleteDefinition? Rival => AppManager.CampaignModeManager.CurrentSeason is { } season
        ? AppManager.DatabaseManager.AthleteDatabase.GetDefinition(season.RivalAthlete)
        : null;

    public static string Replace(string text)
    {
        var campaign = AppManager.CampaignModeManager;
        var nextSeason =
            AppManager.DatabaseManager.CampaignSeasonDatabase.GetDefinition(campaign.CurrentMatchSeason + 1);
        (string Token, string? Value)[] tokens =
        [
            ("LASTOPPONENT", AppManager.CurrentMatchMeta.Opponent?.Name),
            ("USERTEAM", AppManager.User.Name),
            ("BOWLNAME", BowlOf(campaign.CurrentSeason)),
            ("RIVALATHLETE", Rival?.Name.FullName),
            ("NEXTBOWL", BowlOf(nextSeason)),
        ];
        return tokens.Aggregate(text, (line, entry) => line.Replace(entry.Token, entry.Value ?? entry.Token));
    }

    private static string? BowlOf(CampaignSeasonDefinition? season) =>
        season is null ? null : Texts.Get(season.PlayoffNameKey);
}
