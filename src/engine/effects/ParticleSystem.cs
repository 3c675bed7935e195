/*
 * Keeps a list of particles, ages and moves them once a frame, and draws each as a quad facing the
 * viewer. OnLateUpdate drives it: a pending Play comes first, then Simulate moves the living,
 * removes the dead and lets EmitFor add the newborn through Emit and Spawn. AddShapes only reads,
 * from the live list or, when StepsPerSecond is set, from a copy refreshed at that rate. Positions
 * and velocities are in world space or the node's space according to InWorldSpace, which Spawn,
 * Simulate and AddShapes must all see alike during a particle's life.
 */
using System.Runtime.InteropServices;

namespace Gridvale.Engine;

/// <summary>
/// Throws out sprites that move, turn, fade and die. Lengths are in the node's own units, and the defaults suit a
/// canvas. Confetti is a <see cref="Burst"/> of <see cref="Square"/>s with a palette, gravity, spin and flutter.
/// </summary>
public sealed partial class ParticleSystem : EffectGraphic
{
    private const float c_prewarmStep = 0.1f;

    private readonly List<Particle> m_particles = [];
    private float m_time;
    /// <summary>
    /// The fraction of a particle that Rate has earned but that has not been emitted yet.
    /// </summary>
    private float m_owed;
    private readonly List<Particle> m_shown = [];
    /// <summary>
    /// Infinity makes the next late update copy the particles at once, whatever the step, so a
    /// fresh start is not shown late.
    /// </summary>
    private float m_sinceShown = float.PositiveInfinity;
    private bool m_awaitsFirstFrame;

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits or any particle lives.</summary>
    public bool IsPlaying => IsEmitting || m_awaitsFirstFrame || Count > 0;

    public int Count => m_particles.Count;
    public override Texture Texture => Sprite.Texture;

    /// <summary>Starts from the beginning; living particles carry on.</summary>
    public void Play()
    {
        IsEmitting = true;
        m_awaitsFirstFrame = false;
        // Reset before the burst, because Spawn takes the start colour from m_time.
        m_time = m_owed = 0;
        m_sinceShown = float.PositiveInfinity;
        Emit(Burst);
        // Running for the longest lifetime lets the earliest births die off, as they would in a
        // system long under way. A longest lifetime of 1 takes about ten steps.
        for (float warmed = 0; Prewarm && warmed < Lifetime.Max; warmed += c_prewarmStep)
        {
            Simulate(c_prewarmStep);
        }
    }

    /// <summary>Emits no more; living particles carry on.</summary>
    public void Stop() => IsEmitting = m_awaitsFirstFrame = false;

    public void Clear()
    {
        m_particles.Clear();
        m_shown.Clear();
        m_sinceShown = float.PositiveInfinity;
    }

    public void Emit(int count)
    {
        // Births beyond MaxParticles are dropped, not put off until there is room.
        for (count = Math.Min(count, MaxParticles - Count); count > 0; count--)
        {
            m_particles.Add(Spawn(Rng.Cosmetic));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // If Play has already been called, it is not started a second time.
        m_awaitsFirstFrame = PlayOnEnable && !IsEmitting;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected internal override void OnLateUpdate()
    {
        // Whoever has just enabled it has by now also placed and coloured it.
        if (m_awaitsFirstFrame)
        {
            Play();
        }

        // Taken before the simulation, so that the node is destroyed only in the frame where play
        // runs out, and not while a system sits idle.
        bool wasPlaying = IsPlaying;
        float seconds = UsesRealTime ? Time.UnscaledDelta : Time.Delta;
        Simulate(seconds);

        // What is shown moves on once a step's time has passed, to within a sliver, as frames' times need not add up
        // to it exactly. It lives every frame all the same, so that it draws chance as it would otherwise.
        m_sinceShown += seconds;
        if (StepsPerSecond > 0 && m_sinceShown * StepsPerSecond >= 0.999f)
        {
            m_shown.Clear();
            m_shown.AddRange(m_particles);
            m_sinceShown = 0;
        }

        if (wasPlaying && !IsPlaying && DestroyWhenDone)
        {
            Node.Destroy();
        }
    }

    protected override void AddShapes(UiMesh mesh, Vector3 right, Vector3 up)
    {
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;
        float scale = MathF.Abs(Node.WorldScale.Y);
        var uv = Sprite.Uv;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(StepsPerSecond > 0 ? m_shown : m_particles))
        {
            float life = particle.Age / particle.Lifetime;
            float half = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1) * scale / 2;
            var extent = new Vector2(half * Sprite.Size.X / Sprite.Size.Y * Aspect, half);
            // The cosine squashes the height to nothing and then turns it negative, which flips
            // the quad over as a tumbling scrap would.
            extent.Y *= MathF.Cos(Flutter * MathF.Tau * particle.Age * particle.FlutterRate);
            float angle = particle.Angle * Maths.DegreesToRadians;
            if (Streak > 0)
            {
                // Only the motion seen in the viewer's plane counts, and its direction replaces
                // the particle's own angle. At 200 units a second, a Streak of 0.1 adds 10 to the
                // half width, so the quad grows by 20.
                var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
                var seen = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
                angle = MathF.Atan2(seen.Y, seen.X);
                extent.X += seen.Length() * Streak / 2;
            }

            var (sin, cos) = MathF.SinCos(angle);
            var across = ((right * cos) + (up * sin)) * extent.X;
            var along = ((up * cos) - (right * sin)) * extent.Y;
            var centre = Vector3.Transform(particle.Position, toWorld);
            var colour = particle.Colour * ColourOverLife.Evaluate(life);
            mesh.AddQuad(
                new UiVertex(centre - across - along, colour, uv.Min),
                new UiVertex(centre - across + along, colour, uv.At(Anchor.TopLeft)),
                new UiVertex(centre + across + along, colour, uv.Max),
                new UiVertex(centre + across - along, colour, uv.At(Anchor.BottomRight)));
        }
    }

