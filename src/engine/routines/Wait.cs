namespace Gridvale.Engine;

/// <summary>
/// What a routine can yield, besides null (the next frame), another iterator (run in place), and any
/// <see cref="IOperation"/>, such as another routine's handle.
/// </summary>
public static class Wait
{
    /// <summary>Resumes once this frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Waits in game time, which the time scale stretches. Always costs at least a frame.</summary>
    public static IOperation Seconds(float seconds)
    {
        var (frame, end) = (Time.Frame, Time.PreciseNow + seconds);
        return new Condition(() => Time.Frame > frame && Time.PreciseNow >= end);
    }

    /// <summary>Waits in real time. Always costs at least a frame.</summary>
    public static IOperation RealSeconds(float seconds)
    {
        var (frame, end) = (Time.Frame, Time.PreciseReal + seconds);
        return new Condition(() => Time.Frame > frame && Time.PreciseReal >= end);
    }

    /// <summary>Costs no frame if the condition already holds.</summary>
    public static IOperation Until(Func<bool> condition) => new Condition(condition);

    public static IOperation While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> holds) : IOperation
    {
        public bool IsDone => holds();
    }
}
