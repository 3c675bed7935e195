namespace Gridvale.Alliances;

/// <summary>
/// The layout of what the alliance has earned, shown one after another: the boost of the last treasury event,
/// then the result of each finished tournament, whose prize is claimed here.
/// </summary>
[Scene("AllianceTournamentResultsPopup")]
internal static class AllianceTournamentResultsScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Takeover(scene);
        var view = popup.Add<UiAllianceTournamentResultsPopupManager>();
        view.Back = popup.Back;
        var results = view.AllianceResultsPopup = new UiTournamentAllianceResultsPopupManager { PopUpManager = view };
        var boost = view.BoostIcon = new UiAllianceBoostIconPopulator();

        popup.Body.Holding(
            SubPopup(
                    "TreasuryPopup",
                    Kit.Title("Alliances_Results_Boost"),
                    Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.35f), 560), AllianceOverviewScene.BoostBadge(boost, 260).Adding(boost))
                        .Height(320),
                    Kit.Icon("bolt", 120, Theme.Line).Named("NoBoost").As(out Node noBoost),
                    Kit.Body().Centred().Named("BoostDescription").As(out boost.BoostDescription),
                    Kit.Body("Alliances_Results_BoostText").Centred().Coloured(Theme.Quiet),
                    Kit.Button("Alliances_Results_Onward", ButtonStyle.Primary, view.ClaimBoost).Named("ClaimBoost"))
                .As(out view.AllianceTreasuryPopup),
            SubPopup(
                    "ResultsPopup",
                    Kit.Title().As(out results.TournamentTitle),
                    Kit.Row(
                        Space.Medium,
                        AllianceKit.TierShield(140, out Image shield, out results.PrizeTierText),
                        Kit.Column(
                            Space.Tiny,
                            Kit.Heading().Verbatim().Named("UserAlliance").As(out results.UserAllianceName),
                            Kit.Row(
                                Space.Medium,
                                Kit.Title().Named("UserRank").As(out results.UserAllianceRank),
                                Kit.Label().Named("UserScore").As(out results.UserAllianceScore),
                                Kit.Caption("Leaderboard_Points"))).Flex()),
                    AllianceRanksPrizesScene.LeaderboardRow.Instantiate().As(out Node first),
                    AllianceRanksPrizesScene.LeaderboardRow.Instantiate().As(out Node second),
                    AllianceRanksPrizesScene.LeaderboardRow.Instantiate().As(out Node third),
                    Kit.Section("Alliances_Results_Prize"),
                    Kit.Label().Centred().Named("Reward").As(out results.CurrencyReward),
                    Kit.Button("Alliances_Results_Claim", ButtonStyle.Positive, view.ClaimReward, "gift").Named("Claim"))
                .Adding(results).As(out Node resultsNode));
        boost.NoBoostAvailable = noBoost;
        results.Top3Alliances = [.. new[] { first, second, third }.Select(row => row.Require<UiAllianceLeaderboardEntryPopulator>())];
        results.Shield = shield;
        results.TierShields = AllianceKit.TierColours();
        view.ResultsAnimator = Exit(resultsNode, results.Hide, view.OutAnimationFinished);
        view.TreasuryAnimator = Exit(view.AllianceTreasuryPopup, () => { }, view.OutAnimationFinished);
        view.AllianceTreasuryPopup.SetActive(false);
        resultsNode.SetActive(false);
    }

    private static Node SubPopup(string name, params IEnumerable<Node> children) => Kit.Column(Space.Medium, children)
        .Panelled().Padding(Space.Large).Width(Theme.PopupWidth).At(Anchor.Centre).Named(name);

    /// <summary>An animator whose "Exit" fades the sub-popup and then moves the chain on.</summary>
    private static Animator Exit(Node subPopup, Action hidden, Action finished)
    {
        var holder = subPopup.Parent!.AddChild($"{subPopup.Name}Motion");
        var animator = holder.Add<Animator>();
        animator.State(new Clip("Shown"));
        animator.Triggered(new Clip("Exit").Fade(subPopup, (0, 1), (Theme.Ease, 0)).AtEnd(() =>
        {
            hidden();
            finished();
        }));
        animator.Triggered(new Clip("Show").Fade(subPopup, (0, 0), (Theme.Ease, 1)));
        return animator;
    }
}

