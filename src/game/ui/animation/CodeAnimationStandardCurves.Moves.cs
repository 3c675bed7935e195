/*
 * Gives callers static methods that move a node by anchor name. The convenience forms build a list
 * with one curve per AnchorField and end in AnimateMoveableWithCustomCurves, which finds the
 * node's moveable, resolves the names and hands over to AnimateMoveable.
 * OverrideSelectiveAnchorParams bypasses that path and changes single fields of a moveable
 * directly. Clips go to CodeAnimationClassic instead, and the moveable is told that its stored
 * pose may be out of date.
 */
using AnchorField = Gridvale.Ui.CodeAnimationAnchor.AnchorField;

namespace Gridvale.Ui;

// Anchors are given by name. An empty "from" is the present pose, and "*" is the node's own starting pose.
public sealed partial class CodeAnimationStandardCurves
{
    public static readonly Curve SimpleLine = Curve.Linear;
    public static readonly Curve EaseInAndOut = Curve.From(Ease.InOut);
    public static readonly Curve QuickStart = Curve.From(Ease.Out);
    public static readonly Curve SlowStart = Curve.From(Ease.In);
    /// <summary>
    /// Is 1 from start to end, so the field stands at its destination from the first time it is
    /// applied, while other fields may still be easing.
    /// </summary>
    public static readonly Curve InstantMove = new((0, 1), (1, 1));

    public enum StandardAnimCurve
    {
        None,
        SimpleLine,
        EaseInAndOut,
        QuickStart,
        SlowStart,
        InstantMove,
        NUM_CURVES,
    }

    /// <summary>
    /// None and NUM_CURVES give null, which leaves a field where it is.
    /// </summary>
    public static Curve? GetAnimCurve(StandardAnimCurve curve) => curve switch
    {
        StandardAnimCurve.SimpleLine => SimpleLine,
        StandardAnimCurve.EaseInAndOut => EaseInAndOut,
        StandardAnimCurve.QuickStart => QuickStart,
        StandardAnimCurve.SlowStart => SlowStart,
        StandardAnimCurve.InstantMove => InstantMove,
        _ => null,
    };

    /// <summary>
    /// A duration of 0 makes AnimateMoveable apply the end pose at once, without counting an
    /// animation.
    /// </summary>
    public static void SnapToAnchor(Node theObject, string toAnchor) =>
        AnimateMoveableBasic(theObject, "", toAnchor, 0);

    public static void AnimateMoveableBasic(Node theObject, string? fromAnchor, string toAnchor, float animDuration) =>
        AnimateMoveableDetailed(theObject, fromAnchor, toAnchor, animDuration, true, StandardAnimCurve.EaseInAndOut);

    /// <summary>Moves along a bow: one axis starts fast and the other slowly.</summary>
    public static void AnimateMoveableCurvedMotion(
        Node theObject, string? fromAnchor, string toAnchor, float animDuration, bool xThenY) =>
        AnimateMoveableDetailed(
            theObject,
            fromAnchor,
            toAnchor,
            animDuration,
            onlyAnimateThingsThatChange: true,
            StandardAnimCurve.EaseInAndOut,
            (xThenY ? AnchorField.PosX : AnchorField.PosY, StandardAnimCurve.QuickStart),
            (xThenY ? AnchorField.PosY : AnchorField.PosX, StandardAnimCurve.SlowStart));

    public static void AnimateMoveableDetailed(
        Node theObject,
        string? fromAnchor,
        string toAnchor,
        float animDuration,
        bool onlyAnimateThingsThatChange,
        StandardAnimCurve defaultCurve,
        params ReadOnlySpan<(AnchorField Field, StandardAnimCurve Curve)> animParams)
    {
        // Every field begins with the default curve and the pairs then replace single entries; if
        // a field is given twice, the last one wins. With None as the default, only the listed
        // fields move.
        var curves = Enumerable.Repeat(GetAnimCurve(defaultCurve), (int)AnchorField.NUM_FIELDS).ToArray();
        foreach (var (field, curve) in animParams)
        {
            curves[(int)field] = GetAnimCurve(curve);
        }

        AnimateMoveableWithCustomCurves(
            theObject, fromAnchor, toAnchor, animDuration, onlyAnimateThingsThatChange, curves);
    }

