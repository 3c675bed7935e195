/*
 * Puts together the match's node tree and ties it to the objects that run it. Build makes the
 * managers and menus first, then passes them to the layout builders, which store the widgets they
 * make in them, often through out parameters. The stage's parts are stacked from back to front, so
 * their order decides what covers what. The root then takes the surround, the trim, the stage and
 * the cover, and highlights, sound, animation curves, tutorial and debug tools come last.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The match: a stage of 16:9, built up from the grass to the cover that closes over it all.</summary>
[Scene("Match")]
internal static class MatchScene
{
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.None, HudRoom.None);
        // The usual scaler comes off because MatchCanvasScaler takes over the job below.
        screen.Root.Require<ZTCanvasScaler>().Remove();

        // The highlights' stadium camera draws on the window, and the match's widgets stay over it.
        screen.Root.Require<CanvasSetup>().UseSeperateCamera = true;
        screen.Add<MatchCanvasScaler>();
        screen.Add<CanvasShakeManager>();

        var match = screen.Add<MatchFlowManager>();
        var hud = match.MatchElements = screen.Add<MatchUiElements>();
        var prompt = screen.Add<MatchPrompt>();
        var pause = screen.Add<MatchBackKey>().PauseMenu = new MatchPauseMenu();
        var coach = new CoachMenu { EnableCoachSkills = AppManager.DebugMode };
        var selection = match.SelectionManager = new PlaySelectionSubManager();
        SelectionLayout.AddFormations(selection);
        match.ChangeSceneButton = screen.Root.Add(new UiChangeSceneButton { TargetScene = "PostMatch" });

        // Each dimmer darkens what stands before it in this list and leaves the rest bright.
        // AthleteDetailDarkinator covers the field, footer and boost icons but not the squad or
        // the athlete popup; TimeAndPointsDarkinator covers those as well, but not the playbook or
        // the scoreboard. PbOffscreen is the anchor that the playbook slides to when it closes, so
        // its name must match the one in SlidePlaybook.
        var stage = Kit.Stack(
            FieldLayout.Build(match, selection),
            Shade(),
            ClashLayout.Bars(),
            Footer(prompt, coach),
            SelectionLayout.Build(selection, prompt),
            ScoreboardLayout.BoostIcon(isOpponent: true).As(out hud.OpponentAllianceBoost),
            ScoreboardLayout.BoostIcon(isOpponent: false).As(out hud.UserAllianceBoost),
            Kit.Dimmer(hud.FullscreenBlockerClicked).As(out hud.AthleteDetailDarkinator),
            SquadLayout.Build(hud),
            ClashLayout.Particles(),
            AthletePopupLayout.Build(hud),
            Kit.Dimmer(hud.TimeAndPointsDarkinatorClicked).As(out hud.TimeAndPointsDarkinator),
            SelectionLayout.Playbook(selection),
            ScoreboardLayout.Build(hud, prompt, pause),
            CalloutLayout.Build(),
            MenuLayout.Coach(coach),
            MenuLayout.AutoPlayCatcher(coach.AutoPlay),
            MenuLayout.Pause(pause),
            AnchorAt("PbOffscreen", 0, -900, alpha: 0));
        var surround = Surround();
        screen.Root.Holding(
            surround,
            TallWindowTrim(surround),
            stage.Named("Stage").With<MatchSafeZone>().Clipping(),
            CoverKit.Cover().As(out match.MatchIntro));

        match.Highlights = HighlightKit.Add(scene, screen.Root);
        MatchSoundManager.AddTo(scene.Add("Sound"));
        scene.Add("CodeAnimation").Add<CodeAnimationStandardCurves>();
        MatchTutorialKit.Add(scene);
        MatchDebugKit.Add(scene);
    }

    /// <summary>Darkens the grass behind the rows of athletes.</summary>
    private static Node Shade()
    {
        // Centred at 720 and 480 high, this spans y 480 to 960, round the opponent's row at 602.
        // The lower wash spans -790 to -370, round the user's row at -646.
        var top = Kit.Wash("kit/fade", Theme.Night.WithAlpha(0.9f)).Put(StageWidth, 480, 0, 720);
        top.Angle = 180;
        return Group("Shade", top, Kit.Wash("kit/fade", Theme.Night).Put(StageWidth, 420, 0, -580));
    }

    /// <summary>
    /// The block spans y -961 to -787, so it overlaps the lower wash of Shade by 3 and leaves no
    /// gap.
    /// </summary>
    private static Node Footer(MatchPrompt prompt, CoachMenu coach) => Group(
        "Footer",
        Kit.Block(Theme.Night).Put(StageWidth, 174, 0, FooterY - 8),
        Words(null, TextSize.Label, Theme.Gold).Wrapping().Put(660, 120, -180, FooterY).As(out prompt.FooterText),
        MenuLayout.SideButtons(coach));

    /// <summary>Night round the stage, however wide or tall the window is beside it.</summary>
    private static Node Surround() => Kit.Block(Theme.Night).Put(StageWidth, StageHeight, 0, 0).Named("Surround")
        .With<NightUnlessCleared>()
        .Having(new UiMatchScreenDimensions { MatchWidth = true, MatchHeight = true });

    /// <summary>Bars that close a tall window above and below the stage, from one side of it to the other.</summary>
    private static Node TallWindowTrim(Node surround) => Kit.Stack(
            TrimBar(surround, (StageHeight / 2) + 200),
            TrimBar(surround, -(StageHeight / 2) - 200))
        .Named("Trim").With<HideIfNotTallPhone>();

    /// <summary>
    /// At 400 high and centred 200 beyond the stage's edge, a bar's inner side lies just on that
    /// edge. Its width follows the surround, not the stage.
    /// </summary>
    private static Node TrimBar(Node surround, float y) => Kit.Block(Theme.Night).Put(StageWidth, 400, 0, y)
        .Having(new UiMatchTransform { Source = surround, MatchWidth = true });
}
