/*
 * Builds the daily gift page and the state machine that animates it. Build creates the gift
 * manager and the video button, and the node tree then fills the manager's fields through As as it
 * is put together. Animate comes last because it reads the boxes collected on the way. From then
 * on the manager and the animator work together: the animator's triggers, flags and integers
 * choose the state, and events in the clips call back into the manager.
 */
namespace Gridvale.InboxStore;

/// <summary>The daily gifts, over the store: three boxes, of which one opens freely and one after a video.</summary>
internal static class GiftPage
{
    public const int Boxes = 3;

    public static Node Build(UiStorePopupTabManager tabs)
    {
        var gifts = new UiDailyGiftManager();
        tabs.DailyGift = gifts;
        var video = new IVIButton { Placement = ZTAdManager.VideoPlacement.DailyGift };
        // A watched video is reported to the gift manager, not handled by the page.
        video.VideoWatched += gifts.OnIVIWatched;
        gifts.VideoButton = video;

        var row = Kit.Row(Space.Medium).Evenly().Height(300);
        for (int box = 0; box < Boxes; box++)
        {
            // The click handler needs a copy for each turn: the loop variable is shared, so all
            // handlers would otherwise report 3, its value after the loop.
            int index = box;
            row.Holding(Box(gifts, index).OnClick(() => gifts.OnGiftPressed(index)).Named($"Gift{index}"));
        }

        var page = Kit.Stack(
            Kit.Block(Theme.Panel).Blocking(),
            Kit.Column(
                Space.Medium,
                Kit.Heading("DailyGift_Title").Centred(),
                Kit.Body().Centred().As(out gifts.SpeechText),
                row,
                Kit.Label().Centred().As(out gifts.TimerText),
                VideoButton(video).Centred().As(out gifts.VideoRoot),
                Kit.Spacer()).Padding(Space.Medium),
            Prize(gifts).Hidden().As(out gifts.CenterPresent),
            Kit.Stack(Kit.Caption("DailyGift_TapToContinue").Centred().DockBottom(80, new Edges(Bottom: 30)))
                .Blocking().OnClick(gifts.OnContinuePressed).Named("Continue").Hidden().As(out gifts.TapToContinueObj));
        // Added once the tree is complete, when the fields set through As are filled.
        page.Add(gifts);
        page.Holding(Festive.Sparks(out gifts.Sparks).At(Anchor.Centre, 0, 120));
        // Must follow the building of the row, since the clips are made from the boxes in
        // PossiblePrizes.
        gifts.PrizeAnimator = Animate(page, gifts);
        gifts.Context = new TrackingCTA.CTAContext(
            TrackingCTA.CTAImpression.OpenFirstFreeGift,
            TrackingCTA.CTACategory.FeatureConsumption,
            TrackingCTA.CTASubcategory.FreeGift,
            TrackingCTA.CTAFlowPlacement.PreGame);
        return page.Named("GiftPopup").As(out tabs.GiftPopup);
    }

