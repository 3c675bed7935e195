namespace Gridvale.Engine;

/// <summary>The frame's time, in seconds. It moves only between frames.</summary>
public static class Time
{
    // A stall must not throw animations and countdowns forward.
    private const float c_longestStep = 1f / 3;

    /// <summary>The calendar clock; the host may replace it.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time since the last frame.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time since launch.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Real time since launch.</summary>
    public static float Real => (float)PreciseReal;

    public static int Frame { get; private set; }

    internal static double PreciseNow { get; private set; }
    internal static double PreciseReal { get; private set; }

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = MathF.Min(seconds, c_longestStep);
        Delta = UnscaledDelta * Scale;
        PreciseNow += Delta;
        PreciseReal += seconds;
    }
}
