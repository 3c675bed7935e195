/*
 * Builds the callout stage: one reusable line of text that MatchCallout recolours and replays, and
 * a template for each banner. Build wires both into a MatchCallout; a banner's builder (FirstDown,
 * FinalMinute, Turnover or Score) assembles nodes and a clip and hands them to Finish. Finish
 * makes the clip send one event at the landing time, which sets off the burst and the shake, and
 * ties the banner's life to the clip. Each landsAt repeats by hand the key time at which the band,
 * stamp or words arrive, so the two must be changed together.
 */
using static Gridvale.Match.MatchCallout;
using static Gridvale.Match.MatchKit;
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

/// <summary>The band that a line of text sweeps across on, and the banners of the big moments.</summary>
internal static class CalloutLayout
{
    /// <summary>
    /// More than the 1200 of the widest band swept: moved by 1250, its near edge is 1250 - 600 =
    /// 650 from the centre.
    /// </summary>
    private const float c_sweep = 1250;

    /// <summary>The event that a banner's clip sends as the banner lands.</summary>
    private const string c_lands = "Lands";

    public static Node Build()
    {
        // The names do more than label templates: Score and Turnover use theirs as the clip's name
        // and in the text key, as in Match_Banner_Fumbled, and Distance compares it. A member of
        // PrefabCallouts without an entry here, such as END, gets a logged error instead of a
        // banner.
        var callout = new MatchCallout
        {
            Prefabs = new Dictionary<PrefabCallouts, Template>
            {
                [PrefabCallouts.FirstDown] = new("FirstDown", FirstDown),
                [PrefabCallouts.Touchdown] = new("Touchdown", root => Score(root, "Touchdown", 2.2f, confetti: 150)),
                [PrefabCallouts.FieldGoal] = new("FieldGoal", root => Score(root, "FieldGoal", 1.5f, confetti: 50)),
                [PrefabCallouts.Fumbled] = new("Fumbled", root => Turnover(root, "Fumbled", MatchSound.Fumble)),
                [PrefabCallouts.Interception] =
                    new("Interception", root => Turnover(root, "Interception", MatchSound.CatchPlusSting)),
                [PrefabCallouts.FinalMinute] = new("FinalMinute", FinalMinute),
            },
        };

        // The middle slab is white because its shade is multiplied by the side's colour, which
        // white leaves unchanged. The dark slab is not handed over for tinting, and stays as an
        // edge of (186 - 160) / 2 = 13 above and below.
        var band = Group(
            "Band",
            Slab(Theme.Night).Put(1200, 186),
            Slab(Colour.White, sheen: true).Put(1200, 160).As(out Graphic colour),
            Slab(Colour.White.WithAlpha(0.12f)).Put(60, 160, -470),
            Slab(Colour.White.WithAlpha(0.12f)).Put(60, 160, 470));
        // Has no text key, because PlayCalloutPrivate writes the text at each call.
        var words = Words(null, 104).Put(980, 140).As(out SmartText text);
        (callout.AllTextfields, callout.GraphicsToColorise) = ([text], [colour]);

        // The clip's name has to match the one in PlayCalloutPrivate, and the clip has to sit on
        // the node that carries the MatchCallout, since that is the node it is played on.
        var line = Group("Callout", band, words).Having(callout).WithClips(Sweep("CallOut_In", band, words, 1.05f)
            .Event(0, () => AppManager.SFXPool.PlayGenericSwipe(0.6f)));
        // The banners stand beside the line and not under it: MatchCallout switches its own node
        // off when the text is done, which would take a banner below it down too. Both are under
        // the node that shakes.
        var shaken = Group("Shaken", line, Group("Banners").As(out callout.PrefabAnimationParent));

        // Banners sweep in from beyond the stage, and a wide window must not show them on their way.
        return Kit.Stack(Group("Callouts", 0, 130, shaken.With<CanvasShakeChild>()))
            .Put(StageWidth, StageHeight).Clipping().Named("CalloutStage");
    }

    /// <summary>The band and its words come from opposite sides, linger, and go on their ways.</summary>
    private static Clip Sweep(string name, Node band, Node words, float seconds) => new Clip(name)
        .MoveX(band, (0, -c_sweep), (0.18f, 0, Ease.Out), (seconds - 0.16f, 0), (seconds, c_sweep, Ease.In))
        .MoveX(
            words,
            (0.02f, c_sweep),
            (0.22f, 20, Ease.Out),
            (seconds - 0.18f, -20),
            (seconds - 0.04f, -c_sweep, Ease.In));

