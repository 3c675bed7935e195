/*
 * Builds the stops, bowl panels and pooled parts of the campaign map, and wires each one's nodes
 * into the component that later fills it. Pools gives every pool a builder for its template, and
 * the private methods below are those builders. Stop leaves an empty PartsRoot, where the match
 * populators put the parts they borrow. Helmets, trophies and captions are placed from the centre
 * of their own root, so that they line up over the pad of whichever stop takes them.
 */
namespace Gridvale.Competitions;

/// <summary>The layouts of what stands on the campaign's road, in the map's units.</summary>
internal static class CampaignWidgetKit
{
    /// <summary>
    /// Heights from the centre of a stop: helmets and conquered marks stand at 64, and captions
    /// hang at -58. The trophy row and the play plate are set from the caption's height, at -50 and
    /// -66.
    /// </summary>
    private const float c_standsAt = 64;
    private const float c_captionAt = -58;

    public static Node Pools(out CampaignPoolProvider pools)
    {
        var node = new Node("Pools");
        // The two animated pools share a class but not a template. Their trigger names must equal
        // those that the match populators pass to Populate, "unlock" for a regular match and
        // "play" for a bowl, or the entrance would not run and the marker would stay faded out.
        pools = node.Add(new CampaignPoolProvider
        {
            MatchHelmet = Pool<TeamHelmetObjectPool, UiTeamHelmetPopulator>("MatchHelmet", Helmet),
            MatchCompleted = Pool<RectTransformPool, Node>("MatchCompleted", Completed),
            MatchFinished = Pool<MatchFinishedPool, UiCampaignTrophiesPopulator>("MatchFinished", Finished),
            MatchAnimated = Pool<MatchAnimatedPool, UiCampaignAnimatedMatchPopulator>(
                "MatchAnimated", root => Marker(root, "unlock", helmetWidth: 136)),
            BowlMatchAnimated = Pool<MatchAnimatedPool, UiCampaignAnimatedMatchPopulator>(
                "BowlMatchAnimated", root => Marker(root, "play", helmetWidth: 176)),
            BowlMatchVictory =
                Pool<BowlMatchVictoryPool, UiCampaignBowlMatchVictoryPopulator>("BowlMatchVictory", Victory),
            BowlMatchNormal =
                Pool<BowlMatchNormalPool, UiCampaignBowlMatchNormalPopulator>("BowlMatchNormal", BowlAhead),
            SeasonClouds = Pool<CloudsPool, UiCampaignCloudPopulator>("SeasonClouds", Clouds),
        });
        return node;

        // Each pool is a component on a child node of its own. The builder has to put a T on the
        // root it is given, because T is what the pool lends out; for the plain marks T is the
        // node itself, so Completed adds no component.
        TPool Pool<TPool, T>(string name, Action<Node> build)
            where TPool : UIObjectPool<T>, new()
            where T : class => node.AddChild(name).Add(new TPool { Prefab = new Template(name, build) });
    }

    /// <summary>A pad on the road with the match's number, and room above it for the pooled parts.</summary>
    public static Node Stop(UiCampaignBaseMatchPopulator view)
    {
        // The click area is larger than the 128 by 88 pad. It spans -90 to 110 in height, so a
        // press on most of what stands above the pad counts as well.
        var button =
            Kit.Stack().Sized(170, 200).At(Anchor.Centre, 0, 10).OnClick(view.OnMatchClicked).As(out view.Button);
        var node = new Node("Match").Place(Anchor.Bottom, default, default).Holding(
            Kit.Picture("campaign/pad").Sized(128, 88).At(Anchor.Centre, 0, -4),
            Kit.Label().FontSize(TextSize.Small).Centred().Sized(90, 40).At(Anchor.Centre).As(out view.MatchNumberText),
            new Node("Parts").As(out view.PartsRoot),
            button);

        // The usual look would pale every stop that cannot be played.
        view.Button.StateChanged += state => view.PartsRoot.LocalScale =
            new Vector3(state switch { ControlState.Hovered => 1.06f, ControlState.Pressed => 0.95f, _ => 1 });
        // The view joins the node after its button, number and parts root are set. A bowl stop
        // also needs its BowlWidget, which is not set here.
        node.Add(view);
        return node;
    }

