/*
 * Builds the reveal screen and wires its three workers together: the UiTalentTakeoverManager that
 * runs it, the RevealStage with its light and sound, and the RevealClips that time it. Build
 * creates the components first, then the node tree, whose As calls fill their fields, and last the
 * animators, which need those fields. The helpers below it each build one part, and BuildFolder is
 * kept as a template for the manager to make folders from.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the reveal.</summary>
[Scene("TalentTakeover")]
internal static class TalentTakeoverScene
{
    private const float c_cardWidth = 680;
    private const float c_cardHeight = c_cardWidth * RecruitKit.CardAspect;
    private const float c_cardRise = 90;
    private const float c_panelWidth = 980;
    /// <summary>
    /// The card's lower edge less a gap of 44, measured from the centre of the screen. A card 1000
    /// high would give 90 - 500 - 44 = -454.
    /// </summary>
    private const float c_panelTop = c_cardRise - (c_cardHeight / 2) - 44;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Spotlight, HudRoom.None);
        var view = screen.Add<UiTalentTakeoverManager>();
        // The clips keep the view and read its Stage when they need it, so they can be created
        // before the Stage is assigned.
        var clips = new RevealClips(view);
        view.Stage = screen.Add<RevealStage>();
        // Playback begins 4.9 seconds into the sound, and the fade climbs from 0 to 0.8 over the
        // first 0.7 seconds.
        view.Stage.CrowdSwell = screen.Root.Add(new SFXShortFadeAudioEvent
        {
            SkipTime = 4.9f,
            FadeInCurve = new Curve((0, 0), (0.7f, 0.8f, Ease.Out)),
        });
        view.InfoPopulator = screen.Add<UiTalentInfoPopulator>();
        view.NextSceneButton = screen.Root.Add(new UiChangeSceneButton { TargetScene = "TalentTakeoverSummary" });
        view.FolderTemplate = new Template("Card", BuildFolder);
        view.AthleteAnimator = AthleteKit.PortraitModel(scene).ForReveal().Require<Animator>();

        // Later children lie over earlier ones. The tap area comes first so that the Skip button
        // above it still gets its own presses, and the flash comes last so that it whitens the
        // whole screen. The card's slot and its cover share the Folder node, so one movement
        // carries both, while the pile of resolved folders lies beneath and stays still.
        screen.Body.Holding(
            Kit.Stack().Named("Tap").Fill(-Space.Margin).OnClick(view.OnTapped).Sounding(null),
            Kit.Stack(
                RevealStageKit.Behind(view.Stage),
                Kit.Picture("recruit/shockwave").Sized(800).As(out clips.Shockwave),
                Kit.Stack().Named("Pile").As(out view.ResolvedFolders),
                Kit.Stack(Kit.Stack().As(out view.AnimatedFolderNode), Cover(view.Stage).As(out clips.Cover))
                    .Named("Folder").As(out clips.Folder))
                .Sized(c_cardWidth, c_cardHeight).At(Anchor.Centre, 0, c_cardRise),
            RevealStageKit.InFront(view.Stage).Sized(c_cardWidth, c_cardHeight).At(Anchor.Centre, 0, c_cardRise),
            Information(view.InfoPopulator, view.Stage).As(out var info),
            Counter(view).At(Anchor.TopLeft, Space.Small),
            Kit.SmallButton("Talent_Skip", ButtonStyle.Secondary, view.SkipOnPressed, "fast").Named("Skip")
                .With<LayoutElement>(element => element.MinWidth = 220).At(Anchor.TopRight, -Space.Small),
            Kit.Stack().Named("ShareSlot").Sized(104, Theme.TabHeight).At(Anchor.BottomRight, -Space.Small)
                .As(out var share),
            Kit.Label("Recruit_TapToContinue").Coloured(Theme.Quiet).At(Anchor.Bottom, 0, Space.Small).Pulsing()
                .As(out var prompt),
            Kit.Block(Colour.Clear).Named("Flash").Fill(-Space.Margin).As(out clips.Flash));

        // The effect has to sit on the verdict's own node, which exists only once Information has
        // run above.
        var spelling = view.Stage.Verdict.Node.Add(new SmartTextScaleFadeFX { FadeInScale = 2.5f });
        // Must follow the tree, since the clips capture the folder, cover, flash and shockwave
        // nodes that it assigns.
        view.FolderAnimator = clips.Folder.Add(clips.FolderAnimator());
        view.UIAnimator = screen.Body.Add(RevealClips.InterfaceAnimator(info, spelling, share, prompt));
    }

    /// <summary>
    /// Reads like 3/10: the manager fills in the first and last labels, and the slash between them
    /// is fixed.
    /// </summary>
    private static Node Counter(UiTalentTakeoverManager view) => Kit.Strip(
        Theme.Raised,
        Kit.Heading().As(out view.ItemCountText),
        Kit.Label().Saying("/").Coloured(Theme.Quiet),
        Kit.Label().Coloured(Theme.Quiet).As(out view.ItemsTotalCountText))
        .Height(Theme.SmallButtonHeight).Padding(Space.Large, 0);

    // It is hinged on its left edge.
    private static Node Cover(RevealStage stage) => Kit.Stack(
        Kit.Picture("kit/shadow").Fill(-70).As(out stage.FolderEdge),
        Kit.Wash("recruit/folder").Fill(new Edges(-12, -44, -12, -12)),
        TeamKit.TeamLogo(250).Node.At(Anchor.Centre, 0, 190),
        Kit.Heading("Talent_FolderTitle").FontSize(64).Coloured(Theme.Night).Centred().Sized(480, 84)
            .At(Anchor.Centre, 0, -92),
        Kit.Stars(size: 100).At(Anchor.Centre, 0, -290).As(out stage.CoverStars))
        .Named("Cover").Sized(c_cardWidth, c_cardHeight).At(Anchor.Left);

    /// <summary>
    /// The headlines lie on top of one another, as do the two Below panels, so the populator has to
    /// show just those that fit the draw. The headline for a new play carries its own panel with a
    /// hint, so showing that one node brings both. The verdict belongs to the stage and sits 100
    /// below the headlines.
    /// </summary>
    private static Node Information(UiTalentInfoPopulator info, RevealStage stage) => Kit.Stack(
        Headline("Talent_NewRecruit").As(out info.NewRecruitText),
        Headline("Talent_AlreadyRecruited").As(out info.AlreadyRecruitedText),
        Headline("Talent_LegendDuplicate").As(out info.LegendDuplicateText),
        Headline("Talent_KnowledgeIncreased").As(out info.KnowledgeIncreasedText),
        Headline("Talent_LevelUp").As(out info.LevelUpText),
        Headline("Talent_MaxedPlay").As(out info.MaxedPlayDuplicateText),
        Kit.Stack(Headline("Talent_NewPlay"), Below(Kit.Body("Talent_NewPlayHint").Centred())).As(out info.NewPlayText),
        Kit.Heading().Centred().Shadowed().Sized(1000, 70).At(Anchor.Centre, 0, 630).As(out stage.Verdict),
        Kit.Chip("Talent_VipBonus", Theme.Gold).At(Anchor.Top, 0, -Space.Medium).As(out info.VipBonusTitle),
        Below(
            CardKit.Stats(rowHeight: 56, longNames: true).As(out info.Stats),
            Kit.Body().Centred().As(out info.DreamText),
            Payment("Talent_DuplicateHint", out info.TrainerPointsText).As(out info.TrainingPointsNode),
            Payment("Talent_LegendHint", out info.LegendRecruitPointsText).As(out info.LegendInfoNode),
            Payment("Talent_MaxedPlayHint", out info.PlayDuplicatePointsText).As(out info.PlayDuplicateInfoNode),
            Knowledge(info).As(out info.KnowledgeIncreaseInfoNode))
            .As(out info.InfoNode))
        .Named("Information");

    private static Node Headline(string key) =>
        Kit.Title(key).FontSize(104).Shadowed().Sized(1000, 132).At(Anchor.Centre, 0, 730);

    /// <summary>
    /// The pivot is at the top, so the panel's upper edge stays just under the card and extra lines
    /// make it grow downwards instead of over the card.
    /// </summary>
    private static Node Below(params IEnumerable<Node> lines)
    {
        var panel = Kit.Column(Space.Medium, lines).Panelled().Padding(40, Space.Large).Width(c_panelWidth)
            .At(Anchor.Centre);
        panel.Pivot = Anchor.Top;
        panel.Offset = new Vector2(0, c_panelTop);
        return panel;
    }

    /// <summary>
    /// The amount keeps its natural width and the reason takes what is left of the row. The caller
    /// gets the amount's label through the out parameter and the whole row as the result, so that
    /// the row can be shown or hidden as one.
    /// </summary>
    private static Node Payment(string reasonKey, out SmartText amount) =>
        Kit.Row(Space.Large, Kit.Title().As(out amount), Kit.Body(reasonKey).FontSize(TextSize.Small).Flex());

    /// <summary>
    /// The bar's text is a child of the bar itself, so it stays centred on it however wide the row
    /// stretches it.
    /// </summary>
    private static Node Knowledge(UiTalentInfoPopulator info) => Kit.Column(
        Space.Small,
        Kit.Row(
            Space.Medium,
            Kit.Label("Talent_Level").Coloured(Theme.Quiet),
            Kit.Title().As(out info.LevelUpAmountText),
            Kit.Bar(Theme.Blue.Lighten(0.2f), height: 60).Flex().As(out info.KnowledgeBarFill)
                .Holding(Kit.Label().Centred().As(out info.KnowledgeBarText))),
        Kit.Body("Talent_KnowledgeHint").FontSize(TextSize.Small).Coloured(Theme.Quiet).Centred());

    /// <summary>
    /// The athlete, legend and play cards occupy the same place, and the populator gets a reference
    /// to each so that it can show the one that was drawn. The level-up particles do not play on
    /// enable, so they wait to be started.
    /// </summary>
    private static void BuildFolder(Node root)
    {
        var folder = root.Add<UiTalentFolderPopulator>();
        folder.LevelupParticles = new ParticleSystem
        {
            Sprite = ParticleSystem.Sparkle,
            PlayOnEnable = false,
            Burst = 50,
            Speed = (300, 900),
            Drag = 2,
            StartColour = Theme.Gold,
        };
        root.Stretch().Holding(
            Kit.Picture("kit/shadow", Colour.Black.WithAlpha(0.6f)).Fill(new Edges(-44, -44, -32, -60)),
            RecruitKit.AthleteCard(c_cardWidth, legend: false, live: true).As(out folder.AthleteCard)
                .As(out folder.AthleteAnimation),
            RecruitKit.AthleteCard(c_cardWidth, legend: true, live: true).As(out folder.LegendCard)
                .As(out folder.LegendAnimation),
            RecruitKit.PlayCard(c_cardWidth).As(out folder.PlayCard),
            Kit.Stack().Carrying(folder.LevelupParticles).Sized(1).At(Anchor.Bottom, 0, 80));
        // Needs the athlete card built above, because the clip is made from that card's stars. The
        // legend card has no part in it.
        folder.AthleteStarAnimation = root.Add(new ClipPlayer().Add(StarsLanding(folder.AthleteCard.Stars)));
    }

    /// <summary>
    /// Lands the stars one after another, each dropping from 2.6 times its size to 1 in 0.2
    /// seconds. They start 0.12 apart, so each begins before the last has settled: with five stars
    /// the starts run from 0.01 to 0.49 and the clip ends at 0.69.
    /// </summary>
    private static Clip StarsLanding(UiAthleteStarPopulator row)
    {
        var clip = new Clip("Stars");
        foreach (var (index, star) in row.Stars.Index())
        {
            // The extra 0.01 keeps the first star's empty and full keys at different times, so
            // that it too starts out empty.
            float start = 0.01f + (0.12f * index);
            clip.Number(fill => star.FillAmount = fill, (0, 0), (start, 1, Ease.Hold))
                .Scale(star.Node, (start, 2.6f), (start + 0.2f, 1, Ease.Out));
        }

        return clip;
    }
}
