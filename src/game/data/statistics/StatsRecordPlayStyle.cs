namespace Gridvale.Data;

/// <summary>The styles that statistics are kept for.</summary>
public enum StatsRecordPlayStyle
{
    InsideRun,
    OutsideRun,
    ShortPass,
    LongPass,
    Punt,
    FieldGoal,
    Kneel,
    OnePointKick,
    END,
}
