/*
 * Builds the node tree of the result screen and ties it to a UiPostMatchManager. Build makes that
 * view first; the helpers then store their nodes in its fields through As(out ...) and give its
 * handlers to the buttons. Nothing here knows the result, so both outcomes are laid out, with much
 * of the tree hidden until the view starts and shows what applies. Animate comes last, because it
 * needs the finished nodes and the view's Trophies list, which Ball fills. From then on the clips
 * call back into the view at set moments.
 */
namespace Gridvale.Match;

/// <summary>
/// The layout of the result: the verdict and the score, the team, and under them what the match brought.
/// </summary>
[Scene("PostMatch")]
internal static class PostMatchScene
{
    /// <summary>
    /// Measured from the page's foot, the team's box starts 570 up and is 740 tall, so it ends 1310
    /// up. The prizes start only 140 up, just above the Next button, which leaves them 570 - 140 =
    /// 430 before they reach into the team's box.
    /// </summary>
    private const float c_teamHeight = 740;
    private const float c_prizeRoom = 570;
    private const float c_buttonRoom = 140;
    /// <summary>
    /// The moment at which the headline, shrinking from three times its size, reaches its own. The
    /// camera shake is an event at the same moment, so the two stay together when this changes.
    /// </summary>
    private const float c_slam = 0.2f;
    /// <summary>
    /// When the first ball lands. It begins to show 0.15 earlier, at 0.6, just after the panels
    /// have stopped sliding at 0.55; a landing much earlier would put it on a panel that is still
    /// moving.
    /// </summary>
    private const float c_firstBall = 0.75f;
    private const float c_betweenBalls = 0.35f;

    // Drawn whole, the squad is small, and the front athlete, a step nearer than the rest, stands just inside the
    // distance at which the finer meshes take over. He takes his team mates' meshes: at this size they differ from the
    // finer ones by a few pixels of outline, and without a graphics card each of the finer ones' tiny triangles costs
    // a whole block of shaded pixels, all of them in the few tiles that he covers.
    private const float c_squadDetail = 0.9f;

    // A video is offered to double a win's prize, or for another go at a lost knockout round.
    private static readonly TrackingCTA.CTAContext s_doubleIt = new(
        TrackingCTA.CTAImpression.MatchWinIVI,
        TrackingCTA.CTACategory.IVI,
        TrackingCTA.CTASubcategory.BonusRewards,
        TrackingCTA.CTAFlowPlacement.PostGame);

