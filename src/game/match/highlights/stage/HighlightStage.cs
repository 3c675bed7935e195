namespace Gridvale.Match;

/// <summary>The stadium, and whatever stands, flies or films in it. It shows any instant of the shot that is set up.</summary>
public sealed class HighlightStage : Component
{
    private const float c_eyeLine = 1.15f;
    private const float c_cameraLag = 0.22f;
    private const float c_shakeDegrees = 0.9f;

    // Floodlights stand all round, so there is always one over the camera's shoulder.
    private static readonly Vector3 s_keyLight = Vector3.Normalize(new(-0.45f, 0.72f, -0.55f));

    /// <summary>Stands on the shot's mark, and holds everything that moves.</summary>
    public Node Set = null!;
    public Camera Camera = null!;
    public Node ContactProxy = null!;
    public Node GroundProxy = null!;

    /// <summary>The ball beside the name plate, shown with it.</summary>
    public MeshRenderer PlateBall = null!;

    private (Stadium Stadium, Extras User, Extras Opponent)? m_scenery;
    private FieldMarks m_marks = new(0, 0);
    private Shot m_shot = null!;
    private CameraMove m_cameraMove;
    private Actor? m_actorA;
    private Actor? m_actorB;
    private float m_shake;

    public Node BallNode => Ball.Node;

    private static HighlightManager Manager => HighlightManager.Instance;

    private StageBall Ball => field ??= new StageBall(Set);

    /// <summary>Makes ready for the play that has just been rolled. With no renderer there is no scenery.</summary>
    public void Dress()
    {
        var match = MatchFlowManager.Instance;
        m_marks = new FieldMarks(match.GetDistanceToGoal(), match.SelectionManager.MostRecentPlayResolution.Yardage);
        if (Rendering.IsAttached)
        {
            m_scenery ??= (new Stadium(Node), new Extras(Set, isOpponent: false), new Extras(Set, isOpponent: true));
            m_scenery.Value.Stadium.Dress(Manager.UserAttacking);
        }
    }

    /// <summary>Casts a shot from the manager's two slots.</summary>
    public void SetUp(string shotName, string? nextShotName)
    {
        m_shot = Shots.All[shotName];
        m_cameraMove = Rng.Cosmetic.Pick(m_shot.Cameras);
        m_actorA = Manager.AthleteA.AthleteObject is { } a ? new Actor(a) : null;
        m_actorB = Manager.AthleteB.AthleteObject is { } b ? new Actor(b) : null;
        m_scenery?.User.Cast(Manager.UserAttacking ? m_shot.Attackers : m_shot.Defenders);
        m_scenery?.Opponent.Cast(Manager.UserAttacking ? m_shot.Defenders : m_shot.Attackers);

        var ball = Ball.Node.Position;
        var next = Shots.All.GetValueOrDefault(nextShotName ?? "")?.Mark;
        Set.Position = m_shot.Mark == Mark.Ball ? ball with { Y = 0 } : m_marks.Of(m_shot.Mark, next);
        Ball.Follow(Array.ConvertAll(m_shot.Ball, key => key with { Point = Locate(key, ball, next) }));
    }

    /// <param name="time">In seconds of action.</param>
    public void Show(float time)
    {
        PoseAthletes(time);
        Ball.Show(time, m_actorA, m_actorB);
        GroundProxy.LocalPosition = m_shot.A?.Route.At(time) ?? default;
        ContactProxy.LocalPosition = Between(time, 0.5f) + new Vector3(0, c_eyeLine, 0);
        Film(time);

        var light = new Vector4(Vector3.Transform(s_keyLight, Camera.Node.Rotation), 0);
        m_actorA?.LightFrom(light);
        m_actorB?.LightFrom(light);
        Ball.LightFrom(light);
        PlateBall.Enabled = Manager.Overlay.NamePlate.ActiveInHierarchy;
        PlateBall.Values.SetVector(ModelHelpers.WrapLightDirProp, light);
        m_scenery?.User.Show(time, light);
        m_scenery?.Opponent.Show(time, light);
    }

    public void Shake(float strength) => m_shake = MathF.Max(m_shake, strength);

    protected override void OnUpdate() => m_shake = Maths.Damp(m_shake, 0, 6, Time.Delta);

    /// <summary>A hand's place is found by posing its owner as he will be at that time.</summary>
    private Vector3 Locate(BallKey key, Vector3 lastSeen, Mark? next)
    {
        PoseAthletes(key.Time);
        return key.Place switch
        {
            BallPlace.AthleteA => HandOf(m_actorA),
            BallPlace.AthleteB => HandOf(m_actorB),
            BallPlace.LastShot => Set.ToLocal(lastSeen),
            BallPlace.NextShot => Set.ToLocal(m_marks.Of(next ?? Mark.Downfield)) + key.Point,
            _ => key.Point,
        };

        Vector3 HandOf(Actor? actor) => actor is null ? Vector3.UnitY : Set.ToLocal(actor.Hand.Position);
    }

    private void PoseAthletes(float time)
    {
        Pose(m_actorA, m_shot.A, Manager.AthleteA, BallPlace.AthleteA);
        Pose(m_actorB, m_shot.B, Manager.AthleteB, BallPlace.AthleteB);

        void Pose(Actor? actor, Role? role, HighlightAthletePopulator slot, BallPlace hand)
        {
            if (role is not null)
            {
                actor?.Take(role, time, role.StanceAt(time, slot.PoseAnimation, StageBall.GripOf(hand, m_shot.Ball, time)));
            }
        }
    }

    private Vector3 Between(float time, float share)
    {
        var a = m_shot.A?.Route.At(time) ?? default;
        return Vector3.Lerp(a, m_shot.B?.Route.At(time) ?? a, share);
    }

    private void Film(float time)
    {
        // An operator follows the run of the play, not every swerve of it.
        float share = m_shot.FollowB.Evaluate(time);
        var subject = (Between(time - c_cameraLag, share) + Between(time, share) + Between(time + c_cameraLag, share)) / 3;
        var eye = subject + m_cameraMove.OffsetAt(m_shot.ToScreenTime(time) / m_shot.Duration);
        var view = Vector3.Lerp(
            Vector3.Normalize(subject + new Vector3(0, c_eyeLine, 0) - eye),
            Vector3.Normalize(Ball.Node.LocalPosition - eye),
            m_shot.FollowBall.Evaluate(time));
        var jolt = new Vector3(MathF.Sin(Time.Now * 53), MathF.Sin(Time.Now * 41), MathF.Sin(Time.Now * 31));
        Camera.Node.LocalPosition = eye;
        Camera.Node.LocalRotation = Maths.LookRotation(view) * Maths.Euler(jolt * m_shake * c_shakeDegrees);
    }
}
