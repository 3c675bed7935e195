namespace Gridvale.QA;

/// <summary>
/// The testers' buttons, kept over every screen but the match (which has an overlay of its own): the way into the QA
/// menu, a quick match, a new knockout bracket and the service-diagnostics switch. It exists only in a run launched
/// for testing.
/// </summary>
public sealed class MenuDebugMenu : Component
{
    public const string MatchScene = "Match";

    private static readonly Colour s_selectedColour = new(0.2f, 0.7f, 0.2f, 0.57f);
    private static readonly Colour s_unselectedColour = new(0, 0, 0, 0.57f);

    public Node Canvas = null!;
    public Image OnlineServiceDebugButton = null!;
    public List<Node> ObjectsToHideWhenFirstClicked = [];

    /// <summary>The knockout team that a quick match is played against.</summary>
    public int QuickMatchOpponent { get; set; } = 1;

    /// <summary>Toggled and shown on its button; nothing else reads it yet.</summary>
    public bool DisplayServiceDiags { get; private set; }

    public bool DebugButtonHidden { get; private set; }

    public static void ShowDebugScreen() => AppManager.TransitionManager.ShowPopup(QAScreenManager.SceneName);

    public void ToggleDeployed() => ShowDebugScreen();

    public void HideDebugButton()
    {
        DebugButtonHidden = !DebugButtonHidden;
        ObjectsToHideWhenFirstClicked.ForEach(node => node.SetActive(!DebugButtonHidden));
    }

    /// <summary>Asks for a new knockout bracket of the current number, without retries.</summary>
    public void ResetDailyBracket() =>
        StartRoutine(new ResetDailyBracketRequest().Run(AppManager.DailyBracketManager.CurrentBracketTournament, false));

    public void StartQuickMatch()
    {
        if (AppManager.DatabaseManager.DailyBracketTeamDatabase.GenerateOpponent(QuickMatchOpponent) is { } opponent)
        {
            // The target is set alone: naming the link would write "Match" over the first of the testers' buttons.
            AppManager.CurrentMatchMeta.SetPracticeOpponent(opponent);
            var change = Node.With<UiChangeSceneButton>().Require<UiChangeSceneButton>();
            change.TargetScene = MatchScene;
            change.ButtonPressed();
        }
    }

    public void ToggleServiceDiags()
    {
        DisplayServiceDiags = !DisplayServiceDiags;
        OnlineServiceDebugButton.Colour = DisplayServiceDiags ? s_selectedColour : s_unselectedColour;
    }

    protected override void OnWake()
    {
        Scenes.SceneLoaded += OnSceneLoaded;
        OnlineServiceDebugButton.Colour = s_unselectedColour;
    }

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => Canvas.SetActive(scene.Name != MatchScene);
}
