/*
 * Answers from its toggles and sliders whether a result or a distance is to be forced, passes
 * button presses to the match managers, and draws a read-out each frame. The control fields must
 * be filled before OnStart, which writes the captions from them. Instance follows OnEnable and
 * OnDisable, and PushDebug adds to the list only through it; OnUpdate then shows the latest of
 * those lines.
 */
namespace Gridvale.Match;

/// <summary>
/// A tester's overlay for steering a match. Unless the game is launched for testing it hides itself as it starts, so
/// a player never sees it.
/// </summary>
public sealed class MatchDebugMenu : Component
{
    private const int c_keptLines = 12;

    public Node DeployedObject = null!;
    public Toggle DiceRollToggle = null!;
    public Slider DiceRollSlider = null!;
    public SmartText DiceRollText = null!;
    public Toggle DistanceToggle = null!;
    public Slider DistanceSlider = null!;
    public SmartText DistanceText = null!;
    public SmartText QualityText = null!;
    public Toggle AlwaysShowHighlightsToggle = null!;
    public Toggle EnableExtendedDebugToggle = null!;
    public SmartText FrameRateText = null!;

    private readonly List<string> m_debugStringList = [];

    /// <summary>The overlay, while it is showing.</summary>
    public static MatchDebugMenu? Instance { get; private set; }

    /// <summary>Only the lines that contain it are shown.</summary>
    public string ExtendedDebugFilter { get; set; } = "";

    /// <summary>Takes a line for the read-out, and discards it unless the overlay is showing.</summary>
    public static void PushDebug(string text) => Instance?.m_debugStringList.Add(text);

    public static void ChargeSkills(int team) => MatchSkillManager.Instance.FullyChargeSkillsForTeam(team);

    public static void EndMatch() => MatchFlowManager.Instance.EndMatchDebug();

    public static void WinMatch(int score) => MatchFlowManager.Instance.WinMatchDebug(score);

    public static void LoseMatch() => MatchFlowManager.Instance.LoseMatchDebug();

    /// <summary>
    /// Progress is a proportion, so 1 is a finished dream; it is set on the signed-in user's team.
    /// </summary>
    public static void CompleteDreams() => AppManager.User.Team.Members.ForEach(athlete => athlete.SetDreamProgress(1));

    public bool ShouldAlwaysShowHighlight() => AlwaysShowHighlightsToggle.IsOn;

    public bool ShouldOverrideResult() => DiceRollToggle.IsOn;

    /// <summary>
    /// The slider gives a float, rounded before the cast: 2 becomes the member numbered 2.
    /// </summary>
    public PlayResult GetForcedResult() => (PlayResult)Maths.RoundToInt(DiceRollSlider.Value);

    public bool ShouldOverrideDistance() => DistanceToggle.IsOn;

    public float GetOverrideDistance() => DistanceSlider.Value;

    public bool IsPartOfDebugMenu(Node node) => node.IsWithin(Node);

    public void ToggleDeployed() => DeployedObject.SetActive(!DeployedObject.ActiveSelf);

    public void UpdateDiceRollText() => DiceRollText.Text = $"Force result: {GetForcedResult()}";

    public void UpdateDistanceText() => DistanceText.Text = $"Override distance: {GetOverrideDistance()}";

    public void UpdateQualityText()
    {
        var quality = AppManager.QualityManager;
        QualityText.Text = $"Quality: {quality.Level}/{QualityManager.Levels.Count} {quality.QualityLevel}";
    }

    /// <summary>The next level of quality, and after the highest the lowest again.</summary>
    public void QualityButtonPressed()
    {
        var quality = AppManager.QualityManager;
        // With three levels the index goes 0, 1, 2 and back to 0: at 2, 2 + 1 is not below 3.
        quality.SetLevel(quality.Level + 1 < QualityManager.Levels.Count ? quality.Level + 1 : 0);
        UpdateQualityText();
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable() => Instance = null;

    protected override void OnStart()
    {
        // The handlers write these texts only when a control changes, so the first ones are
        // written here.
        UpdateDiceRollText();
        UpdateDistanceText();
        UpdateQualityText();
        if (!QaTools.IsEnabled)
        {
            Node.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        // The scale is divided by the frame's time: a scale of 1 and a delta of 0.02 give 50. The
        // floor under the delta avoids a division by zero, so a delta of 0 at scale 1 reads
        // 100,000.
        int framesPerSecond = Maths.RoundToInt(Time.Scale / MathF.Max(Time.Delta, 0.00001f));
        string text = $"{framesPerSecond} - {CodeAnimationStandardCurves.GetActiveAnimsString()}";
        FrameRateText.Text = EnableExtendedDebugToggle.IsOn
            ? $"{text}\n{MatchFlowManager.Instance.GetDebugStateString()}\n{DebugList()}"
            : text;
    }

    private string DebugList()
    {
        // The filter runs before the cut, so these are the latest twelve lines that match, in the
        // order pushed, and not the matches among the latest twelve.
        string[] lines = [.. m_debugStringList.Where(line => line.Contains(ExtendedDebugFilter)).TakeLast(c_keptLines)];
        return lines.Length == 0 ? "" : $"---\n{string.Join('\n', lines)}";
    }
}
