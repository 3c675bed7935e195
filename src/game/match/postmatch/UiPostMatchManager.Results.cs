/*
 * Turns the match record into what the result screen shows. Populate sets the verdict, the sounds
 * and the visible panel, then branches to PopulateWin or PopulateLoss, and a win branches again by
 * match type. General settings come first and special cases overwrite them, so the order of calls
 * matters: ShowCup replaces the headline, and PopulateCampaignWin hides a box that PopulateWin has
 * just set. ShowLoss runs a second time if the player gives up a knockout round. The scene must
 * have filled the fields and lists beforehand.
 */
namespace Gridvale.Match;

public sealed partial class UiPostMatchManager
{
    public SmartText Headline = null!;
    public Node Celebration = null!;
    public Node Confetti = null!;
    public Component Gloom = null!;
    public LocaliseText RoundText = null!;
    public SmartText SeasonName = null!;
    public Node WinTrophyNode = null!;
    public Node WinGoldPrizeNode = null!;
    public Node WinOtherPrizesNode = null!;
    public Image TrophyModel = null!;
    public SmartText PremiumCurrencyReward = null!;
    public SmartText LeaderboardPointsReward = null!;
    public Node AllianceUpLabel = null!;
    public Node ConsolationPanel = null!;
    public Node LoseConsolationPrizesNode = null!;
    public Node CoachTipPanel = null!;
    public SmartText PossiblePCReward = null!;
    public LocaliseText CoachTip = null!;

    private const int c_coachTips = 4;

    /// <summary>
    /// How many balls a campaign win has earned. It stays zero for other results, the bowl
    /// included, which keeps CampaignBallShown silent when no ball is on view.
    /// </summary>
    private int m_numTrophiesVisible;

    public List<Node> ThingsToHideIfForfeit { get; } = [];

    public List<Node> Trophies { get; } = [];

    /// <summary>The winning margin that each trophy needs.</summary>
    public List<SmartText> TrophyDescriptions { get; } = [];

    private static DailyBracketManager Bracket => AppManager.DailyBracketManager;

    /// <summary>
    /// Names a single prize, the first that fits in this order: with gold and scout tickets both
    /// above zero, only the gold is shown. A drafted athlete is looked for only when the four
    /// amounts are all zero, and with none of these the line is empty.
    /// </summary>
    private static string BowlPrize() => Record switch
    {
        { PremiumCurrencyReward: > 0 and var gold } => ResultPanel.PrizeLine("Currency_PC", "gold", gold),
        { RecruitPointsReward: > 0 and var points } => ResultPanel.PrizeLine("Currency_RP", "legend", points),
        { ScoutTicketsReward: > 0 and var tokens } => ResultPanel.PrizeLine("Currency_Token", "token1", tokens),
        { NewTalentTokensReward: > 0 and var tokens } => ResultPanel.PrizeLine("Currency_Token", "talent", tokens),
        _ when AppManager.OnlineServiceManager.GetZTService<CampaignService>().DraftedAthletes.Count > 0 =>
            ResultPanel.PrizeLine("Currency_Athlete", "duplicate", 1),
        _ => "",
    };

    private void Populate()
    {
        bool won = Record.UserWon;
        var sounds = AppManager.SFXPool;
        sounds.PlaySound(won ? SFXAudioKey.UI_WinMatchMusic : SFXAudioKey.UI_LooseMatchSound);
        // The crowd loops until it is stopped, so its source is kept for OnDestroy.
        m_winLoseCrowdLoopAudioSource =
            sounds.PlaySound(won ? SFXAudioKey.UI_WinCrowdLoop : SFXAudioKey.UI_LooseCrowdLoop, doLoop: true);

        Headline.Text = Texts.Get(won ? "Postmatch_Victory" : "Postmatch_Defeat");
        Headline.Colour = won ? Theme.Gold : Theme.Text;
        Celebration.SetActive(won);
        Confetti.SetActive(won);
        Gloom.Enabled = !won;
        WinPanel.SetVisible(won);
        LosePanel.SetVisible(!won);
        if (won)
        {
            PopulateWin();
        }
        else
        {
            PopulateLoss();
        }

        // Has to follow the branches above, since the offer to double a win depends on whether
        // they left WinOtherPrizesNode active.
        PopulateVideos();
    }

