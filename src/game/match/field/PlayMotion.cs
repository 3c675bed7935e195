/*
 * Animates a play on the pitch by reading the match and selection state in every late update, so
 * nothing has to tell it that a phase has begun or ended. One timer runs while the routes do and
 * another while a play resolves, and each falls back to 0 outside its phase. From these and the
 * field's position it drives the markers, the band of ground and the ball.
 */
using static Gridvale.Match.MatchFlowManager;

namespace Gridvale.Match;

/// <summary>
/// Acts a snap out on the pitch: the markers run their routes while the arrow spins, a pass takes to the air, and
/// the ground that the play has won or lost lights up.
/// </summary>
internal sealed class PlayMotion : Component
{
    private const float c_runSeconds = 1.3f;
    private const float c_incompleteSeconds = 0.5f;
    private const float c_incompleteReach = 190;
    private const float c_passHeight = 110;

    public FieldObject Field = null!;
    public GainBand Band = null!;
    public Node Ball = null!;

    private float m_runTime;
    private float m_resolveTime;

    private static MatchFlowManager Match => MatchFlowManager.Instance;

    private static PlaySelectionSubManager Selection => PlaySelectionSubManager.Instance;

    protected override void OnLateUpdate()
    {
        bool isResolving = Match.CurrentMatchState is MatchState.ResolvePlay or MatchState.ResolveConversionPlay;
        var play = Selection.MostRecentPlayResolution;
        m_resolveTime = isResolving ? m_resolveTime + AnimDeltaTime : 0;

        RunRoutes();
        MarkGround(isResolving && !ZTUtilities.IsKickingPlay(play.PlayStyle));
        // Offset and scale are written in every frame, so when no pass is in flight the default
        // puts the ball back on its spot at scale 1.
        var (offset, growth) = isResolving && play.PlayStyle is AthleteStyle.ShortPass or AthleteStyle.LongPass
            ? Pass(play.Yardage)
            : default;
        (Ball.Offset, Ball.LocalScale) = (offset, new Vector3(1 + growth));
    }

    private void RunRoutes()
    {
        bool isRunning = Match.IsChoosingPlay && Selection.CurrentState
            is PlaySelectionSubManager.SelectionState.SpinningArrow
            or PlaySelectionSubManager.SelectionState.SelectionComplete;
        m_runTime = isRunning ? m_runTime + AnimDeltaTime : 0;
        if (isRunning)
        {
            float progress = Ease.InOut(Maths.Clamp01(m_runTime / c_runSeconds));
            Selection.TeamFormationPopulator!.RunRoutes(progress);
            Selection.OpponentFormationPopulator!.RunRoutes(progress);
        }
    }

    private void MarkGround(bool isMoving)
    {
        if (isMoving)
        {
            (Band.From, Band.To) = (Field.SpotAtSnap, Field.FieldPosition);
            Band.Colour = Band.To >= Band.From ? Theme.Good.Lighten(0.55f) : Theme.Bad;
        }

        // After the play the band keeps its last ends and fades from its own current opacity,
        // within a third of a second.
        float opacity = isMoving ? 1 : Maths.MoveTowards(Band.Tint.A, 0, 3 * AnimDeltaTime);
        Band.Tint = Colour.White.WithAlpha(opacity);
        Band.SetVisible(opacity > 0);
    }

    /// <summary>Where the ball is, from its spot, and how much larger its height makes it.</summary>
    private (Vector2 Offset, float Growth) Pass(float yards)
    {
        // A gain follows the ball's travel: 5 yards into a pass of 20 the share is 0.25, which
        // lifts the ball about 78 units and enlarges it by 0.42. At 0 yards there is no distance
        // to divide by, so time decides instead, and a loss has no flight.
        float share = yards switch
        {
            > 0 => MathF.Abs(Field.FieldPosition - Field.SpotAtSnap) / yards,
            0 => m_resolveTime / c_incompleteSeconds,
            _ => 1,
        };
        if (share >= 1)
        {
            return default;
        }

        float height = MathF.Sin(share * MathF.PI);
        var astray = yards == 0 ? new Vector2(0.8f, Match.CurrentDirection) * c_incompleteReach * share : default;
        return (astray + new Vector2(0, height * c_passHeight), 0.6f * height);
    }
}