    private void Simulate(float seconds)
    {
        // World-space velocities already include the node's scale, so gravity, given in the node's
        // units, needs it too.
        var pull = Gravity * (InWorldSpace ? Node.WorldScale : Vector3.One) * seconds;
        // The exponential makes drag independent of frame rate: two half steps keep the same share
        // of speed as one whole step.
        float kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + pull) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        // The dead go before anything is emitted, which frees their places under MaxParticles.
        // Newborns are first moved in the next step.
        m_particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting)
        {
            EmitFor(seconds);
        }
    }

    private void EmitFor(float seconds)
    {
        // At a Rate of 30, a frame of 0.05 seconds earns 1.5: one particle now, and the half
        // carried over makes two next time. Without a loop, a long frame earns nothing past the
        // Duration.
        m_owed += Rate * (Loop ? seconds : Math.Min(seconds, Duration - m_time));
        Emit((int)m_owed);
        m_owed %= 1;
        m_time += seconds;
        if (m_time >= Duration)
        {
            // Back to zero before the burst, so that a new round's particles take the gradient's
            // first colours.
            m_time = 0;
            IsEmitting = Loop;
            Emit(Loop ? Burst : 0);
        }
    }

    private Particle Spawn(Rng rng)
    {
        var heading = PickHeading(rng);
        var inBox = new Vector3(rng.Value(), rng.Value(), rng.Value()) - new Vector3(0.5f);
        var position = (inBox * Area) + (heading * Radius.Pick(rng));
        var velocity = heading * Speed.Pick(rng);
        // A Duration of zero would otherwise divide by zero.
        float progress = Duration > 0 ? m_time / Duration : 0;
        var colour = Colour.Lerp(
            StartColour.Evaluate(progress), (OtherStartColour ?? StartColour).Evaluate(progress), rng.Value());
        return new Particle
        {
            Position = InWorldSpace ? Node.ToWorld(position) : position,
            Velocity = InWorldSpace ? Vector3.TransformNormal(velocity, Node.LocalToWorld) : velocity,
            Colour = Palette.Length > 0 ? colour * rng.Pick(Palette) : colour,
            Lifetime = Math.Max(Lifetime.Pick(rng), 0.001f),
            Size = Size.Pick(rng),
            Angle = Angle.Pick(rng),
            Spin = Spin.Pick(rng),
            FlutterRate = rng.Range(0.6f, 1.4f),
        };
    }

    // A fan in the plane of a canvas, and a cone anywhere else.
    private Vector3 PickHeading(Rng rng)
    {
        // Half the spread lies on either side of the direction: on a canvas, 60 degrees about
        // straight up gives headings from 60 to 120 degrees.
        float half = Spread / 2 * Maths.DegreesToRadians;
        if (Canvas is not null)
        {
            var (y, x) = MathF.SinCos(MathF.Atan2(Direction.Y, Direction.X) + rng.Range(-half, half));
            return new Vector3(x, y, 0);
        }

        // An even pick of the forward part spreads headings evenly over the sphere's surface
        // instead of crowding them at the axis. A Spread of 360 gives -1 to 1, the whole sphere.
        float forward = rng.Range(MathF.Cos(half), 1);
        var (sin, cos) = MathF.SinCos(rng.Range(0, MathF.Tau));
        // The square root gives the heading unit length, and Max keeps rounding from putting a
        // negative number under it.
        var inCone = new Vector3(new Vector2(cos, sin) * MathF.Sqrt(Math.Max(1 - (forward * forward), 0)), forward);
        return Vector3.Transform(inCone, Maths.LookRotation(Direction));
    }

    /// <summary>
    /// A struct, so the loop in Simulate must take each one by reference for its changes to reach
    /// the list.
    /// </summary>
    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Colour Colour;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public float FlutterRate;
    }
}