    public static Node BowlPanel(out UiCampaignBowlWidgetPopulator panel)
    {
        var view = panel = new UiCampaignBowlWidgetPopulator();
        // The size is 254 by 262, twice the half sizes from which the populator works out its
        // offsets. Change it there, not here, or the panel will no longer meet the edges it is
        // anchored to.
        var node = new Node("BowlPanel")
        {
            Size = 2 * new Vector2(UiCampaignBowlWidgetPopulator.HalfWidth, UiCampaignBowlWidgetPopulator.HalfHeight),
        };
        node.Add(view);
        // Both cards start hidden in the same place, and the populator shows one of them at most.
        // Lines made without a key get their text from it.
        return node.Holding(
            Card(
                Line(Theme.Quiet).As(out view.SeasonTextLocked),
                Line(Theme.Text).FontSize(TextSize.Body).Wrapping().As(out view.BowlTitleTextLocked),
                Line(Theme.Quiet, "Campaign_PrestigeNeeded"),
                Kit.Row(Space.Tiny, Kit.Icon("prestige", 52), Kit.Heading().As(out view.RequirementText)).Centred(),
                Kit.Body("Campaign_PrestigeHint").FontSize(TextSize.Tiny).Centred())
                .As(out view.LockedRoot),
            Card(
                Line(Theme.Quiet).As(out view.SeasonText),
                Line(Theme.Gold).FontSize(TextSize.Body).Wrapping().As(out view.BowlTitleTextUnLocked),
                Kit.Bar(height: 20).As(out view.QualifyBar),
                Line(Theme.Text).As(out view.QualifyText),
                Line(Theme.Quiet).As(out view.TypeOfRewardText),
                Line(Theme.Text).As(out view.Prize),
                Line(Theme.Good, "Campaign_Complete").As(out view.CompleteText))
                .As(out view.UnLockedRoot));

        static Node Line(Colour colour, string? key = null) =>
            Kit.Label(key).FontSize(TextSize.Tiny).Coloured(colour).Centred();

        // The card is laid out 310 wide and then scaled by 0.77, which makes it about 239 wide and
        // keeps it inside the panel's 254.
        static Node Card(params Node[] lines) => Kit.Column(2, lines).Padding(20, Space.Small).Centred()
            .Panelled(Theme.Night.WithAlpha(0.94f)).Width(310).At(Anchor.Centre).Hidden()
            .With<CanvasGroup>(group => group.Node.LocalScale = new Vector3(0.77f));
    }

    private static void Helmet(Node root)
    {
        // TeamKit's own populator stays on the inner node. The one on the root points at the same
        // three images, so filling the one that the pool lends paints the helmet on show.
        var shown = TeamKit.Helmet(108);
        root.Holding(shown.Node.At(Anchor.Centre, 0, c_standsAt)).Add(new UiTeamHelmetPopulator
        {
            HelmetBase = shown.HelmetBase,
            HelmetDesign = shown.HelmetDesign,
            HelmetLogo = shown.HelmetLogo,
        });
    }

    /// <summary>
    /// The row's list is thrown away because nothing has to change in it: this mark stands for a
    /// match won outright, so all three trophies stay lit as built.
    /// </summary>
    private static void Completed(Node root) =>
        root.Holding(Kit.Picture("campaign/conquered").Sized(100).At(Anchor.Centre, 0, c_standsAt), TrophyRow([]));

    /// <summary>
    /// The row fills the populator's own list, which is how Populate can later hide the trophies
    /// not yet won.
    /// </summary>
    private static void Finished(Node root) =>
        root.Holding(TrophyRow(root.Add<UiCampaignTrophiesPopulator>().Trophies));

    private static Node TrophyRow(List<Node> trophies)
    {
        // AddRange runs the lazy query once, and the row is then built from the list, so the nodes
        // on show are the same ones that the caller holds. Behind each trophy lies a pale
        // football, which remains when the trophy is hidden.
        trophies.AddRange(Enumerable.Range(0, 3).Select(_ => Kit.Icon("football_gem", 34)));
        return Kit.Strip(
                Theme.Night.WithAlpha(0.9f),
                trophies.Select(
                    trophy => Kit.Stack(Kit.Icon("football", 28, Theme.Quiet.WithAlpha(0.5f)), trophy).Sized(32)))
            .Padding(12, 4).At(Anchor.Centre, 0, c_captionAt + 8);
    }

