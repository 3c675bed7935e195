/*
 * Builds the node trees for two panels that lie hidden over the tournament tab until view code
 * opens them. Each builder creates the panel's component, stores it on the UiStadiumManager it is
 * given, hands the component's handlers and widget fields to the layout, and returns the root node
 * that carries it. Both have to run before the tab's buttons are used, because those reach the
 * panels through DivisionInfoPanel and LeaderboardPanel. The division panel's prize rows come from
 * a template that is declared once and handed to its populator.
 */
namespace Gridvale.Competitions;

/// <summary>The two panels that open over the tournament tab: the user's division, and the whole table.</summary>
internal static class TournamentTabPanels
{
    /// <summary>
    /// Each row made from this template gets its own UiTierRewardPopulator, and the out arguments
    /// fill that populator's fields while the layout is built. A widget left out here would leave
    /// its field unset.
    /// </summary>
    private static readonly Template s_tierRewardRow = new("TierRewardRow", root =>
    {
        var row = root.Add<UiTierRewardPopulator>();
        root.Panelled(Theme.Panel).Height(112).Padding(Space.Medium, 0).Row(
            Space.Medium,
            Kit.Label().Verbatim().Width(330).As(out row.RankRangeText),
            CardKit.AthleteTile(90).Hidden().As(out row.AthleteCard).As(out row.AthleteCardPopulator),
            Kit.Spacer(),
            Amount("gold", out row.PremiumCurrencyAmount),
            Amount("silver", out row.SoftCurrencyAmount),
            Amount("training", out row.TrainingPointsAmount));

        static Node Amount(string icon, out SmartText text) =>
            Kit.Row(Space.Tiny, Kit.Icon(icon, 52), Kit.Label().As(out text)).Hug();
    });

    /// <summary>The panel about the user's division that the shield opens: the divisions, and this one's prizes.</summary>
    public static Node Division(UiStadiumManager view)
    {
        // Created and stored before the layout, since the header and the two tab buttons below
        // take their handlers from it.
        var panel = view.DivisionInfoPanel = new UiDivisionInfoPopupManager();
        var divisions = new UiTournamentInfoDivisionsPopulator();
        var prizes = new UiTierPrizesManager { Template = s_tierRewardRow };
        // The divisions list and the prizes column share one stack, and the prizes start hidden so
        // that the two don't overlap as built.
        return Kit.Column(
                Space.Small,
                Kit.Header("Tournament_YourDivision", panel.OnClosePressed),
                Kit.Row(
                        Space.Small,
                        PanelTab("Tournament_Divisions", panel.OnDivisionsPressed, out panel.DivisionButtonBackground)
                            .Named("DivisionTiersTab"),
                        PanelTab("Tournament_Prizes", panel.OnRewardsPressed, out panel.PrizesButtonBackground)
                            .Named("DivisionRewardsTab"))
                    .Evenly().Height(Theme.TabHeight),
                Kit.Stack(
                    Kit.Scroll(TournamentInfoScene.Divisions(divisions).Carrying(divisions)).As(out panel.DivisionTiers),
                    Kit.Column(
                            Space.Small,
                            Kit.Label().Coloured(Theme.Gold).Centred().As(out prizes.DivisionText),
                            Kit.Scroll(Kit.Column(Space.Small).Named("TierRows").As(out prizes.Content)).Flex())
                        .Carrying(prizes).Hidden().As(out panel.DivisionRewards)).Flex())
            .Hidden().Named("DivisionInfoPanel").Carrying(panel);

        // Hands back the tab's background image, so the panel can restyle the button after it is
        // built.
        static Node PanelTab(string key, Action onClick, out Image background) =>
            Kit.Stack(
                    Kit.Wash("kit/round_small").With<Image>(plate => plate.Tint = Theme.Raised).As(out background),
                    Kit.Label(key).FontSize(TextSize.SmallButton).Centred())
                .OnClick(onClick).Sounding(SFXAudioKey.UI_Nav_Menu_Tab_1);
    }

    /// <summary>The whole table, which the tab's button opens over the tab.</summary>
    public static Node Table(UiStadiumManager view)
    {
        var panel = view.LeaderboardPanel = new UiLeaderboardManager();
        var list = Kit.Column(Space.Tiny).Named("Table");
        // The same column is both the scroll's content and the node that the panel gets as
        // LeaderboardContent, so rows added there land inside the scroll.
        panel.LeaderboardContent = list;
        panel.LeaderboardEntryPrefab = TournamentKit.LeaderboardRow;
        return Kit.Column(
                Space.Small,
                Kit.Header("Tournament_WholeTable", panel.CloseButtonPressed),
                Kit.Scroll(list))
            .Hidden().Named("WholeTablePanel").Carrying(panel);
    }
}
