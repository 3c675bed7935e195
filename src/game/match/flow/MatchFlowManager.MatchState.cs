namespace Gridvale.Match;

public sealed partial class MatchFlowManager
{
    /// <summary>The stages of a match.</summary>
    public enum MatchState
    {
        Initial,
        StartOfGame,
        StartOfHalf,
        Kickoff,
        KickReceived,
        ResolveTouchback,
        ZeroDownRun,
        InterceptOrFumble,
        FirstDown,
        DoEndOfQuarter,
        Debrief,
        StartOfQuarter,
        ChoosePlay,
        ResolvePlay,
        ChooseConversionPlay,
        ResolveConversionPlay,
        TouchdownScored,
        SafetyScored,
        FieldGoalScored,
        OnePointConversionScored,
        TwoPointConversionScored,
        PointsScoredNewKickoff,
        PostPlayDownsCheck,
        Punt,
        HandoverOnFourth,

        /// <summary>Never entered: to a tutorial step it means any state.</summary>
        NONSTATE_forNuf,
        OvertimeStartQuarter,
        HalfTimeSwipe,
        EndOfGameSwipe,

        /// <summary>Never entered: it marks an empty queue.</summary>
        NONE,
    }

    /// <summary>Who is on the field.</summary>
    public enum SquadronState
    {
        UserOnOffense,
        UserKicking,
        OpponentOnOffense,
        OpponentKicking,
        MAX,
    }

    /// <summary>What a movement of the field shows.</summary>
    public enum FieldAnimType
    {
        ScrimmageLine,
        KickedBall,
        JustField,
        MAX,
    }
}
