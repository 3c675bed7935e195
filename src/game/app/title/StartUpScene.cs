namespace Gridvale.App;

/// <summary>The layout of the screen that start-up runs behind, at launch and on a reload.</summary>
[Scene("AppStart")]
[Scene("AppReload")]
internal static class StartUpScene
{
    private const int c_stages = 7;
    private const int c_tips = 7;

    public static void Build(Scene scene)
    {
        var screen = TitleArt.Screen(scene);
        var loading = screen.Add<LoadingText>();
        loading.StageText = [.. Enumerable.Range(0, c_stages).Select(stage => Texts.Get($"Loading_Stage_{stage}"))];
        var percent = screen.Root.Add(new LoadingPercentNotification { Enabled = false });

        screen.Body.Holding(Tip().At(Anchor.Centre, 0, -150), Kit.Column(
                Space.Medium,
                Kit.Label().Saying(loading.StageText[0]).Centred().As(out loading.Text),
                Kit.Bar(height: 36).As(out loading.Progress),
                Kit.Caption().FontSize(TextSize.Tiny).Centred().Height(40).As(out percent.LoadingPercentText))
            .DockBottom(margins: new Edges(110, 110, Bottom: 70)));

        if (scene.Name == "AppReload")
        {
            screen.Add<RetryInitialisation>().LoadingText = loading;
        }
        else
        {
            screen.Add<AppStart>().LoadingText = loading;
        }
    }

    // One of the coach's tips, a different one at random at each start, to read while the game loads.
    private static Node Tip() => Kit.Panel(
            Kit.Label("Loading_TipTitle").Coloured(Theme.Gold).Centred(),
            Kit.Stack(Enumerable.Range(0, c_tips).Select(tip => Kit.Body($"Loading_Tip_{tip}").Centred().Fill()))
                .Height(120).Named("Tips").With<RandomVisibleChild>())
        .Width(640).Panelled(Theme.Night.WithAlpha(0.8f)).Named("Tip");
}