    private static void FirstDown(Node root)
    {
        var band = Group(
            "Band", Slab(Theme.Night).Put(740, 150), TeamSlab().Put(720, 130), Slab(Theme.Gold).Put(720, 10, -12, -60));
        var words = TeamWords("Match_Banner_FirstDown", 96).Put(680, 124, 0, 4);
        // Keeps clear of a line of text shown at the same time: the banner spans -475 to -325, the
        // line's band -93 to 93.
        root.Offset = new Vector2(0, -400);
        var glint = new Template("Glint", _ => Group("Glint", 350, 0, Sparks(Theme.Gold, 14, 520, 30)));
        // With 0.75 seconds the words start to leave at 0.57 and the band at 0.59. Sweep needs
        // more than 0.40 seconds, or the words' exit at seconds - 0.18 would come before their
        // arrival at 0.22.
        Finish(root.Holding(band, words), Sweep("FirstDown", band, words, 0.75f), landsAt: 0.18f, burst: glint);
    }

    private static void FinalMinute(Node root)
    {
        var band = Group("Band", Slab(Theme.Bad).Put(1200, 150), Slab(Theme.Night).Put(1200, 130));
        var words = Kit.Row(Space.Medium, Kit.Icon("clock", 90, Theme.Bad), Words("Match_Banner_FinalMinute", 88))
            .At(Anchor.Centre);
        root.Offset = new Vector2(0, -470);
        Finish(
            root.Holding(band, words),
            Sweep("FinalMinute", band, words, 1.3f).Sound(0.1f, MatchSound.Heartbeat),
            landsAt: 0.18f,
            burst: new Template("Pulse", _ => Sparks(Theme.Bad, 24, 900, 40)));
    }

    private static void Turnover(Node root, string name, MatchSound sound)
    {
        // Added here because its two lists are filled below. PrefabCallout reads them as it wakes
        // and hides the list of the side without the ball, so of the two footnotes, which share
        // one place, one stays: YourBall if the user has possession at that moment.
        var banner = root.Add<PrefabCallout>();
        var stamp = Group(
            "Stamp",
            Slab(Theme.Night).Put(1240, 236),
            TeamSlab().Put(1240, 206),
            TeamWords($"Match_Banner_{name}", 140).Put(1000, 180),
            Footnote("Match_Banner_YourBall", Theme.Good).As(out var ours),
            Footnote("Match_Banner_TheirBall", Theme.Bad).As(out var theirs));
        (banner.ShowOnlyForUser, banner.ShowOnlyForOpponent) = ([ours], [theirs]);
        stamp.Angle = 5;

        // The stamp drops from 2.6 times its size and hits at 0.14, creeps to 1.05 while it is
        // read, then swells as it fades. The sound starts at 0.1, just ahead of the hit.
        var clip = new Clip(name)
            .Scale(stamp, (0, 2.6f), (0.14f, 1, Ease.In), (1.15f, 1.05f), (1.35f, 1.4f, Ease.In))
            .Fade(stamp, (0, 0), (0.1f, 1), (1.15f, 1), (1.35f, 0))
            .Sound(0.1f, sound);
        var sparks = new Template("Sparks", _ => Sparks(Theme.Bad, 40, 1500, 70));
        Finish(root.Holding(stamp), clip, landsAt: 0.14f, burst: sparks, shakes: true);
    }

    private static void Score(Node root, string name, float seconds, int confetti)
    {
        var banner = root.Add<PrefabCallout>();
        var rays = Kit.Rays(Theme.Gold.WithAlpha(0.75f), 1300);
        var light = Group("Light", Kit.Glow(Theme.Night.WithAlpha(0.8f), 1500), rays);
        var band = Group("Band", Slab(Theme.Gold).Put(1300, 262), TeamSlab().Put(1300, 238));
        var words = TeamWords($"Match_Banner_{name}", 154).Put(960, 220);
        var logos = Group(
            "Logo", 0, 250, Crest(isOpponent: false).As(out var ours), Crest(isOpponent: true).As(out var theirs));
        var distance = Group("Distance", 0, -180, Slab(Theme.Night).Put(460, 84).Holding(Distance(name)));
        (banner.ShowOnlyForUser, banner.ShowOnlyForOpponent) = ([ours, rays], [theirs]);

        // The other side's score is news, not a party.
        bool isOurs = MatchFlowManager.Instance.UserInPossession;
        // Possession is read while the banner is built, and decides length, sound and confetti
        // together. A touchdown of the user's stays opaque until 2.0 and is gone at 2.2; the
        // opponent's fades from 1.1 to 1.3. The end has to stay beyond 0.55, the last fixed key
        // below.
        float end = isOurs ? seconds : 1.3f;
        var clip = new Clip(name)
            .Fade(root, (0, 0), (0.1f, 1), (end - 0.2f, 1), (end, 0))
            .Scale(light, (0, 0.4f), (0.5f, 1, Ease.Out))
            .ScaleAxes(band, (0, new Vector3(1, 0, 1)), (0.18f, Vector3.One, Ease.Out))
            .Fade(words, (0.08f, 0), (0.18f, 1))
            .Scale(words, (0.08f, 3), (0.26f, 0.96f, Ease.In), (end, 1.04f))
            .Scale(logos, (0.26f, 0), (0.55f, 1, Ease.Overshoot))
            .Fade(distance, (0.3f, 0), (0.45f, 1))
            .Sound(0, isOurs ? MatchSound.TouchdownNoVoice : MatchSound.SweepImpact);
        // Without a burst Finish registers no effect, so the opponent's score still shakes the
        // screen but throws nothing.
        var shower = isOurs ? new Template("Confetti", _ => Confetti(confetti)) : null;
        Finish(root.Holding(light, logos, band, distance, words), clip, landsAt: 0.26f, burst: shower, shakes: true);
    }

