/*
 * Names the animator's states, so that the code that builds a movement and the code that asks for
 * one agree on the same string. PositionMoves, ResultMoves and StandingMoves pair constants from
 * here with movements, and PoseMap picks among them by card, match, story or position. Two lists
 * gather the states that belong together as a set.
 */
namespace Gridvale.Athletes;

/// <summary>The states of every athlete's animator. All play on the spot, facing the model's +z.</summary>
public static class Poses
{
    // Standing loops.
    public const string Idle = "idle";
    public const string Match = "match";
    public const string Story = "story";
    public const string Talk = "talk";
    public const string CardProud = "card_proud";
    public const string CardCalm = "card_calm";
    public const string CardFierce = "card_fierce";
    public const string CardGrin = "card_grin";
    public const string ArmsFolded = "arms_folded";
    public const string HandsOnHips = "hands_on_hips";
    public const string TeamAttack = "team_attack";
    public const string TeamDefence = "team_defence";
    public const string HoldBall = "hold_ball";

    // A loop for each position.
    public const string Quarterback = "quarterback";
    public const string RunningBack = "running_back";
    public const string Receiver = "receiver";
    public const string TightEnd = "tight_end";
    public const string Centre = "centre";
    public const string Linebacker = "linebacker";
    public const string Rusher = "rusher";
    public const string Cornerback = "cornerback";
    public const string Safety = "safety";
    public const string DefensiveTackle = "defensive_tackle";

    // Loops for the end of a match.
    public const string WinCheer = "win_cheer";
    public const string WinFlex = "win_flex";
    public const string WinPoint = "win_point";
    public const string WinFist = "win_fist";
    public const string WinClap = "win_clap";
    public const string LoseSlump = "lose_slump";
    public const string LoseHands = "lose_hands";
    public const string LoseKneel = "lose_kneel";
    public const string TrophyLift = "trophy_lift";

    // Loops for play.
    public const string Run = "run";
    public const string Carry = "carry";
    public const string StiffArm = "stiff_arm";
    public const string Backpedal = "backpedal";
    public const string DropBack = "drop_back";
    public const string Block = "block";
    /// <summary>
    /// ResultMoves builds this one beside the wins, though it is grouped with play here and is left
    /// out of Results.
    /// </summary>
    public const string Dance = "dance";

    // These play once and hold their last frame.
    public const string Throw = "throw";
    public const string Catch = "catch";
    public const string CatchHigh = "catch_high";
    public const string DiveCatch = "dive_catch";
    public const string Juke = "juke";
    public const string Hurdle = "hurdle";
    public const string Dive = "dive";
    public const string Tackle = "tackle";
    public const string Tackled = "tackled";
    public const string Sacked = "sacked";
    public const string Swat = "swat";
    public const string Kick = "kick";
    public const string Spike = "spike";

    /// <summary>
    /// PoseMap draws from this at random, both for cards and for a position without a loop of its
    /// own. A name added here can turn up in either case, so it needs a movement as well.
    /// </summary>
    public static IReadOnlyList<string> Cards { get; } = [CardProud, CardCalm, CardFierce, CardGrin];

    /// <summary>
    /// Five wins, three losses, then the trophy. ResultMoves has a movement for each of the nine,
    /// and a state added here needs one there too.
    /// </summary>
    public static IReadOnlyList<string> Results { get; } =
        [WinCheer, WinFlex, WinPoint, WinFist, WinClap, LoseSlump, LoseHands, LoseKneel, TrophyLift];
}
