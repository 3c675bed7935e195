namespace Gridvale.Data;

/// <summary>A kind of play. The first four are also the stats of an athlete.</summary>
public enum AthleteStyle
{
    InsideRun,
    OutsideRun,
    ShortPass,
    LongPass,
    AnyRun,
    AnyPass,
    Kneel,
    Punt,
    FieldGoal,
    AllStyles,
    OnePointKick,
    AnyKick,
    END,
}
