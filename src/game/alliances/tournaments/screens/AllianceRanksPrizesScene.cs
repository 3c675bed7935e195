namespace Gridvale.Alliances;

/// <summary>The layout of the alliance tournament's rankings and prizes, one tab each.</summary>
[Scene("AllianceRanksPrizes")]
internal static class AllianceRanksPrizesScene
{
    private const float c_rowHeight = 112;
    private const float c_prizeHeight = 150;

    public static readonly Template LeaderboardRow = new("AllianceLeaderboardRow", BuildLeaderboardRow);
    private static readonly Template s_prizeRow = new("AlliancePrizeRow", BuildPrizeRow);

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Alliances_Tournament_Title", height: 1600);
        var view = popup.Add<UiAllianceTournamentsPopupManager>();
        var rankings = view.RankingsContent = new UiAllianceTournamentInfoRankingsPopulator();
        var prizes = view.PrizesContent = new UiAllianceTournamentPrizesPopulator();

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
        rankings.Top3Ranks = [.. new[] { first, second, third }.Select(row => row.Require<UiAllianceLeaderboardEntryPopulator>())];
    }

    public static void BuildLeaderboardRow(Node root)
    {
        var row = root.Add<UiAllianceLeaderboardEntryPopulator>();
        var logo = AllianceKit.Logo(72);
        row.LogoPopulator = logo.Require<UiAllianceLogoPopulator>();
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
        row.TierShields = AllianceKit.TierColours();
        row.UserIndicators = [mine];
    }

    private static void BuildPrizeRow(Node root)
    {
        var row = root.Add<UiAllianceTournamentPrizePopulator>();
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

/// <summary>The leading alliances, and the window of the leaderboard around the user's, which it scrolls to.</summary>
public sealed class UiAllianceTournamentInfoRankingsPopulator : ScrollRectContentPopulator
{
    private const int c_framesToLayOut = 3;

    public List<UiAllianceLeaderboardEntryPopulator> Top3Ranks = [];
    public ScrollRectContentLayout ScrollContent = null!;
    public SmartText SpeechBubbleText = null!;
    public SmartText TournamentTitleText = null!;

    private readonly List<ZTAllianceLeaderboardScore> m_scores = [];
    private int m_autoScroll;

    public bool Populated { get; private set; }

    public override void PopulateChild(Node child, int index)
    {
        if (index >= 0 && index < m_scores.Count && child.GetInChildren<UiAllianceLeaderboardEntryPopulator>() is { } row)
        {
            row.Populate(m_scores[index]);
        }
    }

    protected override void OnEnable()
    {
        if (Populated)
        {
            return;
        }

        Populated = true;
        var tournament = AppManager.AllianceMultiplayerManager;
        TournamentTitleText.Text = Texts.Get(tournament.LeaderboardName);
        foreach (var (index, row) in Top3Ranks.Index())
        {
            var slot = tournament.TopAllianceScores.ElementAtOrDefault(index);
            row.Node.SetActive(slot is not null);
            row.Populate(slot);
        }

        m_scores.Clear();
        m_scores.AddRange(tournament.AllianceLeaderboardScores);
        if (ScrollContent.ElementCount == m_scores.Count)
        {
            ScrollContent.Repopulate();
        }
        else
        {
            ScrollContent.ElementCount = m_scores.Count;
        }

        m_autoScroll = c_framesToLayOut;
        SpeechBubbleText.Text = Texts.Get("Alliances_Tournament_Speech", Texts.Get(tournament.LeaderboardName));
    }

    protected override void OnUpdate()
    {
        if (m_autoScroll > 0 && --m_autoScroll == 0 && m_scores.FindIndex(row => row.IsUserAlliance) is >= 0 and var mine)
        {
            ScrollContent.JumpToIndex(mine);
        }
    }
}

/// <summary>The prize of every tier of the tournament, with the user's alliance's tier marked.</summary>
public sealed class UiAllianceTournamentPrizesPopulator : ScrollRectContentPopulator
{
    public ScrollRectContentLayout Content = null!;
    public SmartText TournamentTitle = null!;

    private List<TournamentTier> m_tiers = [];

    public bool Populated { get; private set; }

    public override void PopulateChild(Node child, int index)
    {
        if (index >= 0 && index < m_tiers.Count && child.GetInChildren<UiAllianceTournamentPrizePopulator>() is { } row)
        {
            var tier = m_tiers[index];
            row.Populate(tier, tier.ID == AppManager.AllianceMultiplayerManager.CurrentTier);
        }
    }

    protected override void OnEnable()
    {
        if (Populated)
        {
            return;
        }

        Populated = true;
        var tournament = AppManager.AllianceMultiplayerManager;
        TournamentTitle.Text = Texts.Get(tournament.LeaderboardName);
        m_tiers = tournament.CurrentAllianceTournament?.GetPartition(ZTAllianceLeaderboardScore.Partition)?.Tiers ?? [];
        Content.ElementCount = m_tiers.Count;
    }
}

/// <summary>One tier's ranks and prize.</summary>
public sealed class UiAllianceTournamentPrizePopulator : Component
{
    public Image? TierShield;
    public List<Colour> TierShieldSprites = [];
    public SmartText TierText = null!;
    public SmartText RankText = null!;
    public SmartText Reward = null!;
    public Node UserIndicator = null!;

    public void Populate(TournamentTier tier, bool isUser)
    {
        if (TierShield is not null && TierShieldSprites.Count > 0)
        {
            TierShield.Colour = TierShieldSprites[AllianceRewardTexts.PrizeShield(tier.ID, TierShieldSprites.Count)];
        }

        TierText.Text = $"{tier.ID}";
        RankText.Text = AllianceRewardTexts.RankRange(tier);
        Reward.Text = AllianceRewardTexts.Prizes(tier.RewardList);
        UserIndicator.SetActive(isUser);
    }
}

/// <summary>One alliance's place on the leaderboard.</summary>
public sealed class UiAllianceLeaderboardEntryPopulator : Component
{
    public SmartText RankText = null!;
    public SmartText AllianceNameText = null!;
    public SmartText PointsText = null!;
    public SmartText? TierText;
    public Image? Shield;
    public UiAllianceLogoPopulator LogoPopulator = null!;
    public List<Node> UserIndicators = [];
    public List<Colour> TierShields = [];

    public void Populate(ZTAllianceLeaderboardScore? row)
    {
        UserIndicators.ForEach(indicator => indicator.SetActive(row is { IsUserAlliance: true }));
        if (row is not { Rank: > 0 })
        {
            RankText.Text = "";
            AllianceNameText.Text = "-";
            PointsText.Text = "0";
            TierText?.Text = "";
            LogoPopulator.Node.SetActive(false);
            return;
        }

        AllianceNameText.Text = string.IsNullOrEmpty(row.AllianceName) ? "ANNONYMOOSE" : row.AllianceName.ToUpperInvariant();
        RankText.Text = AllianceRewardTexts.Rank(row.Rank);
        PointsText.Text = Texts.Format("{0:N0}", row.Score);
        LogoPopulator.PopulateForAllianceLeaderboardScore(row);
        TierText?.Text = $"{row.Tier}";
        if (Shield is not null && TierShields.Count > 0)
        {
            Shield.Colour = TierShields[AllianceRewardTexts.RowShield(row.Tier, TierShields.Count)];
        }
    }
}
