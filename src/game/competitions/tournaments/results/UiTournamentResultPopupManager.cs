/*
 * Fills the result page from the first pending tournament result and reports the finished
 * tournament to tracking and achievements. The popup's manager calls Show, and enabling the page
 * runs Populate, so the data is read afresh each time the page is enabled. If no result is
 * pending, control goes back to the manager's ChoosePopup to pick another page.
 */
namespace Gridvale.Competitions;

/// <summary>The page of the user's result: the place, the points, the tier reached, the top three and the prize.</summary>
public sealed class UiTournamentResultPopupManager : Component
{
    public UiTournamentPopupManager PopUpManager = null!;
    public LocaliseText TournamentTitle = null!;
    public SmartText TeamName = null!;
    public Node VipBadge = null!;
    public SmartText PrizeTierText = null!;
    public SmartText UserRank = null!;
    public SmartText UserScore = null!;
    public Image PrizeTierFlag = null!;

    public List<UiPrizeItemPopulator> PrizeItems { get; } = [];

    public List<UiLeaderboardEntryPopulator> Top3Entries { get; } = [];

    public List<Node> DivisionIcons { get; } = [];

    public void Populate()
    {
        var manager = AppManager.MultiplayerManager;
        // Matches a list with at least one result and takes the first, the same one that the
        // manager's Claim sends off.
        if (manager.PendingResults is not [var result, ..])
        {
            PopUpManager.ChoosePopup();
            return;
        }

        TournamentKit.ShowDivision(DivisionIcons, result.UserDivision);
        // A result without a tier counts as 0, which gives flag index 0 and the text "0"; tier 3
        // gives flag index 2.
        int tier = result.UserTier?.ID ?? 0;
        ZTUtilities.SetFlagImageFromPayload(PrizeTierFlag, tier < 2 ? 0 : tier - 1, isRibbon: false);
        TournamentTitle.SetKey(result.Tournament.LeaderboardName);
        TeamName.Text = AppManager.User.Name.ToUpperInvariant();
        VipBadge.SetVisible(AppManager.User.IsVIP);
        PrizeTierText.Text = Texts.Format("{0}", tier);
        UiPrizeItemPopulator.PopulateAll(PrizeItems, result.Reward);
        UserRank.Text = TournamentKit.Rank(result.UserScore.Rank);
        UserScore.Text = Texts.Format("{0:N0}", result.UserScore.Score);
        foreach (var (index, entry) in Top3Entries.Index())
        {
            // Gives null past the end, so with two teams the third row is hidden.
            var row = result.TopTeams.ElementAtOrDefault(index);
            entry.Node.SetVisible(row is not null);
            if (row is not null)
            {
                entry.Populate(row);
            }
        }

        // Reached only when a result was found, since the early return above skips both calls.
        AppManager.TrackingManager.LogLTEEnd(result.Tournament.ID, result.UserDivision, result.UserScore.Tier, result.UserScore.Rank);
        AppManager.AchievementManager.UnlockCompleteTournament();
    }

    /// <summary>Shows the page from the start of its entrance.</summary>
    public void Show()
    {
        Node.Show();
        // Played by name after the node is shown, so the entrance starts over even if the animator
        // was last in another state.
        Node.Require<Animator>().Play("In");
    }

    protected override void OnEnable() => Populate();
}