    private void PopulateWin()
    {
        WinPanel.Populate(forfeited: false);
        WinGoldPrizeNode.SetActive(!Record.IsFriendlyOpponent);
        WinOtherPrizesNode.SetActive(!Record.IsFriendlyOpponent);
        // These two take turns in the same box: a tournament win shows leaderboard points, and
        // other wins a line for their prize.
        PremiumCurrencyReward.SetVisible(!Record.IsTournamentOpponent);
        LeaderboardPointsReward.SetVisible(Record.IsTournamentOpponent);
        switch (Record.MatchType)
        {
            case MatchType.Knockout:
                PopulateKnockoutWin();
                break;
            case MatchType.Tournament:
                AllianceUpLabel.SetActive(
                    AppManager.AllianceManager.UserInAlliance
                    && AppManager.AllianceMultiplayerManager.TournamentAvailable);
                LeaderboardPointsReward.Text =
                    Texts.Format("+{0} <s=0.7>{1}</s>", Record.TournamentPointsGained, Texts.Get("Leaderboard_Points"));
                break;
            // This case must stand before the plain campaign one, which would match a bowl too.
            case MatchType.Campaign when IsBowl:
                ShowPrize(Campaign.CurrentSeason!.PlayoffNameKey, BowlPrize());
                ShowCup(BowlTheme.Of(Campaign.CurrentMatchSeason).Trophy);
                break;
            case MatchType.Campaign:
                PopulateCampaignWin();
                break;
        }
    }

    private void PopulateKnockoutWin()
    {
        ShowPrize(
            $"DailyKnockout_Round_{Bracket.CurrentRound}",
            ResultPanel.PrizeLine("Currency_PC", "gold", Record.PremiumCurrencyReward));
        // Winning the last round wins the whole knockout, so the cup and the new headline come on
        // top of the round's own prize.
        if (Bracket.CurrentRound == DailyBracketManager.NumRoundsInTournament)
        {
            ShowCup("trophies/knockout");
            AppManager.AchievementManager.UnlockWinDailyKnockout();
        }
    }

    private void PopulateCampaignWin()
    {
        WinGoldPrizeNode.Hide();
        WinTrophyNode.Show();
        // Both rewards must be above zero for this row to show. Without the row, PopulateVideos
        // does not offer to double it either.
        WinOtherPrizesNode.SetActive(Record is { SoftCurrencyReward: > 0, TrainingPointsReward: > 0 });
        // The season is counted from zero in the code and from one on the screen, so season 0
        // reads as 1.
        SeasonName.Text = Texts.Get("Campaign_Season", Campaign.CurrentMatchSeason + 1);
        m_numTrophiesVisible = Campaign.GetNumberOfTrophiesEarnedForLevel(Campaign.CurrentMatchLevelIndex);

        int[] margins = CostRowDefinition.Current.SeasonPointsPerCup;
        foreach (var (index, trophy) in Trophies.Index())
        {
            // Finds the margin at the trophy's own place: with 1, 7 and 14, the second trophy gets
            // 7. A list that is too short repeats its last entry and an empty one gives 0, where
            // an index would throw.
            int margin = margins.Take(index + 1).LastOrDefault();
            trophy.SetActive(index < m_numTrophiesVisible);
            TrophyDescriptions[index].Text =
                Texts.Get(margin > 1 ? "Postmatch_WinBy_Points" : "Postmatch_WinBy_Point", margin);
        }
    }

    private void ShowPrize(string roundKey, string prize)
    {
        RoundText.Key = roundKey;
        RoundText.Show();
        PremiumCurrencyReward.Text = prize;
    }

    private void ShowCup(string sprite)
    {
        Headline.Text = Texts.Get("Postmatch_Champions");
        TrophyModel.Sprite = Sprites.Get(sprite);
        TrophyModel.Show();
    }

    private void PopulateLoss()
    {
        // A lost knockout round stays open here, so that the player first gets the choice to
        // retry; GiveUp settles it later.
        ShowLoss(isSettled: !Record.IsDailyBracketOpponent);
        CoachTip.Key = $"Postmatch_Tip{Rng.Cosmetic.Range(1, c_coachTips + 1)}";
        // Skips as many entries as the round's number and adds up the rest: with 10, 20, 40 and 80
        // in round 2, that makes 120. Past the end of the list the sum is 0.
        PossiblePCReward.Text = Texts.Format(
            "<s=0.8>{0}</s> <img=gold_small/> {1:N0}",
            Texts.Get("Currency_PC"),
            CostRowDefinition.Current.DailyBracketRoundRewards.Skip(Bracket.CurrentRound).Sum());
    }

    /// <param name="isSettled">False while a knockout round may still be retried or given up.</param>
    private void ShowLoss(bool isSettled)
    {
        // A score below zero marks a forfeit, and a loss by 0 points is an ordinary one.
        bool forfeited = Record.UserScore < 0;
        // Filled again on each call, so that after giving up the panel shows the rewards as the
        // record then has them.
        LosePanel.Populate(forfeited);
        ThingsToHideIfForfeit.ForEach(thing => thing.SetActive(!forfeited));
        ConsolationPanel.SetActive(!isSettled);
        LoseConsolationPrizesNode.SetActive(isSettled && Record.SoftCurrencyReward + Record.TrainingPointsReward > 0);
        CoachTipPanel.SetActive(isSettled);
        NextButton.SetActive(isSettled);
    }
}
