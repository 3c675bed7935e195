namespace Gridvale.Ui;

/// <summary>
/// A scene's code-animation service: the anchors by name, and the count of animations that input waits for.
/// </summary>
public sealed partial class CodeAnimationStandardCurves : Component
{
    private static readonly List<CodeAnimationAnchor> s_anchors = [];
    private static readonly List<CodeAnimationClassic> s_activeClassicAnims = [];
    private static readonly List<CodeAnimationMoveable> s_activeMoveableAnims = [];
    private static int s_arbitraryDelay;

    /// <summary>Raised when the last animation has ended and the short delay after it has run out.</summary>
    public event Action? Settled;

    public static CodeAnimationStandardCurves? Instance { get; private set; }
    public static int NumActiveAnimations { get; private set; }

    /// <summary>
    /// The seconds that moveables advance by in this frame. The match supplies its own, which can pause.
    /// </summary>
    public Func<float> TimeStep { get; set; } = () => Time.Delta;

    /// <summary>How fast the scene is running; the delay after the last animation is twice this many frames.</summary>
    public Func<float> TimeScale { get; set; } = () => 1;

    internal static float DeltaTime => Instance?.TimeStep() ?? Time.Delta;

    public static bool AnyAnimationsActive() => NumActiveAnimations > 0 || s_arbitraryDelay > 0;

    public static void DoArbitraryDelay(int delayFrames) => s_arbitraryDelay = Math.Max(s_arbitraryDelay, delayFrames);

    public static string GetActiveAnimsString() =>
        $"{NumActiveAnimations} ({s_activeClassicAnims.Count}:{s_activeMoveableAnims.Count})";

    public static void RegisterAnchor(CodeAnimationAnchor theAnchor) => s_anchors.Add(theAnchor);

    public static void DeregisterAnchor(CodeAnimationAnchor theAnchor) => s_anchors.RemoveAll(a => a == theAnchor);

    public static CodeAnimationAnchor? GetAnchor(string anchorName)
    {
        // An anchor under a hidden parent, or one that starts later in this frame, has not registered itself.
        var found = s_anchors.Find(anchor => anchor.IsAlive() && anchor.Node.Name == anchorName)
            ?? Scenes.FindAll<CodeAnimationAnchor>(includeInactive: true).Find(a => a.Node.Name == anchorName);
        if (found is null)
        {
            Log.Error($"GetAnchor {anchorName} failed");
        }

        return found;
    }

    /// <summary>For anything that animates by itself and must hold input back. Call it in balanced pairs.</summary>
    public static void AddOrSubtractAnimatingThing(int plusMinus)
    {
        NumActiveAnimations += plusMinus;
        if (NumActiveAnimations < 0)
        {
            Log.Error("AddOrSubtractAnimatingThing goes below 0");
        }

        // With no service in the scene nothing would count the delay down.
        if (NumActiveAnimations <= 0 && Instance is not null)
        {
            DoArbitraryDelay(2 * (int)Instance.TimeScale());
        }
    }

    public static void AddOrSubtractClassicAnimation(CodeAnimationClassic theAnim, bool doAdd) =>
        Count(s_activeClassicAnims, theAnim, doAdd);

    public static void AddOrSubtractMoveableAnimation(CodeAnimationMoveable theAnim, bool doAdd) =>
        Count(s_activeMoveableAnims, theAnim, doAdd);

    protected override void OnWake() => Instance = this;

    protected override void OnUpdate()
    {
        if (NumActiveAnimations == 0 && s_arbitraryDelay > 0 && --s_arbitraryDelay == 0)
        {
            Settled?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            s_arbitraryDelay = 0;
        }
    }

    private static void Count<T>(List<T> running, T animation, bool doAdd)
    {
        if (doAdd)
        {
            running.Add(animation);
        }
        else
        {
            running.Remove(animation);
        }

        AddOrSubtractAnimatingThing(doAdd ? 1 : -1);
    }
}
