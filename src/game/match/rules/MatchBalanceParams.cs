namespace Gridvale.Match;

/// <summary>The tuning of the match rules, which comes in a bundle so that it can change without a new build.</summary>
public sealed record MatchBalanceParams
{
    public const string AssetName = "MatchParameters";

    public int MoraleGainCritSucc { get; init; }

    public int MoraleGainSuccess { get; init; }

    public float MoraleLossFailureProportion { get; init; }

    public float MoraleLossCritFailProportion { get; init; }

    /// <summary>How far each point of the opponent's lead may tilt a roll towards the user.</summary>
    public float PctDiceRollAdvantagePerPointDiff { get; init; }

    /// <summary>How far each point of the user's lead may tilt a roll towards the opponent.</summary>
    public float PctOpponentAdvantagePerPointDiff { get; init; }

    public float MoraleMultiplierAtEndOfHalf { get; init; }

    public float UserBaseAverageDiceRollPct { get; init; }

    public float OpponentBaseAverageDiceRollPct { get; init; }

    /// <summary>A beginner's luck at prestige 0. It shrinks with each level, and is gone at the fifth.</summary>
    public float DiceRollBonusUpTo5Prestige { get; init; }

    /// <summary>In percent, for each point of morale that the side with the ball is ahead.</summary>
    public float SuccessBonusPerMoraleDifference { get; init; }

    public bool CacheAthleteImages { get; init; }

    public float SuccessBoostPctPerClash { get; init; }

    public float GoalLineDefensePctPerYardUnderTen { get; init; }

    public float DefensePredictionCorrectPenaltyPct { get; init; }

    public float DefensePredictionWrongBonusPct { get; init; }

    public float FieldGoalSuccessPctAtZero { get; init; }

    public float FieldGoalYardageForAutomaticFail { get; init; }

    public float ChanceOfPassFailureBeingSackPct { get; init; }

    public static MatchBalanceParams FromData(JsonObject? data) => new()
    {
        MoraleGainCritSucc = data.GetInt("morale_gain_crit_succ"),
        MoraleGainSuccess = data.GetInt("morale_gain_success"),
        MoraleLossFailureProportion = data.GetFloat("morale_loss_failure_proportion"),
        MoraleLossCritFailProportion = data.GetFloat("morale_loss_crit_fail_proportion"),
        PctDiceRollAdvantagePerPointDiff = data.GetFloat("pct_dice_roll_advantage_per_point_diff"),
        PctOpponentAdvantagePerPointDiff = data.GetFloat("pct_opponent_advantage_per_point_diff"),
        MoraleMultiplierAtEndOfHalf = data.GetFloat("morale_multiplier_at_end_of_half"),
        UserBaseAverageDiceRollPct = data.GetFloat("user_base_average_dice_roll_pct"),
        OpponentBaseAverageDiceRollPct = data.GetFloat("opponent_base_average_dice_roll_pct"),
        DiceRollBonusUpTo5Prestige = data.GetFloat("dice_roll_bonus_up_to_5_prestige"),
        SuccessBonusPerMoraleDifference = data.GetFloat("success_bonus_per_morale_difference"),
        CacheAthleteImages = data.GetBool("cache_athlete_images"),
        SuccessBoostPctPerClash = data.GetFloat("success_boost_pct_per_clash"),
        GoalLineDefensePctPerYardUnderTen = data.GetFloat("goal_line_defense_pct_per_yard_under_ten"),
        DefensePredictionCorrectPenaltyPct = data.GetFloat("defense_prediction_correct_penalty_pct"),
        DefensePredictionWrongBonusPct = data.GetFloat("defense_prediction_wrong_bonus_pct"),
        FieldGoalSuccessPctAtZero = data.GetFloat("field_goal_success_pct_at_zero"),
        FieldGoalYardageForAutomaticFail = data.GetFloat("field_goal_yardage_for_automatic_fail"),
        ChanceOfPassFailureBeingSackPct = data.GetFloat("chance_of_pass_failure_being_sack_pct"),
    };
}
