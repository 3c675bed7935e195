/*
 * Places the ball at any instant from a list of timed keys, in a hand, at rest or in flight.
 * Follow must hand over at least one key, in order of time, before Show is called; Show then finds
 * the two keys round the instant and compares them. GripOf reads the same kind of list to tell how
 * far an athlete's hands have closed, and works without a ball, since athletes are posed to find
 * the hand points before Follow gets them.
 */
namespace Gridvale.Match;

/// <summary>The one ball of a highlight, which goes from hand to hand and carries on from each shot into the next.</summary>
internal sealed class StageBall
{
    private const float c_gravity = 9.8f;
    private const float c_gatherSeconds = 0.12f;

    private readonly MeshRenderer m_renderer;
    private readonly Trail m_trail;
    private BallKey[] m_keys = [];

    public StageBall(Node set)
    {
        Node = set.AddChild("Ball");
        Node.LocalScale = new Vector3(1.12f);
        m_renderer = Node.Add<MeshRenderer>();
        m_renderer.Values.SetColour(ModelHelpers.WrapLightColorProp, Colour.White);
        m_trail = Node.Add(new Trail { Width = 0.17f, Lifetime = 0.35f, IsAdditive = true, Colour = new(1, 0.8f, 0.4f, 0.7f) });
        if (Rendering.IsAttached)
        {
            (m_renderer.Mesh, m_renderer.Material) = (Wardrobe.Ball.Sculpting.Result, ModelPart.MaterialOf(Finish.Ball));
        }
    }

    public Node Node { get; }

    /// <param name="keys">Each with its point filled in.</param>
    public void Follow(BallKey[] keys)
    {
        m_keys = keys;
        // The set may have just moved to another mark, and an old trail would streak across the
        // cut.
        m_trail.Clear();
    }

    /// <summary>From 0 to 1, how firmly an athlete has it.</summary>
    public static float GripOf(BallPlace athlete, BallKey[] keys, float time)
    {
        float grip = 0;
        for (int i = 0; i < keys.Length; i++)
        {
            bool isLast = i == keys.Length - 1;
            // A hold is two neighbouring keys with the same athlete, or a last key with him, which
            // has no end.
            if (keys[i].Place == athlete && (isLast || keys[i + 1].Place == athlete))
            {
                // Seconds before or after the hold, zero or less within it. A hold that ends at
                // 0.83 still gives a grip of 0.5 at 0.89, and none from 0.95.
                float outside = MathF.Max(keys[i].Time - time, isLast ? 0 : time - keys[i + 1].Time);
                grip = MathF.Max(grip, Maths.InverseLerp(c_gatherSeconds, 0, outside));
            }
        }

        return grip;
    }

    public void Show(float time, Actor? a, Actor? b)
    {
        // Before the first key the first is used; after the last, both ends are the last key, so
        // the ball stays put.
        int index = Math.Max(Array.FindLastIndex(m_keys, key => key.Time <= time), 0);
        var (from, to) = (m_keys[index], m_keys[Math.Min(index + 1, m_keys.Length - 1)]);
        // An absent athlete leaves no holder, and the ball falls back to the keys' points.
        var holder = from.Place != to.Place ? null : from.Place switch
        {
            BallPlace.AthleteA => a,
            BallPlace.AthleteB => b,
            _ => null,
        };

        m_trail.IsEmitting = holder is null;
        if (holder is not null)
        {
            (Node.Position, Node.Rotation) = (holder.Hand.Position, holder.Hand.Rotation);
        }
        else if (from.Point == to.Point)
        {
            (Node.LocalPosition, Node.LocalRotation) = (from.Point, Maths.Euler(-100, 0, 0));
        }
        else
        {
            Fly(from, to, time - from.Time);
        }
    }

    public void LightFrom(Vector4 direction) => m_renderer.Values.SetVector(ModelHelpers.WrapLightDirProp, direction);

    private void Fly(BallKey from, BallKey to, float elapsed)
    {
        float seconds = to.Time - from.Time;
        // The average velocity plus half of what gravity takes away brings the ball to its target
        // on time: a flight of one second between equal heights leaves at 4.9 m/s upwards and
        // arrives at 4.9 downwards.
        var launch = ((to.Point - from.Point) / seconds) + new Vector3(0, c_gravity * seconds / 2, 0);
        var velocity = launch - new Vector3(0, c_gravity * elapsed, 0);
        // A flight to or from a bare point turns end over end; others spin about their line of
        // flight.
        bool tumbles = from.Place == BallPlace.Point || to.Place == BallPlace.Point;
        // Under steady gravity, the mean of the first and present velocities times the elapsed
        // time is the exact distance.
        Node.LocalPosition = from.Point + ((launch + velocity) / 2 * elapsed);
        Node.LocalRotation = Maths.LookRotation(velocity) * (tumbles ? Maths.Euler(elapsed * 800, 20, 0) : Maths.Euler(0, 0, elapsed * 1300));
    }
}