/// <summary>Runs the chain: the boost first, then each ready result, then out.</summary>
public sealed class UiAllianceTournamentResultsPopupManager : Component, IAndroidBackButtonListener
{
    private const float c_longestResultWait = 10;

    public UiTournamentAllianceResultsPopupManager AllianceResultsPopup = null!;
    public Node AllianceTreasuryPopup = null!;
    public UiAllianceBoostIconPopulator BoostIcon = null!;
    public Animator? ResultsAnimator;
    public Animator? TreasuryAnimator;
    public UiBackAfterAnimation Back = null!;

    private Popup2Show m_previousPopup;
    private Popup2Show m_currentPopup;
    private AllianceMultiplayerManager m_tournament = null!;
    private AllianceTreasuryManager m_treasury = null!;
    private bool m_exiting;

    public enum Popup2Show
    {
        Any,
        AllianceResults,
        TreasuryOpen,
        Close,
    }

    public void ChoosePopup()
    {
        if (m_treasury.HasNewBoost)
        {
            ShowPopup(Popup2Show.TreasuryOpen);
        }
        else if (m_tournament.HasResult)
        {
            if (m_tournament.ResultReady)
            {
                ShowPopup(Popup2Show.AllianceResults);
            }
            else
            {
                StartRoutine(WaitForResult());
            }
        }
        else
        {
            ShowPopup(Popup2Show.Close);
        }
    }

    public void ShowPopup(Popup2Show popup)
    {
        var exiting = m_currentPopup switch
        {
            Popup2Show.TreasuryOpen => TreasuryAnimator,
            Popup2Show.AllianceResults => ResultsAnimator,
            _ => null,
        };
        if (m_currentPopup == Popup2Show.TreasuryOpen)
        {
            FillBoost();
        }

        (m_previousPopup, m_currentPopup) = (m_currentPopup, popup);
        if (exiting is null)
        {
            OutAnimationFinished();
        }
        else
        {
            exiting.SetTrigger("Exit");
        }
    }