    private static readonly TrackingCTA.CTAContext s_freeRetry = new(
        TrackingCTA.CTAImpression.MatchLoseIVI,
        TrackingCTA.CTACategory.IVI,
        TrackingCTA.CTASubcategory.Retry,
        TrackingCTA.CTAFlowPlacement.PostGame);

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Stadium, HudRoom.None);
        var view = screen.Add<UiPostMatchManager>();
        view.CameraShake = screen.Add<CanvasShakeManager>();

        var headline = Kit.Title().FontSize(150).Shadowed().Sized(1000, 190).At(Anchor.Top).As(out view.Headline);
        // Both panels are built for every match, each hidden, and Populate shows one of them. Next
        // and the share button lie outside the two, so that they serve either result.
        var panels = Kit.Stack(
            Panel(view, WinPrizes).As(out view.WinPanel),
            Panel(view, LossPrizes).As(out view.LosePanel),
            Kit.Button("Postmatch_Next", ButtonStyle.Primary, view.NextOnClick)
                .Width(620).At(Anchor.Bottom, 0, Space.Small).Named("Next").As(out view.NextButton),
            ShareKit.Button(ShareType.MatchResult).At(Anchor.BottomRight, -Space.Medium, Space.Small)
                .As(out view.ShareButton));
        // The part that the exit fades out: the team, the panels and the headline. The confetti
        // and the cover are held by other nodes, so that fade does not touch them.
        var page = Kit.Stack(
            Kit.Stack(
                Kit.Stack(CelebrationRays.Of(Theme.Gold.WithAlpha(0.3f), 1150)).Hidden().As(out view.Celebration),
                SquadKit.Poses(view.AthletePoses, new Framing(1.12f, 2.5f)).Chilled(out view.Gloom)
                    .With<AthleteStage>(stage => stage.Camera.Detail = c_squadDetail))
                .DockBottom(c_teamHeight, new Edges(-Space.Margin, -Space.Margin, Bottom: c_prizeRoom)),
            panels,
            headline);
        screen.Body.Fill().With<CanvasShakeChild>().Holding(
            page.Fill(new Edges(Space.Margin, Space.Margin, Theme.TopFrameHeight, Space.Medium)));
        // The body gets this after the page, so it is sent to the back to fall behind the athletes
        // and panels, not over them. It stays hidden unless the match was won.
        view.Confetti = Confetti.Shower().Hidden();
        screen.Body.Holding(view.Confetti);
        view.Confetti.SendToBack();
        // Starts closed. The view's Enter routine opens it once the athletes have their poses, and
        // ReturnToMatch closes it again before a replay.
        screen.Root.Holding(CoverKit.Cover(immediatelyReveal: false).As(out view.MatchIntro));
        Animate(view, screen.Add<Animator>(), page, headline, panels);
    }

    /// <summary>
    /// Waiting keeps the headline and the panels invisible until the view triggers Enter, after the
    /// cover has opened. Exit fades the page and only then calls OutAnimationFinished, which
    /// changes the scene. The trigger names must match the strings that the view gives to
    /// SetTrigger.
    /// </summary>
    private static void Animate(UiPostMatchManager view, Animator animator, Node page, Node headline, Node panels)
    {
        var controls = panels.GetOrAdd<CanvasGroup>();
        // The currency event falls at 0.75 + 2.5 × 0.35 = 1.625, a little after the third ball
        // lands at 1.45, so that its sound does not cover the ball's. The event is there for every
        // result, so one without balls waits just as long.
        var enter = new Clip("Enter")
            .Fade(headline, (0, 0), (0.1f, 1))
            .Scale(headline, (0, 3), (c_slam, 1, Ease.In))
            .Fade(panels, (0.3f, 0), (0.5f, 1))
            .MoveY(panels, (0.3f, -60), (0.55f, 0, Ease.Out))
            .Event(c_slam, view.DoCameraShake)
            .Event(0.3f, UiPostMatchManager.SomethingSlidesIn)
            .Event(0.5f, () => controls.Interactable = true)
            .Event(c_firstBall + (2.5f * c_betweenBalls), UiPostMatchManager.UpdateCurrencies);
        foreach (var (index, ball) in view.Trophies.Index())
        {
            // For the third ball, index 2, this is 0.75 + 2 × 0.35 = 1.45: it fades in from 1.3 to
            // 1.4 while it shrinks, and has sprung back to full size by 1.75. Each turn of the
            // loop has its own index, so the event below reports the right ball. It is laid for
            // balls that were not earned too, and the view sorts those out.
            float lands = c_firstBall + (index * c_betweenBalls);
            enter.Fade(ball, (lands - 0.15f, 0), (lands - 0.05f, 1))
                .Scale(ball, (lands - 0.15f, 2.6f), (lands, 0.9f, Ease.In), (lands + 0.3f, 1, Ease.Spring))
                .Event(lands, () => view.CampaignBallShown(index));
        }

        // No button in the panels can be pressed until the event at 0.5, when they have fully
        // faded in. That covers the wait behind the closed cover as well.
        controls.Interactable = false;
        view.Animator = animator;
        animator.State(new Clip("Waiting").Fade(headline, (0, 0)).Fade(panels, (0, 0))).On("Enter", "Enter");
        animator.State(enter);
        animator.Triggered(new Clip("Exit").Fade(page, (0, 1), (Theme.Ease, 0)).AtEnd(view.OutAnimationFinished));
    }

    /// <summary>
    /// Builds what the win and the loss share and leaves the prizes to the function passed in. That
    /// function stores its reward texts in the panel, so the panel has to be made before the
    /// function is called.
    /// </summary>
    private static Node Panel(UiPostMatchManager view, Func<UiPostMatchManager, ResultPanel, Node> prizes)
    {
        var panel =
            new ResultPanel { UserHelmet = TeamKit.Helmet(170), OpponentHelmet = TeamKit.Helmet(170, facesLeft: true) };
        var score = Kit.Title().FontSize(TextSize.Hero).Width(480).As(out panel.ScoresText);
        // The scores of both panels end up in this list, the win's as well as the loss's, and
        // ShowLoss switches them together.
        view.ThingsToHideIfForfeit.Add(score);
        var node = Kit.Stack(
            Kit.Column(
                Space.Tiny,
                Kit.Label().Centred().Verbatim().Shadowed().As(out panel.ResultText),
                Kit.Strip(Theme.Night.WithAlpha(0.85f), panel.UserHelmet.Node, score, panel.OpponentHelmet.Node)
                    .Padding(Space.Large, 0).Height(156).Hug())
                .DockTop(margins: new Edges(Top: 170)),
            prizes(view, panel).DockBottom(margins: new Edges(Bottom: c_buttonRoom)));
        // The component has to be on the node that is returned, since Build picks the ResultPanel
        // up from there with As(out ...).
        node.Add(panel);
        return node.Hidden();
    }

    /// <summary>
    /// Holds the prizes of each kind of win at once. The three balls are for a plain campaign win,
    /// for which the view hides the gold-edged box and shows them instead. The video offer and the
    /// label that replaces it have the same height, so the column does not jump when a prize is
    /// doubled.
    /// </summary>
    private static Node WinPrizes(UiPostMatchManager view, ResultPanel panel) =>
        Kit.Column(
            Space.Small,
            Kit.Panel(
                Kit.Label().Coloured(Theme.Quiet).Centred().As(out view.SeasonName),
                Kit.Row(Space.Small, Enumerable.Range(0, 3).Select(_ => Ball(view))).Evenly())
                .Hidden().As(out view.WinTrophyNode),
            Kit.Row(
                Space.Large,
                Kit.Picture().Sized(176, 230).Hidden().As(out view.TrophyModel),
                Kit.Column(
                    4,
                    Kit.Heading().Coloured(Theme.Gold).Centred().Hidden().As(out view.RoundText),
                    Kit.Title().As(out view.PremiumCurrencyReward),
                    Kit.Title().As(out view.LeaderboardPointsReward),
                    Kit.Caption("Postmatch_CountsForAlliance").Centred().Hidden().As(out view.AllianceUpLabel))
                    .Centred().Flex())
                .Padding(Space.Huge, Space.Medium).Panelled(outline: Theme.Gold).As(out view.WinGoldPrizeNode),
            Winnings(panel).As(out view.WinOtherPrizesNode),
            VideoButton(view, "Postmatch_DoubleIt", ZTAdManager.VideoPlacement.RewardDoubler, s_doubleIt)
                .Named("DoubleWinnings").Hidden().As(out view.VideoWatchPanel),
            Kit.Label("Postmatch_Doubled").Coloured(Theme.Good).Centred().Shadowed().Height(Theme.SmallButtonHeight)
                .PoppingIn().Hidden().As(out view.VideoRewardPanel));

    /// <summary>
    /// The knockout choice takes turns with the other two: ShowLoss shows it while a round is still
    /// open, and the tip and any consolation prizes once it is settled.
    /// </summary>
    private static Node LossPrizes(UiPostMatchManager view, ResultPanel panel) =>
        Kit.Column(
            Space.Small,
            Kit.Panel(
                Kit.Label("Postmatch_TipTitle").Coloured(Theme.Gold).Centred(),
                Kit.Body().FontSize(TextSize.Label).Centred().As(out view.CoachTip))
                .Padding(Space.Huge).PoppingIn().As(out view.CoachTipPanel),
            KnockoutChoice(view).As(out view.ConsolationPanel),
            Winnings(panel).As(out view.LoseConsolationPrizesNode));

    private static Node KnockoutChoice(UiPostMatchManager view)
    {
        var paid = Kit.Button("Postmatch_Retry", ButtonStyle.Primary, view.RetryOnClick).Named("RetryForGold");
        // The price goes into the button's own first child, beside what is already there. It has
        // no text until PopulateVideos writes the cost.
        paid.Children[0].Holding(Kit.Label().FontSize(TextSize.Button).Coloured(Theme.Night).As(out view.RetryPremium));
        return Kit.Panel(
                Kit.Label("Postmatch_StillToWin").Coloured(Theme.Quiet).Centred(),
                Kit.Title().As(out view.PossiblePCReward),
                paid.Width(620).As(out view.RetryPremiumButton),
                VideoButton(view, "Postmatch_FreeRetry", ZTAdManager.VideoPlacement.RetryMatch, s_freeRetry)
                    .Named("RetryForVideo").Hidden().As(out view.RetryVideoButton),
                Kit.SmallButton("Postmatch_GiveUp", ButtonStyle.Secondary, view.GiveUpOnClick).Width(620)
                    .Named("GiveUp"))
            .Padding(Space.Large);
    }

    /// <summary>
    /// Only the golden ball goes into Trophies. When the view hides it, the plain football beneath
    /// it remains and marks a trophy not won. Ball and description are added in the same call, so
    /// that one index finds both.
    /// </summary>
    private static Node Ball(UiPostMatchManager view)
    {
        var ball = Kit.Stack(Kit.Glow(Theme.Gold.WithAlpha(0.6f), 220), Kit.Icon("football_gem", 130));
        var text = Kit.Label().FontSize(TextSize.Body).Wrapping().Width(140).As(out SmartText description);
        view.Trophies.Add(ball);
        view.TrophyDescriptions.Add(description);
        return Kit.Row(Space.Small, Kit.Stack(Kit.Icon("football", 110, Theme.Line), ball).Sized(130), text).Centred();
    }

    private static Node Winnings(ResultPanel panel) =>
        Kit.Buttons(Amount().As(out panel.SoftCurrencyReward), Amount().As(out panel.TrainingPointsReward));

    private static Node Amount() => Kit.Strip(Theme.Raised, Kit.Heading().FontSize(TextSize.Button)).Height(96);

    /// <summary>
    /// The available, loading and unavailable looks lie in one place and are given to the IVIButton
    /// as its states, so the button keeps its size in each. The win's button and the loss's report
    /// to the same two handlers, which go by the match's result and not by the sender.
    /// </summary>
    private static Node VideoButton(
        UiPostMatchManager view, string key, ZTAdManager.VideoPlacement placement, TrackingCTA.CTAContext offer)
    {
        var video = new IVIButton { Placement = placement };
        video.VideoWatched += view.OnVideoFinished;
        video.ButtonStateChanged += view.OnIVIButtonStateChanged;
        var node = Kit.Stack(
            Kit.SmallButton(key, ButtonStyle.Positive, video.OnWatchPressed, "video").Named("Watch")
                .With<CTAButtonEventTracker>(tracker => tracker.Context = offer).As(out video.AvailableState),
            Notice(Kit.Spinner(44), Kit.Caption("Postmatch_FindingVideo")).As(out video.LoadingState),
            Notice(Kit.Icon("video", 44, Theme.Quiet), Kit.Caption().As(out video.UnavailableText))
                .As(out video.UnavailableState));
        node.Add(video);
        return node.Sized(620, Theme.SmallButtonHeight);

        static Node Notice(Node picture, Node text) => Kit.Strip(Theme.Night.WithAlpha(0.7f), picture, text);
    }
}
