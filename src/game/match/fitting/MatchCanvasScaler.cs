namespace Gridvale.Match;

/// <summary>Fits the match's 16:9 stage to the window, and says how much is left over above and below it.</summary>
public sealed class MatchCanvasScaler : CanvasScaler
{
    private const float c_stageAspect = 1.778f;

    /// <summary>In canvas units, at the top and again at the foot.</summary>
    public float VerticalTrim => TrimFor(Display.Size);

    public override float GetScale(Vector2 targetSize) => targetSize.Y < c_stageAspect * targetSize.X
        ? targetSize.Y / ReferenceSize.Y
        : targetSize.X / ReferenceSize.X;

    private float TrimFor(Vector2 size)
    {
        float stage = c_stageAspect * size.X;
        return size.Y > stage ? (size.Y - stage) / stage * 0.5f * ReferenceSize.Y : 0;
    }
}
