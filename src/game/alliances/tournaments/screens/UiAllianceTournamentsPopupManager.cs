/*
 * Switches between the two tabs. The opening choice from AppState and the two public methods all
 * go through Show, which sets tabs, contents and character from one flag, so that one content is
 * on and the other off. Activating a content lets its populator's OnEnable fill it on first use.
 */
namespace Gridvale.Alliances;

/// <summary>Shows the rankings or the prizes, as the button that opened it asked.</summary>
public sealed class UiAllianceTournamentsPopupManager : Component
{
    public Button RankingsTab = null!;
    public Button PrizesTab = null!;
    public UiAllianceTournamentInfoRankingsPopulator RankingsContent = null!;
    public UiAllianceTournamentPrizesPopulator PrizesContent = null!;
    public Node Character = null!;

    public void ShowPrizes() => Show(prizes: true);

    public void ShowRankings() => Show(prizes: false);

    protected override void OnStart() =>
        Show(AppManager.AppState.AllianceTournamentInfoLaunchTab == AppState.AllianceTournamentInfoLaunchTabs.Prizes);

    private void Show(bool prizes)
    {
        RankingsTab.Node.Require<UITab>().Selected = !prizes;
        PrizesTab.Node.Require<UITab>().Selected = prizes;
        PrizesContent.Node.SetActive(prizes);
        RankingsContent.Node.SetActive(!prizes);
        Character.SetActive(!prizes);
    }
}