    /// <summary>
    /// A touchdown counts up its yards, so its label has no key and the populator fills it. The
    /// delay of 0.3 matches the key at which Score starts to fade this panel in; at 0.5 the share
    /// is (0.5 - 0.3) / 0.4, and 40 yards read as 20. Any other name gets the fixed three points.
    /// </summary>
    private static Node Distance(string name) => name == "Touchdown"
        ? Words(null, TextSize.Heading, Theme.Gold).Having(new PlayResultCalloutPopulator
        {
            Result = PlayResultCalloutPopulator.ResultType.YardsGained,
            ValueFormat = Texts.Get("Match_Banner_Yards"),
            InitialAnimateDelay = 0.3f,
            AnimateDuration = 0.4f,
        })
        : Words("Match_Banner_ThreePoints", TextSize.Heading, Theme.Gold);

    /// <summary>
    /// The dark disc on the gold one leaves a ring of (290 - 274) / 2 = 8.
    /// </summary>
    private static Node Crest(bool isOpponent) => Group(
        "Crest",
        Kit.Picture("kit/circle", Theme.Gold).Put(290, 290),
        Kit.Picture("kit/circle", Theme.Night).Put(274, 274),
        TeamKit.TeamLogo(220, isOpponent).Node);

    /// <summary>
    /// The palette holds the user's team colour, which suits Score, where confetti is made for the
    /// user's own scores.
    /// </summary>
    public static Node Confetti(int count) => new Node("Confetti").Having(new ParticleSystem
    {
        Sprite = ParticleSystem.Square,
        Burst = count,
        Area = new Vector3(700, 100, 0),
        Spread = 200,
        Speed = (500, 1900),
        Drag = 2,
        Gravity = new Vector3(0, -1100, 0),
        Lifetime = (1.6f, 2.4f),
        Size = (18, 32),
        Spin = (-300, 300),
        Flutter = 2,
        Palette = [Theme.Gold, Theme.Text, TeamColour(isOpponent: false).Lighten(0.2f)],
    });

    private static Node TeamSlab() => Slab(Colour.White, sheen: true).With<Plate>(plate => plate.InTeamColour());

    private static Node TeamWords(string key, int size) => Words(key, size).With<TeamColorInk>();

    private static Node Footnote(string key, Colour colour) =>
        Slab(colour).Put(420, 76, 0, -150).Holding(Words(key, TextSize.Heading));

    /// <summary>
    /// Gives a banner its clip, which it goes with, and what the clip sets off as the banner lands: a burst of its own,
    /// and for the big moments a jolt of the screen.
    /// </summary>
    private static void Finish(Node root, Clip clip, float landsAt, Template? burst = null, bool shakes = false)
    {
        var events = root.Add<AnimEvent>();
        var effects = root.Add<AnimEffects>();
        if (burst is not null)
        {
            // Registered and spawned under the same name, which is how SpawnEffect finds it.
            effects.Effects.Add(new(burst.Name, burst));
            events.Events.Add(new(c_lands, () => effects.SpawnEffect(burst.Name)));
        }

        // PrefabCallout looks for tints from here down, so a piece in team colours has to sit
        // under the root.
        root.With<PrefabCallout>(banner => banner.ParentNodesForTeamColor = [root]);
        if (shakes)
        {
            events.Events.Add(new(c_lands, root.Require<PrefabCallout>().ShakeScreen));
        }

        // MatchCallout counts a banner by its DestroyAfterAnimation; without that component the
        // match would not wait for it, nor could TakeDownBanners reach it.
        root.WithClips(clip.Event(landsAt, () => events.TriggerAnimationEvent(c_lands)))
            .With<ClipPlayer>(player => player.PlaysOnEnable = true).With<DestroyAfterAnimation>();
    }
}
