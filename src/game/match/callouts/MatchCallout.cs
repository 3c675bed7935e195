/*
 * Gives the match one place to announce things and to ask whether an announcement is still
 * running. Static calls go through Unless to the instance that woke last, and do nothing if there
 * is none. A line of text reuses this component's own node, which OnUpdate switches off when its
 * animation ends. A banner is a new node under PrefabAnimationParent, counted on creation and
 * counted off when it calls DestroyAfterAnimationFinished. IsAnimating joins the two.
 */
namespace Gridvale.Match;

/// <summary>Announces what has happened, in a line of text or with a banner. The match waits for either.</summary>
public sealed class MatchCallout : Component, IAnimationWaiter
{
    private static MatchCallout? s_instance;

    public SmartText[] AllTextfields = [];

    /// <summary>Each keeps its own shade, multiplied by the colour of the side concerned.</summary>
    public Graphic[] GraphicsToColorise = [];

    public Node PrefabAnimationParent = null!;

    private readonly List<Node> m_liveBanners = [];
    private bool m_isAnimating;
    /// <summary>
    /// Kept apart from the list, which drops a banner once it is no longer alive; this count falls
    /// as soon as a banner reports, and is what IsAnimating reads.
    /// </summary>
    private int m_numLiveBanners;

    public enum PrefabCallouts
    {
        FieldGoal,
        FirstDown,
        Fumbled,
        Interception,
        Touchdown,
        FinalMinute,
        END,
    }

    public enum AutoColor
    {
        AlwaysUser,
        OffenseTeam,
        DefenseTeam,
        END,
    }

    public IReadOnlyDictionary<PrefabCallouts, Template> Prefabs { get; init; } =
        new Dictionary<PrefabCallouts, Template>();

    public static bool IsAnimating() =>
        s_instance.IsAlive() && (s_instance.m_isAnimating || s_instance.m_numLiveBanners > 0);

    public static void PlayCallout(
        string calloutKey, bool suppressIfAutoPlay = false, AutoColor whichColor = AutoColor.AlwaysUser) =>
        PlayCalloutRaw(Texts.Get(calloutKey), suppressIfAutoPlay, whichColor);

    public static void PlayCalloutRaw(
        string calloutString, bool suppressIfAutoPlay = false, AutoColor whichColor = AutoColor.AlwaysUser) =>
        Unless(suppressIfAutoPlay)?.PlayCalloutPrivate(calloutString, whichColor);

    public static void PlayPrefabCallout(PrefabCallouts whichOne, bool suppressIfAutoPlay = false) =>
        Unless(suppressIfAutoPlay)?.PlayPrefabCalloutPrivate(whichOne);

    /// <summary>Takes down every banner that is still up, so that the match need wait for none of them.</summary>
    public static void TakeDownBanners()
    {
        if (s_instance.IsAlive())
        {
            // Each banner leaves the list as it goes.
            Array.ForEach([.. s_instance.m_liveBanners], static banner => banner.Destroy());
        }
    }

    public Template? GetPrefab(PrefabCallouts whichOne) => Prefabs.GetValueOrDefault(whichOne);

    public void DestroyAfterAnimationFinished()
    {
        m_numLiveBanners--;
        m_liveBanners.RemoveAll(static banner => !banner.IsAlive());
    }

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        // If another callout has woken since, it holds the field and must not be cleared by the
        // older one's end.
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    protected override void OnUpdate()
    {
        m_isAnimating = CodeAnimationStandardCurves.IsObjectAnimating(Node);
        Node.SetActive(m_isAnimating);
    }

    /// <summary>
    /// Gives null when no callout is alive, or when the caller asked for silence during autoplay;
    /// the callers' ?. then drops the call.
    /// </summary>
    private static MatchCallout? Unless(bool suppressIfAutoPlay) =>
        s_instance.IsAlive() && !(suppressIfAutoPlay && MatchFlowManager.Instance.AutoPlayRestOfMatch)
            ? s_instance
            : null;

    private void PlayCalloutPrivate(string text, AutoColor whichColor)
    {
        // With the user in possession, OffenseTeam compares true with true and gives the user's
        // colour, while DefenseTeam compares true with false and gives the opponent's. Without
        // possession the two swap.
        bool isOpponent = whichColor != AutoColor.AlwaysUser
            && MatchFlowManager.Instance.UserInPossession != (whichColor == AutoColor.OffenseTeam);
        var colour = MatchKit.TeamColour(isOpponent);
        Array.ForEach(GraphicsToColorise, graphic => graphic.Tint = colour);
        Array.ForEach(AllTextfields, label => (label.Text, label.Colour) = (text, Theme.InkOn(colour)));

        // Set here so that IsAnimating is true at once, before the next update. The node may have
        // been switched off after the last callout, so it is woken before its clip is played.
        m_isAnimating = true;
        Node.SetActive(true);
        CodeAnimationStandardCurves.ClassicAnimation(Node, "CallOut_In", false);
    }

    private void PlayPrefabCalloutPrivate(PrefabCallouts whichOne)
    {
        if (GetPrefab(whichOne) is not { } prefab)
        {
            Log.Error($"PlayPrefabCalloutPrivate {whichOne} DOES NOT EXIST");
        }
        else if (prefab.Instantiate(PrefabAnimationParent).Get<DestroyAfterAnimation>() is { } banner)
        {
            // Counted only with a DestroyAfterAnimation to report its end; otherwise nothing would
            // bring the count down and the match would wait on.
            m_numLiveBanners++;
            m_liveBanners.Add(banner.Node);
            banner.RegisterWithMatchCallout(this);
        }
    }
}
