namespace Gridvale.Recruitment;

/// <summary>Counts a number up from its previous value to its current one, in a second.</summary>
public sealed class LerpControl
{
    public bool DoLerp { get; private set; }
    public float LerpTime { get; private set; }
    public int PreviousValue { get; set; }
    public int CurrentValue { get; set; }

    public void StartLerp() => (DoLerp, LerpTime) = (true, 0);

    /// <summary>The number to show in this frame; none while it is not counting.</summary>
    public int? Advance(float seconds)
    {
        if (!DoLerp)
        {
            return null;
        }

        LerpTime += seconds;
        DoLerp = LerpTime <= 1;
        return (int)(PreviousValue + ((CurrentValue - PreviousValue) * Maths.Clamp01(LerpTime)));
    }
}
