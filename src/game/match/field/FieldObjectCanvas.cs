/*
 * Draws the state of the play on a flat canvas by passing positions in yards through a FieldLens.
 * The setters store yards, turn things, and show or hide nodes; OnLateUpdate then moves the focus,
 * pans the dolly, and stands the balls, the flag and the effects in their places. The focus has to
 * be settled first in that step, since all the later projections depend on it. The base class
 * holds the position that the camera follows.
 */
using MatchState = Gridvale.Match.MatchFlowManager.MatchState;

namespace Gridvale.Match;

/// <summary>The pitch drawn on a canvas, in perspective, under a camera that follows the ball.</summary>
public sealed class FieldObjectCanvas : FieldObject
{
    private const float c_flightHeightYards = 20;
    private const float c_turnsInFlight = 5;
    private const float c_panRate = 5;
    private const float c_glideRate = 9;

    // The view leads the play: it slides up to leave room for an attack that comes down the screen, and down to
    // keep a high ball in sight.
    private const float c_panForOpponent = 110;
    private const float c_panForFlight = -150;

    public Node CameraDolly = null!;
    public Node ScrimmageDirection = null!;
    public Node SpottedBall = null!;
    public Node FirstDownFlag = null!;
    public GroundGraphic[] Ground = [];

    private readonly FieldLens m_lens = new();
    private float m_scrimmagePosition;
    private float m_firstDownPosition;
    private float m_fieldElevation;
    private float m_pan;
    private bool m_opponentAttacks;
    /// <summary>
    /// X runs across the pitch, Y along it, and Z is the height, all in yards.
    /// </summary>
    private Vector3 m_ballYards;
    private Vector3 m_effectYards;

    /// <summary>The ball is set down somewhere new in these states, and the camera glides there.</summary>
    private static bool IsBallBeingPlaced => MatchFlowManager.Instance.CurrentMatchState
        is MatchState.StartOfHalf or MatchState.PointsScoredNewKickoff
        or MatchState.ChooseConversionPlay or MatchState.OvertimeStartQuarter;

    public override void SetPossessionDirection(int possessionDirection)
    {
        // A direction of 0 counts as the opponent's attack.
        m_opponentAttacks = possessionDirection <= 0;
        ScrimmageDirection.Angle = m_opponentAttacks ? 180 : 0;
    }

    public override void SetScrimmageLine(float fieldPosition) => m_scrimmagePosition = fieldPosition;

    public override void SetFirstDownLine(float firstDownPosition)
    {
        m_firstDownPosition = firstDownPosition;
        FirstDownLine.Show();
        FirstDownFlag.Show();
    }

    public override void HideFirstDownLine()
    {
        base.HideFirstDownLine();
        FirstDownFlag.Hide();
    }

    public override void SetBallPosition(float position, float elevation, float animProportion, float ballAngle)
    {
        // The sideways shift grows evenly with the flight: none at the kick, half at 0.5 and all
        // of it at the landing.
        float drift = animProportion * PlaySelectionSubManager.Instance.KickHorizontalShiftAtApogee;
        m_ballYards = new Vector3(drift, position, elevation * c_flightHeightYards);
        m_fieldElevation = elevation;

        // Seen from behind, a ball turning end over end keeps getting shorter and longer.
        float length = 0.62f + (0.38f * MathF.Abs(MathF.Cos(animProportion * c_turnsInFlight * MathF.PI)));
        // The child takes the squash because Stand rewrites the scale of TheBall itself each
        // frame. The length is 1 at the kick, 0.62 a tenth of the way through the flight, and 1
        // again at two tenths.
        TheBallChild.LocalScale = new Vector3(1, length, 1);
        TheBall.Angle = -ballAngle;
        TheBall.Show();
        TheBallShadow.Show();
    }

    public override void ShowBallKickEffect() => Replay(KickEffect);

    public override void ShowBallLandEffect()
    {
        (m_ballYards.Z, m_fieldElevation) = (0, 0);
        Replay(KickReceptionEffect);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        float gap = MathF.Abs(FieldPosition - m_lens.Focus);
        // The glide ends with a jump once the gap is 0.02 yards or less. In the other states the
        // focus takes FieldPosition at once, so the camera does not lag behind the play.
        m_lens.Focus = IsBallBeingPlaced && gap > 0.02f
            ? Maths.Damp(m_lens.Focus, FieldPosition, c_glideRate, MatchFlowManager.AnimDeltaTime)
            : FieldPosition;
        m_pan = Maths.Damp(m_pan, m_opponentAttacks ? c_panForOpponent : 0, c_panRate, MatchFlowManager.AnimDeltaTime);
        // Lead and flight add up: with the opponent attacking and the ball at its highest, the
        // offset settles at 110 - 150 = -40.
        CameraDolly.Offset = new Vector2(0, MathF.Round(m_pan + (m_fieldElevation * c_panForFlight), 1));

        // The ground graphics project by their own focus, so they need the same value, or the
        // lines would slide against the ball and the flag.
        foreach (var graphic in Ground)
        {
            graphic.Focus = m_lens.Focus;
        }

        ScrimmageLine.Require<FieldLine>().Position = m_scrimmagePosition;
        FirstDownLine.Require<FieldLine>().Position = m_firstDownPosition;
        // The resting ball gives way to the flying one, so the two are not shown together.
        SpottedBall.SetActive(ScrimmageLine.ActiveSelf && !TheBall.ActiveSelf);
        Stand(SpottedBall, new Vector3(0, m_scrimmagePosition, 0));
        Stand(FirstDownFlag, new Vector3(FieldLens.HalfWidth + 1, m_firstDownPosition, 0));
        // At the top of the flight the ball is drawn 1.7 times as large and its shadow, which
        // stays on the ground, half as large.
        Stand(TheBall, m_ballYards, 1 + (0.7f * m_fieldElevation));
        Stand(TheBallShadow, m_ballYards with { Z = 0 }, 1 - (0.5f * m_fieldElevation));
        Stand(KickEffect, m_effectYards);
        Stand(KickReceptionEffect, m_effectYards);
    }

    private void Replay(Node effect)
    {
        // The two effects share this spot, so both are hidden before one is shown; hiding also
        // lets an effect that is still up start afresh.
        m_effectYards = m_ballYards with { Z = 0 };
        KickEffect.Hide();
        KickReceptionEffect.Hide();
        effect.Show();
    }

    private void Stand(Node node, Vector3 yards, float scale = 1)
    {
        node.Offset = m_lens.Project(yards.X, yards.Y, yards.Z);
        node.LocalScale = new Vector3(scale * m_lens.ScaleAt(yards.Y));
    }
}
