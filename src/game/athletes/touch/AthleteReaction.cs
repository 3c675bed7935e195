namespace Gridvale.Athletes;

/// <summary>
/// An athlete on a stage who answers a tap: he rocks back and turns from it, strikes a pose for a moment, and drifts
/// back into place. It sits on a node of its own between the stage's world and the athlete's spot.
/// </summary>
public sealed class AthleteReaction : Component
{
    private const float c_rockBack = 0.22f;
    private const float c_turn = 24;
    private const float c_keepStrength = 3.5f;
    private const float c_poseSeconds = 1.7f;
    private const float c_poseFade = 0.15f;

    // A box round a standing athlete, in metres, from his feet.
    private static readonly Vector3 s_body = new(0.8f, 1.95f, 0.55f);

    /// <summary>The model that strikes the pose; with none, the first below.</summary>
    public Node? Model;

    public string Pose = Poses.WinFlex;

    private string? m_restPose;

    /// <summary>Taps taken so far.</summary>
    public int Taps { get; private set; }

    protected override void OnWake()
    {
        Node.GetOrAdd<RemainInPlace>().KeepStrength = c_keepStrength;
        var touch = Node.GetOrAdd<Touchable3D>();
        (touch.Centre, touch.Size) = (Vector3.UnitY * s_body.Y / 2, s_body);
        touch.OnClick += React;
    }

    // The stage films its world into a picture, so a press is seen through both.
    protected override void OnStart()
    {
        var stage = Node.GetInParent<AthleteStage>()!;
        var touch = Node.Require<Touchable3D>();
        (touch.Camera, touch.Picture) = (stage.Camera, stage.Picture.Node);
        Model ??= Node.GetInChildren<Animator>(includeInactive: true)?.Node;
    }

    private void React()
    {
        int tap = ++Taps;
        float side = Rng.Cosmetic.Range(0, 2) == 0 ? -1 : 1;
        Node.LocalPosition += Vector3.UnitZ * c_rockBack;
        Node.LocalRotation = Maths.Euler(0, side * c_turn, 0) * Node.LocalRotation;
        if (Model?.Get<Animator>() is not { } animator)
        {
            return;
        }

        // He goes back to whatever he was doing, unless something else has set him doing another thing meanwhile.
        m_restPose = animator.CurrentState == Pose ? m_restPose : animator.CurrentState;
        animator.Play(Pose, fade: c_poseFade);
        AppManager.SFXPool.PlayGenericSwipe(0.6f);
        After(c_poseSeconds, () =>
        {
            if (tap == Taps && animator.CurrentState == Pose && m_restPose is not null)
            {
                animator.Play(m_restPose, fade: 2 * c_poseFade);
            }
        });
    }
}

/// <summary>Puts an <see cref="AthleteReaction"/> round a spot of a stage.</summary>
public static class AthleteReactions
{
    /// <summary>The spot, held by a node that takes taps on the athlete standing there.</summary>
    public static Node Reacting(this Node spot, string pose = Poses.WinFlex)
    {
        // The holder stands where the spot stood, so that the tap is taken where the athlete is.
        var holder = new Node("Reacting") { LocalPosition = spot.LocalPosition };
        spot.LocalPosition = Vector3.Zero;
        spot.SetParent(holder);
        holder.Add(new AthleteReaction { Pose = pose });
        return holder;
    }
}
