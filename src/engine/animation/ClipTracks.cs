namespace Gridvale.Engine;

/// <summary>The typed tracks of a clip. Each key is (seconds, value) or (seconds, value, easing).</summary>
public static class ClipTracks
{
    public static Clip Number(this Clip clip, Action<float> set, params Key<float>[] keys) =>
        clip.Track(set, null, float.Lerp, keys);

    /// <summary>The alpha of the node's canvas group, which is added if it has none.</summary>
    public static Clip Fade(this Clip clip, Node node, params Key<float>[] keys)
    {
        var group = node.GetOrAdd<CanvasGroup>();
        return clip.Track(alpha => group.Alpha = Maths.Clamp01(alpha), () => group.Alpha, float.Lerp, keys);
    }

    /// <summary>The node's <see cref="Node.Offset"/>. A layout group sets that too, so animate a child of its child.</summary>
    public static Clip Move(this Clip clip, Node node, params Key<Vector2>[] keys) =>
        clip.Track(offset => node.Offset = offset, () => node.Offset, Vector2.Lerp, keys);

    public static Clip MoveX(this Clip clip, Node node, params Key<float>[] keys) =>
        clip.Track(x => node.Offset = node.Offset with { X = x }, () => node.Offset.X, float.Lerp, keys);

    public static Clip MoveY(this Clip clip, Node node, params Key<float>[] keys) =>
        clip.Track(y => node.Offset = node.Offset with { Y = y }, () => node.Offset.Y, float.Lerp, keys);

    public static Clip Position(this Clip clip, Node node, params Key<Vector3>[] keys) =>
        clip.Track(position => node.LocalPosition = position, () => node.LocalPosition, Vector3.Lerp, keys);

    public static Clip Scale(this Clip clip, Node node, params Key<float>[] keys) =>
        clip.Track(scale => node.LocalScale = new Vector3(scale), () => node.LocalScale.X, float.Lerp, keys);

    public static Clip ScaleAxes(this Clip clip, Node node, params Key<Vector3>[] keys) =>
        clip.Track(scale => node.LocalScale = scale, () => node.LocalScale, Vector3.Lerp, keys);

    /// <summary>Degrees anticlockwise in the plane of the screen.</summary>
    public static Clip Turn(this Clip clip, Node node, params Key<float>[] keys) =>
        clip.Number(angle => node.Angle = angle, keys);

    public static Clip Rotate(this Clip clip, Node node, params Key<Quaternion>[] keys) =>
        clip.Track(rotation => node.LocalRotation = rotation, () => node.LocalRotation, Quaternion.Slerp, keys);

    /// <summary>The graphic's <see cref="Graphic.Tint"/>.</summary>
    public static Clip Tint(this Clip clip, Graphic graphic, params Key<Colour>[] keys) =>
        clip.Track(tint => graphic.Tint = tint, () => graphic.Tint, Colour.Lerp, keys);

    /// <summary>Whether the node is active. It must not be the node that plays the clip.</summary>
    public static Clip Show(this Clip clip, Node node, params Key<bool>[] keys) =>
        clip.Track(node.SetActive, null, static (from, to, t) => t < 1 ? from : to, keys);
}