    public static void AnimateSimpleWithChannelFlags(
        Node theObject,
        string? fromAnchor,
        string toAnchor,
        float animDuration,
        bool useEasing,
        bool doX,
        bool doY,
        bool doScaleX,
        bool doScaleY,
        bool doAlpha,
        bool doRotation)
    {
        // The order must match AnchorField, because the position in this array decides which field
        // a curve drives.
        bool[] channels = [doX, doY, doScaleX, doScaleY, doAlpha, doRotation];
        var curve = useEasing ? EaseInAndOut : SimpleLine;
        AnimateMoveableWithCustomCurves(
            theObject, fromAnchor, toAnchor, animDuration, true, [.. channels.Select(on => on ? curve : null)]);
    }

    public static void AnimateMoveableWithCustomCurves(
        Node theObject,
        string? fromAnchor,
        string toAnchor,
        float animDuration,
        bool onlyAnimateThingsThatChange,
        IReadOnlyList<Curve?> animCurves)
    {
        if (theObject.Get<CodeAnimationMoveable>() is not { } moveable)
        {
            Log.Debug($"AnimateMoveable fails - {theObject.Name} is not a CodeAnimationMoveable");
            return;
        }

        // An empty toAnchor resolves to null, and AnimateMoveable then stops any running
        // animation, switches the node on and returns without moving it.
        var (from, to) = (Resolve(moveable, fromAnchor), Resolve(moveable, toAnchor));
        moveable.AnimateMoveable(from, to, animDuration, onlyAnimateThingsThatChange, animCurves);
    }

    /// <summary>Sends some quantities of a moveable to another anchor, in flight or at once.</summary>
    public static void OverrideSelectiveAnchorParams(
        Node theObject, string toAnchor, params ReadOnlySpan<(AnchorField Field, StandardAnimCurve Curve)> animParams)
    {
        if (theObject.Get<CodeAnimationMoveable>() is not { } moveable)
        {
            Log.Debug($"OverrideSelectiveAnchorParams fails - {theObject.Name} is not a CodeAnimationMoveable");
            return;
        }

        // With an empty name the moveable itself is the destination, which means its starting pose
        // once it has been initialised.
        var destination = Resolve(moveable, toAnchor) ?? moveable;
        foreach (var (field, curve) in animParams)
        {
            moveable.SetAnchorParam(destination, field, GetAnimCurve(curve));
        }

        // In flight, the next update picks up the new targets. At rest nothing would, so they are
        // applied here; fields not listed keep the curve and target of the last animation and are
        // applied again with them.
        if (!moveable.IsCodeAnimating)
        {
            moveable.SnapToDestination();
        }
    }

    public static void ClassicAnimation(Node theObject, string theAnimation, bool registerWithManagerCount = true)
    {
        theObject.Get<CodeAnimationClassic>()?.PlayRegularAnimation(theAnimation, registerWithManagerCount);
        // A clip may move the node without the moveable's knowledge, so the next animation has to
        // read the pose afresh or it would start from stored values.
        theObject.Get<CodeAnimationMoveable>()?.MarkCurrentValuesDirty();
    }

    public static void StopClassicAnimation(Node theObject) => theObject.Get<CodeAnimationClassic>()?.StopAnimation();

    /// <summary>
    /// Also true for a clip that was started without being counted, so it can differ from
    /// AnyAnimationsActive.
    /// </summary>
    public static bool IsObjectAnimating(Node theObject) =>
        theObject.Get<CodeAnimationMoveable>() is { IsCodeAnimating: true }
        || theObject.Get<CodeAnimationClassic>() is { IsRegularAnimating: true };

    /// <summary>
    /// An unknown name logs an error in GetAnchor and falls back to the node's own moveable, as "*"
    /// does, so the widget goes to its starting pose. Redirection is applied last, and to the own
    /// anchor as well.
    /// </summary>
    private static CodeAnimationAnchor? Resolve(CodeAnimationAnchor own, string? name) =>
        string.IsNullOrEmpty(name) ? null : ((name == "*" ? null : GetAnchor(name)) ?? own).GetRedirectionAnchorIfAny();
}
