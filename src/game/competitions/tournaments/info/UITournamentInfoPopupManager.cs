/*
 * Switches the information popup between its three pages. TournamentInfoScene fills the fields and
 * binds each tab to one of the public Show methods; OnStart picks the first page from AppState.
 * Every route ends in the private Show, which alone changes what is visible.
 */
namespace Gridvale.Competitions;

/// <summary>The running tournament explained: its divisions, the prizes of the user's, and the table.</summary>
public sealed class UITournamentInfoPopupManager : Component
{
    public UITab DivisionsTab = null!;
    public UITab PrizesTab = null!;
    public UITab RankingsTab = null!;
    public UiTournamentInfoDivisionsPopulator DivisionsContent = null!;
    public UiTournamentInfoPrizesPopulator PrizesContent = null!;
    public UiTournamentInfoRankingsPopulator RankingsContent = null!;
    public Node Character = null!;

    public void ShowDivisions() => Show(DivisionsTab, DivisionsContent);

    public void ShowPrizes() => Show(PrizesTab, PrizesContent);

    public void ShowRankings() => Show(RankingsTab, RankingsContent);

    protected override void OnStart()
    {
        switch (AppManager.AppState.TournamentInfoLaunchTab)
        {
            case AppState.TournamentInfoLaunchTabs.Rankings:
                ShowRankings();
                break;
            case AppState.TournamentInfoLaunchTabs.Prizes:
                ShowPrizes();
                break;
            // Any value other than the two above opens the divisions.
            default:
                ShowDivisions();
                break;
        }
    }

    /// <summary>
    /// Sets all three pairs on each call, so it does not matter which page was open before. The tab
    /// and content passed in must belong to the same pair.
    /// </summary>
    private void Show(UITab tab, Component content)
    {
        foreach (var (each, page) in new (UITab, Component)[]
        {
            (DivisionsTab, DivisionsContent), (PrizesTab, PrizesContent), (RankingsTab, RankingsContent),
        })
        {
            each.Selected = each == tab;
            page.Node.SetVisible(page == content);
        }

        Character.SetVisible(content == RankingsContent);
    }
}