    private static void Marker(Node root, string trigger, float helmetWidth)
    {
        var view = root.Add<UiCampaignAnimatedMatchPopulator>();
        view.HelmetPopulator = TeamKit.Helmet(helmetWidth);
        // Half the helmet's width plus 10 keeps its lower edge near the centre whatever its size:
        // a width of 136 rests at 78, and 176 at 98.
        float rest = (helmetWidth / 2) + 10;
        var helmet = view.HelmetPopulator.Node.At(Anchor.Centre, 0, rest);
        var ripple = Kit.Wash("kit/ring", Theme.Gold).Sized(150, 96).At(Anchor.Centre);
        var play = Kit.Stack(Kit.Label("Campaign_Play").Coloured(Theme.Night).Centred())
            .Plated(Theme.Gold, Theme.Night, sheen: true).Sized(164, 62).At(Anchor.Centre, 0, c_captionAt - 8);
        var whole = new Node("Marker").Faded(0).Holding(
            Kit.Glow(Colour.White.WithAlpha(0.7f), helmetWidth * 2).At(Anchor.Centre, 0, rest), ripple, helmet, play);

        view.Animator = root.Holding(whole).Add<Animator>();
        // The marker is held invisible here until the populator sends its trigger, a moment after
        // being enabled. Without this state it would show before its own entrance.
        view.Animator.State(new Clip("Waiting").Fade(whole, (0, 0)));
        // The helmet drops 160 units and lands at 0.25 seconds. The sound starts at 0.2, just
        // ahead of the landing and together with the play plate, which grows until 0.5. Idle takes
        // over from there.
        view.Animator.Triggered(new Clip(trigger)
            .Fade(whole, (0, 0), (0.15f, 1))
            .MoveY(helmet, (0, rest + 160), (0.25f, rest, Ease.In))
            .Scale(play, (0.2f, 0), (0.5f, 1, Ease.Overshoot))
            .Event(0.2f, () => AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Campaign_NodesUnlock)))
            .Then("Idle");
        // The loop hides its own seam. The helmet ends at the height where it began, and the
        // ripple has faded out by 1.2 seconds, before its scale jumps from 1.7 back to 0.8 at 1.4.
        view.Animator.State(new Clip("Idle")
            .MoveY(helmet, (0, rest), (0.7f, rest + 14, Ease.InOut), (1.4f, rest, Ease.InOut))
            .Scale(ripple, (0, 0.8f), (1.4f, 1.7f, Ease.Out))
            .Fade(ripple, (0, 1), (1.2f, 0))
            .Loop());
    }

    private static void Victory(Node root)
    {
        var view = root.Add<UiCampaignBowlMatchVictoryPopulator>();
        root.Holding(
            Kit.Rays(Theme.Gold.WithAlpha(0.7f), 380).At(Anchor.Centre, 0, 100),
            Trophy().As(out view.Trophy),
            Caption(Theme.Gold, Kit.Label("Campaign_Champions")));
    }

    private static void BowlAhead(Node root)
    {
        var view = root.Add<UiCampaignBowlMatchNormalPopulator>();
        // The trophy is made smaller than the shared one, 130 by 170 against 168 by 220, so a bowl
        // still ahead looks lesser than one that has been won.
        root.Holding(
            Kit.Glow(Colour.White.WithAlpha(0.5f), 280).At(Anchor.Centre, 0, 110),
            Trophy().Sized(130, 170).At(Anchor.Centre, 0, 100).As(out view.Trophy),
            Caption(Theme.Night, Kit.Label().As(out view.TrophiesRequiredText)));
    }

    private static Node Trophy() => Kit.Picture().Sized(168, 220).At(Anchor.Centre, 0, 96);

    private static Node Caption(Colour colour, Node label) =>
        Kit.Strip(colour, label.FontSize(TextSize.Small)).Padding(Space.Small, 4).Coloured(colour)
            .At(Anchor.Centre, 0, c_captionAt);

    private static void Clouds(Node root)
    {
        var view = root.Add<UiCampaignCloudPopulator>();
        // Unlike the other templates, this one stretches over its parent, since it covers a whole
        // area and not a single stop.
        root.Stretch().Holding(
            Kit.Wash("campaign/clouds"),
            Kit.Strip(Theme.Raised, Kit.Icon("lock", 40), Kit.Label().As(out view.SeasonText))
                .At(Anchor.Bottom, 0, 420));
    }
}
