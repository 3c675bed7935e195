/*
 * Builds the popup that shows the rankings on one tab and the prizes on the other. Build creates
 * the view and a populator for each tab first, then lays out the nodes, whose As calls write the
 * finished widgets back into the fields of those objects. The two lists make their rows from
 * templates, and each row builder adds its own populator and fills it in the same way. The
 * leaderboard row is also used by the tournament results popup, so a change to it shows in both
 * places.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the alliance tournament's rankings and prizes, one tab each.</summary>
[Scene("AllianceRanksPrizes")]
internal static class AllianceRanksPrizesScene
{
    /// <summary>
    /// Passed both to the list and to the row itself. The two must agree, or the list's spacing
    /// would not match the rows; c_prizeHeight has the same double use.
    /// </summary>
    private const float c_rowHeight = 112;
    private const float c_prizeHeight = 150;

    public static readonly Template LeaderboardRow = new("AllianceLeaderboardRow", BuildLeaderboardRow);
    private static readonly Template s_prizeRow = new("AlliancePrizeRow", BuildPrizeRow);

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Alliances_Tournament_Title", height: 1600);
        var view = popup.Add<UiAllianceTournamentsPopupManager>();
        // Both populators have to exist before the layout below, which writes into their fields,
        // hands them to the lists and finally attaches them to their columns with Adding.
        var rankings = view.RankingsContent = new UiAllianceTournamentInfoRankingsPopulator();
        var prizes = view.PrizesContent = new UiAllianceTournamentPrizesPopulator();

        // The two columns share one stack and only one is meant to show. Rankings starts visible
        // and Prizes hidden, and the tab buttons call ShowRankings and ShowPrizes on the view.
        popup.Body.Column(
            Space.Medium,
            Kit.Tabs(
                Kit.Tab("Alliances_Tournament_Rankings", view.ShowRankings).Named("RankingsTab").As(out view.RankingsTab),
                Kit.Tab("Alliances_Tournament_Prizes", view.ShowPrizes).Named("PrizesTab").As(out view.PrizesTab)),
            Kit.Row(
                    Space.Medium,
                    Kit.Icon("whistle", 120, Theme.Gold),
                    Kit.Body().FontSize(TextSize.Small).Flex().Named("SpeechBubble").As(out rankings.SpeechBubbleText))
                .Panelled(Theme.Raised).Padding(Space.Small).Named("Character").As(out view.Character),
            Kit.Stack(
                    Kit.Column(
                            Space.Small,
                            Kit.Label().Centred().Named("TournamentTitle").As(out rankings.TournamentTitleText),
                            LeaderboardRow.Instantiate().As(out Node first),
                            LeaderboardRow.Instantiate().As(out Node second),
                            LeaderboardRow.Instantiate().As(out Node third),
                            Kit.Divider(),
                            Kit.List(LeaderboardRow, c_rowHeight, rankings).As(out rankings.ScrollContent))
                        .Named("Rankings").Adding(rankings),
                    Kit.Column(
                            Space.Small,
                            Kit.Label().Centred().Named("PrizesTitle").As(out prizes.TournamentTitle),
                            Kit.List(s_prizeRow, c_prizeHeight, prizes).As(out prizes.Content))
                        .Named("Prizes").Adding(prizes).Hidden())
                .Flex());
        // The three leading rows stand above the divider, outside the scrolling list, so they need
        // their own references. Their order here is their order on screen: index 0 is the top row.
        rankings.Top3Ranks = [.. new[] { first, second, third }.Select(row => row.Require<UiAllianceLeaderboardEntryPopulator>())];
    }

    public static void BuildLeaderboardRow(Node root)
    {
        var row = root.Add<UiAllianceLeaderboardEntryPopulator>();
        var logo = AllianceKit.Logo(72);
        // The logo is made ahead of the row because its populator is needed here and the node
        // itself goes into the layout below.
        row.LogoPopulator = logo.Require<UiAllianceLogoPopulator>();
        // The gold-edged panel fills the whole row and starts hidden. Populate turns it on only
        // for the user's own alliance.
        root.Height(c_rowHeight).Panelled(Theme.Raised).Holding(
            Kit.Stack().Panelled(Theme.Raised, Theme.Gold).Fill().Hidden().As(out Node mine),
            Kit.Row(
                    Space.Medium,
                    Kit.Label().Width(130).Named("Rank").As(out row.RankText),
                    logo,
                    Kit.Label().Verbatim().Flex().Named("Name").As(out row.AllianceNameText),
                    Kit.Label().Named("Points").As(out row.PointsText),
                    AllianceKit.TierShield(64, out Image shield, out row.TierText, TextSize.Small))
                .Padding(Space.Medium, 0).Fill());
        row.Shield = shield;
        // The row tints one shield image with these colours. Populate limits the tier to their
        // number, so a tier beyond the last colour takes the last.
        row.TierShields = AllianceKit.TierColours();
        row.UserIndicators = [mine];
    }

    private static void BuildPrizeRow(Node root)
    {
        var row = root.Add<UiAllianceTournamentPrizePopulator>();
        // Built like a leaderboard row: a hidden gold-edged panel that marks the user's own prize,
        // then the tier shield beside the ranks and the reward.
        root.Height(c_prizeHeight).Panelled(Theme.Raised).Holding(
            Kit.Stack().Panelled(Theme.Raised, Theme.Gold).Fill().Hidden().As(out row.UserIndicator),
            Kit.Row(
                    Space.Medium,
                    AllianceKit.TierShield(96, out Image shield, out row.TierText),
                    Kit.Column(
                        Space.Tiny,
                        Kit.Label().Named("Ranks").As(out row.RankText),
                        Kit.Label().FontSize(TextSize.Small).Named("Reward").As(out row.Reward)).Flex())
                .Padding(Space.Medium, 0).Fill());
        row.TierShield = shield;
        row.TierShieldSprites = AllianceKit.TierColours();
    }
}
