namespace Gridvale.Data;

/// <summary>What is counted for each side and style.</summary>
public enum StatsFieldForPlay
{
    Successes,
    CriticalSuccesses,
    Failures,
    CriticalFailures,
    Yardage,
    Touchdowns,
    ConversionSuccess,
    ConversionFailure,
    TimesUsed,
    END,
}