    /// <summary>The end of a sub-popup's exit: the next one comes in.</summary>
    public void OutAnimationFinished()
    {
        if (m_previousPopup == Popup2Show.TreasuryOpen)
        {
            AllianceTreasuryPopup.SetActive(false);
        }

        switch (m_currentPopup)
        {
            case Popup2Show.Close:
                Exit();
                return;
            case Popup2Show.TreasuryOpen:
                AllianceTreasuryPopup.SetActive(true);
                TreasuryAnimator?.SetTrigger("Show");
                break;
            case Popup2Show.AllianceResults:
                AllianceResultsPopup.Show();
                ResultsAnimator?.SetTrigger("Show");
                break;
            default:
                return;
        }

        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Gift_Celebration);
    }

    public void NextPopup() => ChoosePopup();

    public void ClaimReward() => StartRoutine(WaitForClaim());

    public void ClaimBoost()
    {
        m_treasury.UpdateSeenBoost();
        ChoosePopup();
    }

    public void OnBackButtonPressed()
    {
        switch (m_currentPopup)
        {
            case Popup2Show.TreasuryOpen:
                ClaimBoost();
                break;
            case Popup2Show.AllianceResults:
                ClaimReward();
                break;
            default:
                ChoosePopup();
                break;
        }
    }

    protected override void OnStart()
    {
        m_tournament = AppManager.AllianceMultiplayerManager;
        m_treasury = AppManager.AllianceTreasuryManager;
        FillBoost();
        ChoosePopup();
    }

    private void FillBoost()
    {
        var previous = AppManager.AllianceTreasuryManager.PreviousEvent;
        var boosts = AppManager.DatabaseManager.AllianceBoostDatabase;
        BoostIcon.Populate(previous?.Boost, previous is null ? 0 : boosts.GetLevelForWins(previous.Wins));
    }

    private IEnumerator WaitForResult()
    {
        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(true, true, true);
        overlay?.Show();
        var session = AppManager.OnlineServiceManager;
        if (!session.IsRefreshing)
        {
            session.RefreshServices(waitForDelay: false);
        }

        float waited = 0;
        while (!m_tournament.ResultReady)
        {
            waited += Time.UnscaledDelta;
            if (waited > c_longestResultWait)
            {
                overlay?.Hide();
                Exit();
                ShowPopup(Popup2Show.AllianceResults);
                yield break;
            }

            yield return null;
        }

        overlay?.Hide();
        ShowPopup(Popup2Show.AllianceResults);
    }

    private IEnumerator WaitForClaim()
    {
        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(true, true, true);
        overlay?.Show();
        if (m_currentPopup == Popup2Show.AllianceResults && m_tournament.PendingAllianceResults is [var first, ..])
        {
            yield return new ClaimEventRewardRequest().Run(first);
        }
        else
        {
            Log.Warning("ERRO: Trying to claim tournament reward from popup: " + m_currentPopup);
        }

        overlay?.Hide();
        ChoosePopup();
    }

    private void Exit()
    {
        if (!m_exiting)
        {
            m_exiting = true;
            StartRoutine(ExitRoutine());
        }
    }

    private IEnumerator ExitRoutine()
    {
        yield return null;
        yield return Wait.While(() => AppManager.TransitionManager.LoadInProgress);
        Back.OnBackButtonPressed();
    }
}

/// <summary>The result of the first finished tournament: the user's alliance's place, the top three and the prize.</summary>
public sealed class UiTournamentAllianceResultsPopupManager : Component
{
    public UiAllianceTournamentResultsPopupManager PopUpManager = null!;
    public SmartText TournamentTitle = null!;
    public SmartText PrizeTierText = null!;
    public SmartText CurrencyReward = null!;
    public SmartText UserAllianceName = null!;
    public SmartText UserAllianceRank = null!;
    public SmartText UserAllianceScore = null!;
    public Image? Shield;
    public List<UiAllianceLeaderboardEntryPopulator> Top3Alliances = [];
    public List<Colour> TierShields = [];

    public void Show()
    {
        Node.GetAllInChildren<UiAnimResetTransform>(includeInactive: true).ForEach(reset => reset.ResetPose());
        Node.SetActive(true);
        Fill();
    }

    public void Hide() => Node.SetActive(false);

    private void Fill()
    {
        var tournament = AppManager.AllianceMultiplayerManager;
        if (tournament.PendingAllianceResults is not [var result, ..])
        {
            PopUpManager.NextPopup();
            return;
        }

        var user = result.UserAllianceScore;
        TournamentTitle.Text = Texts.Get(result.Tournament.LeaderboardName);
        UserAllianceName.Text = user.AllianceName ?? AppManager.AllianceManager.Alliance.Name;
        UserAllianceRank.Text = AllianceRewardTexts.Rank(user.Rank);
        PrizeTierText.Text = Texts.Format("{0:N0}", user.Tier);
        UserAllianceScore.Text = Texts.Format("{0:N0}", user.Score);
        CurrencyReward.Text = result.Reward is { } reward ? AllianceRewardTexts.Prizes([reward]) : "";
        foreach (var (index, row) in Top3Alliances.Index())
        {
            var top = result.TopAlliances.ElementAtOrDefault(index);
            row.Node.SetActive(top is not null);
            row.Populate(top);
        }

        if (Shield is not null && TierShields.Count > 0)
        {
            Shield.Colour = TierShields[AllianceRewardTexts.RowShield(user.Tier, TierShields.Count)];
        }

        AppManager.AchievementManager.UnlockCompleteAllianceTournament();
    }
}
