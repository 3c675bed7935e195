/*
 * Builds the screen and the timeline of its entrance, and leaves the choice of athlete to
 * UiDreamCompletePopupManager. The layout comes first, since the clip refers to nodes that it
 * creates. The exit callback loads the next athlete or leaves the screen, so the same clip plays
 * once for each dreamer.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of a dream come true: the athlete among his team mates, his words and his goal.</summary>
[Scene("DreamAchieved")]
internal static class DreamAchievedScene
{
    /// <summary>
    /// The moment of the cheer: the headline lands, the medal pops and the confetti bursts
    /// together.
    /// </summary>
    private const float c_cheer = 0.4f;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Stadium, HudRoom.None);
        var view = screen.Add<UiDreamCompletePopupManager>();

        screen.Body.Column(
            Space.Medium,
            CelebrationKit.Halo(Theme.Gold).Sized(0).At(Anchor.Centre, 0, 60),
            Kit.Picture("cards/dream").Sized(130).As(out var medal),
            CelebrationKit.Headline("DreamAchieved_Title").As(out var headline),
            CelebrationKit.NamePlate(view),
            CardKit.Stars(64).Centred().As(out view.StarPopulator),
            Kit.Stack(
                Festive.Glitter(1000, 800),
                Huddle(view).DockBottom(900, Edges.Symmetric(-Space.Margin, 0)).As(out var huddle),
                Confetti.Burst(out var confetti))
                .Flex(),
            Kit.Panel(
                Kit.Body().FontSize(TextSize.Label).Centred().As(out view.DreamDecriptions),
                Kit.Row(
                    Space.Small,
                    Kit.Icon("tick", 52, Theme.Good),
                    Kit.Heading().Coloured(Theme.Gold).As(out view.DreamCompletion))
                    .Centred(),
                Kit.Bar(Theme.Good).As(out ProgressBarPopulator goal))
                .Padding(Space.Large).As(out var dream),
            Kit.Button("Common_Button_OK", ButtonStyle.Primary, view.OnOkPressed).Named("OK").Width(520)
                .As(out var ok));

        // The event at 0 makes the view accept OK again, well before the button pops in at 1.3, so
        // the back button works from the start of the entrance. The goal bar fills from 0.8, just
        // after its panel has begun to pop at 0.7.
        var enter = new Clip("Enter")
            .Event(0, view.OnDreamAthleteShown)
            .Scale(huddle, (0, 0.85f), (c_cheer + 0.2f, 1, Ease.Out))
            .Slam(headline, c_cheer).Pop(medal, c_cheer).Event(c_cheer, confetti.Play)
            .Pop(dream, 0.7f).Number(goal.PopulatePercentage, (0.8f, 0), (1.5f, 1, Ease.Out))
            .Pop(ok, 1.3f);
        CelebrationKit.Direct(screen, view, enter, view.SetAndPopulateCurrentDreamAthleteInstaceOrReturn);
        PlayTutorial.AddToDream(scene, view);
    }

    /// <summary>
    /// The arguments run from left to right, so the mates join TeamAthletesObjects in the order
    /// written here. The view dresses models from the front of that list, so a short team fills the
    /// pair at depth 1.3 before the pair at 2.6.
    /// </summary>
    private static Node Huddle(UiDreamCompletePopupManager view)
    {
        return AthleteKit.Stage(
            new Framing(1.1f, 2.6f),
            Mate(Poses.WinClap, -0.75f, 1.3f, -18),
            Mate(Poses.WinFist, 0.75f, 1.3f, 18),
            Mate(Poses.WinPoint, -1.4f, 2.6f, -28),
            Mate(Poses.WinClap, 1.4f, 2.6f, 28),
            AthleteKit.Model(Poses.WinCheer).As(out view.DreamAthleteObject));

        Node Mate(string pose, float x, float z, float turn)
        {
            // The model is stored in the view first, because the view needs the node later to
            // dress it.
            view.TeamAthletesObjects.Add(AthleteKit.Model(pose, helmet: true));
            return view.TeamAthletesObjects[^1].Standing(x, z, turn);
        }
    }
}