    // Resting; settling after a change; inviting the second pick after a video; opening the pressed box, whose end
    // shows the prize, which is then counted in; and waiting for the tap that goes on.
    private static Animator Animate(Node page, UiDailyGiftManager gifts)
    {
        // Used by both the opening and the prize clip. A box grows to 1.25 at 0.35 seconds and is
        // back at 1 at 0.7, when the selection is finished; OnPrizeAwarded follows 0.7 seconds
        // into the prize clip.
        const float opening = 0.7f;
        var boxes = gifts.PossiblePrizes.Select(box => box.Parent).ToList();
        var animator = page.Add(new Animator { IgnoresTimeScale = true });
        animator.State(new Clip("Idle"))
            .On("select_gift", "Selecting").On("reset_gifts", "Reset")
            .When(Invites, "Invite");
        // The boxes swell from 0.9 to full size within a quarter of a second, and the state then
        // returns to Idle by itself.
        animator.State(Each(new Clip("Reset"), (clip, box) => clip.Scale(box, (0, 0.9f), (0.25f, 1, Ease.Out))))
            .Then("Idle");
        // A pulse of one second, to 1.06 and back, that repeats until a gift is pressed, the gifts
        // are reset or the condition no longer holds.
        animator.State(Each(
                new Clip("Invite").Loop(),
                (clip, box) => clip.Scale(box, (0, 1), (0.5f, 1.06f, Ease.InOut), (1, 1, Ease.InOut))))
            .On("select_gift", "Selecting").On("reset_gifts", "Reset").When(a => !Invites(a), "Idle");

        // A junction without motion: gift_index picks the state to open, so 1 leads to Open1. The
        // index must lie from 0 to 2, as no other transition leaves this state.
        var selecting = animator.State(new Clip("Selecting"));
        // The position in this list becomes the gift's index, so it must match the order in which
        // Build made the boxes.
        foreach (var (index, box) in boxes.Index())
        {
            selecting.When(a => a.GetInteger("gift_index") == index, $"Open{index}");
            animator.State(new Clip($"Open{index}")
                    .Scale(box, (0, 1), (opening / 2, 1.25f, Ease.Out), (opening, 1, Ease.InOut))
                    .Event(opening, gifts.OnGiftSelectFinished))
                .Then("Prize");
        }

        animator.State(new Clip("Prize").Event(opening, gifts.OnPrizeAwarded)).Then("Awarded");
        // Stays until the player taps on or the gifts are reset, so the prize is not cut short by
        // a timer.
        animator.State(new Clip("Awarded")).On("tap_to_continue", "Idle").On("reset_gifts", "Reset");
        return animator;

        // Holds only between the first and the second claim: with the video watched, a count of 1
        // invites, while 0 or 2 does not.
        static bool Invites(Animator animator) =>
            animator.GetFlag("IVI_watched") && animator.GetInteger("gifts_claimed") == 1;

        // Adds the same track for each box to a single clip, so that all boxes move together.
        Clip Each(Clip clip, Func<Clip, Node, Clip> track) => boxes.Aggregate(clip, track);
    }

    private static Node Box(UiDailyGiftManager gifts, int index)
    {
        var box = new GiftConfig();
        // Boxes are added in the order of Build's loop, which makes a box's place in the list
        // equal to the index its click reports.
        gifts.PossiblePrizes.Add(box);
        return Kit.Stack(
                Kit.Stack(Kit.Picture("store/gift_box").Fill(), Icons(out box.ActiveIconParent, 90, 0.85f))
                    .As(out box.ActiveState),
                Kit.Stack(Kit.Picture("store/gift_open").Fill(), Icons(out box.ReceivedIconParent, 120, 1))
                    .Hidden().As(out box.ReceivedState))
            .Sized(250, 280).As(out box.Parent);
    }

    /// <summary>One picture per currency, in the order of the currencies.</summary>
    private static Node Icons(out Node parent, float size, float alpha)
    {
        // All icons start hidden and share one spot. Their order follows IconNames, so a
        // currency's position there also finds its picture here.
        parent = Kit.Stack(
            [.. UiDailyGiftManager.IconNames.Select(icon => Kit.Icon(icon, size).Faded(alpha).Hidden())]);
        return parent.At(Anchor.Centre, 0, -10);
    }

    private static Node Prize(UiDailyGiftManager gifts) => Kit.Stack(
            Kit.Block(Theme.Dim),
            Kit.Rays(Theme.Gold.WithAlpha(0.4f), 760).Spinning(20),
            Kit.Column(
                Space.Medium,
                Kit.Title().Coloured(Theme.Gold).As(out gifts.ClaimedPrizeValue),
                Kit.Body().Centred().As(out gifts.GiftDescriptionText)).Centred().Width(760))
        .Named("Prize").PoppingIn();

    private static Node VideoButton(IVIButton video)
    {
        // The three states lie over one another and none is hidden here; the video button receives
        // all three nodes.
        var node = Kit.Stack(
            Kit.SmallButton("DailyGift_WatchVideo", ButtonStyle.Positive, video.OnWatchPressed, "video")
                .Named("WatchVideo").As(out video.AvailableState),
            Kit.Strip(Theme.Night.WithAlpha(0.7f), Kit.Spinner(44), Kit.Caption("Postmatch_FindingVideo"))
                .As(out video.LoadingState),
            Kit.Strip(Theme.Night.WithAlpha(0.7f), Kit.Icon("video", 44, Theme.Quiet), Kit.Caption()
                .As(out video.UnavailableText)).As(out video.UnavailableState));
        node.Add(video);
        return node.Sized(620, Theme.SmallButtonHeight);
    }
}
