/*
 * Lays out one tile per boost level in a five-column grid, from the boost database and the wins of
 * the current event. Wins are read once while the scene is built, so the tiles don't follow later
 * changes.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the popup that explains the treasury: the wins that each level of boost needs.</summary>
[Scene("AllianceTreasuryInfoPopup")]
internal static class AllianceTreasuryInfoScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Treasury_Heading");
        var boosts = AppManager.DatabaseManager.AllianceBoostDatabase;
        var wins = AppManager.AllianceTreasuryManager.CurrentEvent?.Wins ?? 0;
        // Levels start at 1 and index WinsPerLevel directly, so it must have an entry for MaxLevel
        // itself: a maximum of 3 reads entries 1, 2 and 3.
        var levels = Enumerable.Range(1, boosts.MaxLevel).Select(level => Level(level, boosts.WinsPerLevel[level], wins));
        popup.Body.Column(
            Space.Medium,
            Kit.Body("Treasury_Explained").Centred(),
            Kit.Grid(5, 120, Space.Small, levels),
            Kit.Button("Common_Button_OK", ButtonStyle.Primary, popup.Close).Named("OK"));
    }

    /// <summary>
    /// A level counts as reached on equality: 50 wins against 50 needed gives the gold panel, 49
    /// the raised one.
    /// </summary>
    private static Node Level(int level, int needed, int wins) => Kit.Column(
            0,
            Kit.Label().Saying(Texts.Format("{0:N0}", level)).Coloured(wins >= needed ? Theme.Night : Theme.Text).Centred(),
            Kit.Caption().Saying(Texts.Format("{0:N0} {1}", needed, Texts.Get("Treasury_Wins")))
                .Coloured(wins >= needed ? Theme.Night : Theme.Quiet).Centred())
        .Centred().Panelled(wins >= needed ? Theme.Gold : Theme.Raised).Named($"Level{level}");
}
