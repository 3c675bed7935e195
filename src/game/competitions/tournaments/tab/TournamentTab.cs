/*
 * Builds the nodes of the tournament tab and stores them in the fields and lists of
 * UiStadiumManager, which receives the presses too. Build makes the page, with its states laid
 * over one another and hidden, and then the animator; AddIndicators separately decorates the hub's
 * tab button. Lists kept per slot are filled in slot order, because ChallengerSlots later finds a
 * slot's button, backgrounds and pips by the same index.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the play hub's tournament tab.</summary>
internal static class TournamentTab
{
    private const float c_slotHeight = 300;

    public static Node Build(UiStadiumManager view, Scene scene, UiTalkingHeadsManager talkingHeads)
    {
        var table = TournamentTabPanels.Table(view);
        // The active, empty and loading states start hidden, as does the page itself, so nothing
        // appears until other code shows it. The helpers fill the view's fields while this
        // expression runs, and the lines below depend on that.
        var page = Kit.Stack(
                Kit.Stack(
                        Active(view).Hidden().As(out view.ActiveTournamentState),
                        NoTournament(view).Hidden().As(out view.NoTournamentState),
                        table,
                        TournamentTabPanels.Division(view),
                        Kit.Loading().Hidden().As(out view.LoadingState))
                    .Fill(new Edges(Space.Margin, Space.Margin, Space.Tiny, Space.Medium)))
            .Named("TournamentContent").Hidden();
        // ActiveTournamentState is assigned inside the page above, so handing it to the two panels
        // any earlier would pass on an unset node.
        view.LeaderboardPanel.TournamentWindow = view.ActiveTournamentState;
        view.DivisionInfoPanel.TournamentWindow = view.ActiveTournamentState;
        view.LeaderboardContextualNuf = scene.AddStep<LeaderboardContextualNuf>(talkingHeads);
        view.TournamentSlotsContextualNufObj = scene.AddStep<TournamentSlotsContextualNuf>(talkingHeads);
        // Comes after the page because it needs the active state's parent and the view's
        // UserRankingText, both of which exist only once the page is built.
        Animate(view, view.ActiveTournamentState);
        return page;
    }

    /// <summary>Three pips on each look of the hub's tab, one for each challenger slot.</summary>
    public static void AddIndicators(Node tab, UiStadiumManager view)
    {
        var looks = tab.Require<UITab>();
        // The node holding the tab serves as both fields, so the tab must already have a parent.
        // Both panels must be set on the view before this runs.
        view.LeaderboardPanel.ModeSelectButtons = view.DivisionInfoPanel.BottomFrame = tab.Parent!;
        view.NormalRivalIndicatorParent = Pips(looks.NormalState!, view.NormalRivalIndicatorSlots);
        view.SelectedRivalIndicatorParent = Pips(looks.SelectedState!, view.SelectedRivalIndicatorSlots);
        var header = tab.Require<UiPlayHubTabPopulator>();
        // Handles the normal and the selected look alike: each entry joins the header's texts, the
        // view's config to fill, and the state node that takes the backing picture.
        foreach (var (look, config, state) in new[]
        {
            (header.NormalTab, view.NormalTab, looks.NormalState!),
            (header.SelectedTab, view.SelectedTab, looks.SelectedState!),
        })
        {
            // A look without a title or timer leaves the config's field null, so readers of the
            // config must allow for that.
            config.TitleText = look.TitleText?.Node.Get<Label>();
            config.TimerText = look.TimerText?.Node.Get<Label>();
            var backing = Kit.Picture().Named("EventTab").Fill(3).Hidden();
            // The backing is added first and sent back afterwards, since it needs its siblings
            // around it to be placed behind them. It stays hidden until something shows it.
            state.Holding(backing);
            backing.SendToBack();
            config.Background = backing.Get<Image>();
            // Lets the picture stretch to the tab's shape instead of keeping its own proportions.
            config.Background!.PreserveAspect = false;
        }

        static Node Pips(Node look, List<Image> slots)
        {
            var row = Kit.Row(6).Named("RivalPips").Hidden().DockBottom(10, new Edges(Left: 96, Right: 96, Bottom: 6));
            // Pips are added in slot order, so the pip at index 1 belongs to the second slot;
            // ChallengerSlots colours them by that index. They start in the good colour, in a row
            // that is hidden.
            for (int slot = 0; slot < MultiplayerManager.MaxSlots; slot++)
            {
                row.Holding(Kit.Picture("kit/pill", Theme.Good).With<Image>(image => image.PreserveAspect = false).Flex().As(out Image pip));
                slots.Add(pip);
            }

            look.Holding(row);
            return row;
        }
    }

    /// <summary>
    /// Stacks the parts from top to bottom, with the top three taking the spare height. The event
    /// banner and the daily limit start hidden. Slot appends to the view's lists, so the sequence
    /// of slots must be walked once and in order.
    /// </summary>
    private static Node Active(UiStadiumManager view) =>
        Kit.Column(
            Space.Small,
            Kit.Gap(0).Named("NoEvent").As(out view.NoEventParent),
            EventBanner(view),
            Standing(view),
            TopThree(view).Flex(),
            DailyLimit(view),
            Kit.Row(Space.Small, Enumerable.Range(0, MultiplayerManager.MaxSlots).Select(slot => Slot(view, slot)))
                .Evenly().Height(c_slotHeight).Named("Slots"));

    /// <summary>
    /// EventInfoBg is the image on the banner itself, and EventParent is the whole banner, so
    /// hiding the latter takes the text, the info button and the background with it.
    /// </summary>
    private static Node EventBanner(UiStadiumManager view) =>
        Kit.Row(
                Space.Small,
                Kit.Column(
                    2,
                    Kit.Label().FontSize(TextSize.Small).Height(38).As(out view.EventDivisionName),
                    Kit.Body().FontSize(TextSize.Small).With<UiLiveEventTextValuePopulator>().As(out view.EventInfoText))
                    .Centred().Flex(),
                Kit.RoundButton("info", view.EventInfoButtonPressed, 64).Named("EventInfo"))
            .Padding(Space.Medium, Space.Small).Height(140)
            .With<Image>(backing => backing.Sprite = Sprites.Get("kit/round_small"))
            .As(out view.EventInfoBg)
            .Hidden().As(out view.EventParent);

    /// <summary>
    /// The games left and the completed notice take turns in the same row: DailyLimitCountdown
    /// shows the first while games remain and the second at 0. It hides the whole row when no limit
    /// applies.
    /// </summary>
    private static Node DailyLimit(UiStadiumManager view) =>
        Kit.Row(
                Space.Small,
                Kit.Icon("calendar", 44, Theme.Quiet),
                Kit.Label().FontSize(TextSize.Body).Flex().As(out view.DailyGamesToGoText),
                Kit.Label("Tournament_DailyLimitCompleted").FontSize(TextSize.Body).Coloured(Theme.Gold).Flex()
                    .Hidden().As(out view.DailyLimitCompleted),
                Kit.Label().FontSize(TextSize.Body).Align(Anchor.Right).As(out view.DailyLimitResetTimer))
            .Padding(Space.Medium, 0).Height(64).Panelled(Theme.Panel.WithAlpha(0.8f)).Named("DailyLimit").Hidden()
            .As(out view.SpecialTournamentDailyLimitInfos);

    /// <summary>
    /// Lays out the user's standing for two cases, a tournament in progress and one yet to be
    /// entered. Each has its own division name and icons, and both text columns start hidden in the
    /// same place, so the view has to show one at a time.
    /// </summary>
    private static Node Standing(UiStadiumManager view)
    {
        // Tier and rank range above, the user's rank and points below. UserRankingText is also the
        // node that the rank-up animation scales.
        var inProgress = Kit.Column(
                4,
                Kit.Row(
                    Space.Small,
                    TournamentKit.TierFlags(64, view.PrizeTierFlags),
                    Kit.Column(
                        -6,
                        Kit.Row(
                            Space.Tiny,
                            Kit.Caption("Tournament_Tier"),
                            Kit.Label().Coloured(Theme.Gold).As(out view.CurrentTierText)).Hug(),
                        Kit.Row(
                            Space.Tiny,
                            Kit.Caption().Verbatim().As(out view.CurrentTierMinRankText),
                            TournamentKit.RankRangeEnd(out view.CurrentTierMaxRankText)).Hug()).Flex()),
                Kit.Row(
                    Space.Medium,
                    Kit.Heading().FontSize(TextSize.Title).Verbatim().Shadowed().As(out view.UserRankingText)
                        .Named("Rank"),
                    Kit.Column(
                        -4,
                        Kit.Label().Coloured(Theme.Gold).As(out view.UserRankingPointsTotal),
                        Kit.Caption("Leaderboard_Points")).Flex()).Height(96))
            .Flex();
        var enter = Kit.Column(
                Space.Tiny,
                Kit.Label("Tournament_Enter_Title").Coloured(Theme.Gold),
                Kit.Body("Tournament_Enter_Text").FontSize(TextSize.Small).Coloured(Theme.Quiet))
            .Flex();

        // The shield sits outside both columns, so it can be pressed in either case. Its two sets
        // of division icons overlap and are not hidden here as a whole. The prize icons are
        // separate fields so that each can be shown or hidden by itself.
        return Kit.Column(
                Space.Small,
                Kit.Row(
                    Space.Medium,
                    Kit.Stack(
                        Kit.Glow(Theme.Gold.WithAlpha(0.25f), 320),
                        TournamentKit.DivisionIcons(130, view.PrizeTierDivisionIcons).Named("InProgressDivision"),
                        TournamentKit.DivisionIcons(130, view.EnterDivisionIcons).Named("EnterDivision"),
                        Kit.Stack(Kit.Picture("kit/circle", Theme.Raised), Kit.Icon("info", 40).Centred())
                            .Sized(56, 56).At(Anchor.BottomRight, 0, 0))
                        .Sized(150, 160).OnClick(view.DivisionShieldPressed).Named("YourDivision"),
                    Kit.Stack(
                        Kit.Column(
                            Space.Tiny,
                            Kit.Heading().Shadowed().As(out view.DivisionName),
                            inProgress).Hidden().As(out view.InProgressTournamentParent),
                        Kit.Column(
                            Space.Tiny,
                            Kit.Heading().Shadowed().Named("EnterDivisionName").As(out view.EnterDivisionName),
                            enter).Hidden().As(out view.EnterTournamentParent)).Flex()).Height(250),
                Kit.Row(
                    Space.Small,
                    Kit.Caption("Tournament_TopPrize"),
                    Kit.Icon("person", 44, Theme.Gold).As(out view.AthletesIcon),
                    Kit.Icon("gold", 44).As(out view.GoldIcon),
                    Kit.Icon("legend", 44).As(out view.RecruitPointsIcon),
                    Kit.Icon("token", 44).As(out view.PremiumScoutTokenIcon),
                    Kit.Icon("talent", 44).As(out view.NewTalentTokenIcon),
                    Kit.Spacer(),
                    Kit.SmallButton("Tournament_Prizes", ButtonStyle.Secondary, view.PrizesButtonPressed, "gift")
                        .Named("Prizes").Hug(),
                    Kit.SmallButton("Tournament_Divisions", ButtonStyle.Secondary, view.DivisionInfoButtonPressed, "shield")
                        .Named("Divisions").Hug()).Height(Theme.SmallButtonHeight))
            .Padding(Space.Medium).Panelled();
    }

    /// <summary>
    /// Builds a row for each medal and adds its parts to parallel lists on the view, where index 0
    /// is the leader. The lists must stay in step: a part added for one row and skipped for another
    /// would shift the names against the badges.
    /// </summary>
    private static Node TopThree(UiStadiumManager view)
    {
        string[] medals = ["trophy_gold", "trophy_silver", "trophy_bronze"];
        // The lambda runs when the column below walks the sequence, not here, so the view's lists
        // are still empty at this point. A second walk would add every row's parts twice.
        var rows = medals.Select((medal, rank) =>
        {
            var name = Kit.Label().Verbatim().FontSize(TextSize.Body).Flex();
            var vip = Kit.Icon("vip", 40);
            var allianceName = Kit.Caption().Verbatim();
            var logo = AllianceKit.Logo(28);
            view.LeaderboardNames.Add(name.Get<SmartText>()!);
            view.LeaderboardVipBadges.Add(vip);
            view.LeaderboardAllianceNames.Add(allianceName.Get<SmartText>()!);
            view.LeaderboardAllianceIcons.Add(logo.Get<UiAllianceLogoPopulator>()!);
            // Hidden as a group, so that a player without an alliance leaves neither a logo nor a
            // blank name.
            var alliance = Kit.Row(Space.Tiny, logo, allianceName).Hug().Hidden();
            view.LeaderboardAllianceParents.Add(alliance);
            return Kit.Row(Space.Small, Kit.Icon(medal, 52), name, vip, alliance).Height(60).Named($"Top{rank + 1}");
        });
        // The fixed height fits three rows of 60 and the two gaps between them, and keeps the
        // panel the same size when the notice for an empty table shows instead. It does not follow
        // the number of medals, so a fourth would need it changed.
        return Kit.Column(
                Space.Tiny,
                Kit.Row(
                    Space.Small,
                    Kit.Label("Tournament_TopOfTable").FontSize(TextSize.Body).Coloured(Theme.Quiet).Flex(),
                    Kit.SmallButton("Tournament_Rankings", ButtonStyle.Secondary, view.RankingsButtonPressed, "chart")
                        .Named("Rankings").Hug(),
                    Kit.SmallButton("Tournament_WholeTable", ButtonStyle.Secondary, view.AllRankingsPressed, "list")
                        .Named("WholeTable").Hug()),
                Kit.Stack(
                    Kit.Column(Space.Tiny, rows),
                    Kit.Body("Tournament_TopThreeEmpty").FontSize(TextSize.Small).Coloured(Theme.Quiet).Centred()
                        .Hidden().Named("TopThreeEmpty").As(out view.TopThreeEmpty)).Height((3 * 60) + (2 * Space.Tiny)))
            .Padding(Space.Medium, Space.Small).Panelled(Theme.Panel.WithAlpha(0.8f));
    }

    /// <summary>
    /// Builds one challenger slot as three looks in the same place: play, cooling down and closed
    /// by the limit. Play is visible at first; ChallengeButtonConfig.Show later picks one and hides
    /// the others.
    /// </summary>
    private static Node Slot(UiStadiumManager view, int slot)
    {
        var config = new ChallengeButtonConfig();
        // Added while its fields are still null; they are assigned further down in this same call,
        // on the same object, so the config is complete when the method returns.
        view.ChallengeButtons.Add(config);
        var pay = Kit.Stack().Panelled(Theme.Raised, Theme.Gold).Named("Payable");
        var disabled = Kit.Stack().Panelled(Theme.Night, Theme.Line).Named("Unaffordable").Hidden();
        // ChallengerSlots shows one of these two backgrounds by slot index, depending on whether
        // the price can be paid, so each call must add exactly one to each list.
        view.PayBackgrounds.Add(pay);
        view.DisabledBackgrounds.Add(disabled);

        // The press passes on this call's own slot, counted from 0, while the names count from 1:
        // slot 0 is FindRival1.
        var play = Kit.Stack(
                Kit.Glow(Theme.Good.WithAlpha(0.35f), 300),
                Kit.Column(
                    Space.Small,
                    Kit.Icon("target", 110, Theme.Good),
                    Kit.Label("Tournament_Challenger").FontSize(TextSize.Body).Centred(),
                    Kit.SmallButton("Tournament_FindRival", ButtonStyle.Positive, () => view.FindChallengerPressed(slot))
                        .Named($"FindRival{slot + 1}")).Centred().Padding(Space.Small))
            .Panelled(Theme.Panel, Theme.Good).As(out config.PlayButton);
        // The whole card takes the press, not just the price plate. ChallengerSlots turns off the
        // input of this node's button when the price is out of reach. The backgrounds come first
        // in the stack so that the clock and texts lie over them.
        var timer = Kit.Stack(
                pay,
                disabled,
                Kit.Column(
                    Space.Small,
                    Kit.Icon("clock", 96, Theme.Quiet),
                    Kit.Caption().Centred().As(out config.TimeText),
                    Kit.Stack(Kit.Stack().Plated(Theme.Gold, sheen: true), Kit.Label().Coloured(Theme.Night).Centred().As(out config.CostText))
                        .Height(Theme.SmallButtonHeight).Padding(Space.Small, 0)).Centred().Padding(Space.Small))
            .OnClick(() => view.BuyChallegerRefreshPressed(slot)).Named($"Refresh{slot + 1}").Hidden()
            .As(out config.TimerButton);
        // Has no press handler, so a slot closed by the daily limit offers nothing to do.
        var limit = Kit.Column(
                Space.Small,
                Kit.Icon("lock", 96, Theme.Line),
                Kit.Label("Tournament_DailyLimitReached").FontSize(TextSize.Small).Coloured(Theme.Quiet).Centred()
                    .WrappingWords())
            .Centred().Padding(Space.Small).Panelled(Theme.Night, Theme.Line).Hidden().Named($"Limit{slot + 1}")
            .As(out config.DailyLimitReached);
        return Kit.Stack(play, timer, limit).Flex().Named($"Slot{slot + 1}");
    }

    /// <summary>
    /// Build hides this state at first. The division icons go into a list of their own, apart from
    /// those of the standing, so the two can show different divisions.
    /// </summary>
    private static Node NoTournament(UiStadiumManager view) =>
        Kit.Column(
                Space.Medium,
                Kit.Stack(
                        Kit.Glow(Theme.Blue.WithAlpha(0.45f), 600),
                        TournamentKit.DivisionIcons(260, view.NoTournamentDivisionIcons))
                    .Flex(),
                Kit.Title("Tournament_NoTournament_Title").Shadowed(),
                Kit.Body("Tournament_NoTournament_Text").Coloured(Theme.Quiet).Centred())
            .Padding(0, Space.Huge);

    /// <summary>
    /// Sets up the entrance of the active state and the celebration of a better rank. The flag
    /// RankUp, set from elsewhere, decides whether the celebration plays.
    /// </summary>
    private static void Animate(UiStadiumManager view, Node active)
    {
        var animator = view.Animator = active.Parent!.Add<Animator>();
        animator.State(new Clip("PlayHub_SceneIn").Fade(active, (0, 0), (Theme.Ease, 1)))
            .Then("PlayHub_TournamentActive_In");
        // The two conditions are opposites, so exactly one way on is open when this clip ends. The
        // flag has to be set by then for the celebration to play.
        animator.State(new Clip("PlayHub_TournamentActive_In")
                .Scale(active, (0, 0.97f), (0.25f, 1, Ease.Out)))
            .Then("PlayHub_TournamentActive_RankUp", condition: state => state.GetFlag("RankUp"))
            .Then("Idle", condition: state => !state.GetFlag("RankUp"));
        var rank = view.UserRankingText.Node;
        // The rank grows to 1.35 by 0.35 seconds, holds until 0.8 and is back to 1 at 1.1. The
        // sound and BumpRank fall at 0.4, while the number is held at its largest. Clearing the
        // flag at the end lets the next entrance go straight to Idle.
        animator.State(new Clip("PlayHub_TournamentActive_RankUp")
                .Scale(rank, (0, 1), (0.35f, 1.35f, Ease.Out), (0.8f, 1.35f), (1.1f, 1, Ease.Overshoot))
                .Sound(0.4f, SFXAudioKey.UI_Prestige_LevelUpCelebration)
                .Event(0.4f, view.BumpRank)
                .AtEnd(() => animator.SetFlag("RankUp", false)))
            .Then("Idle");
        animator.State(new Clip("Idle"));
    }
}
