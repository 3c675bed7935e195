namespace Gridvale.Match;

public sealed partial class PlaySelectionSubManager
{
    /// <summary>The stages of a snap.</summary>
    public enum SelectionState
    {
        Initial,
        PopulatePlaybook,
        SelectPlay,
        SpinningArrow,
        ShowingHighlight,
        SelectionComplete,
        GoingOffscreen,
        Offscreen,

        /// <summary>Never entered: to a tutorial step it means any state.</summary>
        NONSTATE_forNuf,
        PlaybookDeployed,
        PepTalksDeployed,
        END,
    }

    /// <summary>The stages of <see cref="SelectionState.SelectPlay"/>, from the choice to the roll.</summary>
    public enum PlaySelectionSubState
    {
        Initial,
        UserOffense_RevealInitialChoices,
        UserOffense_ShowBasePlay,
        UserOffense_ApplyClashAndSkillEffects,
        UserOffense_ConfirmOrChange,
        UserOffense_ApplyNewSkillEffect,
        UserOffense_ShowPlaybook,
        UserDefense_RevealInitialChoices,
        UserDefense_ChooseCard,
        UserDefense_ApplyNewSkillEffect,
        AnimateGoButton,
        RevealAiChoice,
        UserDefense_ApplyClashAndSkillEffects,
        BothCardsToMiddle,
        ApplyDefenseToPlayCard,
        OkayToSpinArrow,

        /// <summary>Never entered: to a tutorial step it means any sub-state.</summary>
        NONSTATE_forNuf,
        END,
    }

    /// <summary>What came of a snap. A new one stands for no play at all, as before a kick-off.</summary>
    public sealed record PlayResolution
    {
        public AthleteStyle PlayStyle { get; init; } = AthleteStyle.END;

        public DefensivePlayStyle DefensiveStyle { get; init; } = DefensivePlayStyle.END;

        public int PossessionTeam { get; init; } = -1;

        public PlayResult TheResult { get; init; } = PlayResult.MAX;

        public float Yardage { get; init; }

        /// <summary>Seconds off the match clock.</summary>
        public float TimeTaken { get; init; }

        /// <summary>Seconds that the ball takes to move on screen.</summary>
        public float RealTimeTaken { get; init; }

        public bool IsConversionPlay { get; init; }

        /// <summary>The chance of a success of either kind, at the roll.</summary>
        public float FinalSuccessProp { get; init; } = 0.5f;

        /// <summary>The chance of the critical result on the side of the pie that was hit.</summary>
        public float FinalCriticalProp { get; init; }

        public bool HasHighlight { get; set; }

        public int NumPointsScored { get; set; }

        public bool HasBeenPushedToRecords { get; set; } = true;

        public bool IsSuccess => TheResult is PlayResult.CriticalSuccess or PlayResult.Success;

        public bool IsFailure => TheResult is PlayResult.Failure or PlayResult.CriticalFailure;

        public bool IsCritical => TheResult is PlayResult.CriticalSuccess or PlayResult.CriticalFailure;
    }
}
