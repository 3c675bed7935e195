namespace Gridvale.Match;

/// <summary>A model on the stage, which follows a role instead of playing its own clips.</summary>
internal sealed class Actor
{
    private const string c_acting = "acting";

    private readonly AthleteModelComponent m_model;
    private readonly List<Renderer> m_renderers;
    private Stance m_stance;

    public Actor(Node model)
    {
        m_model = model.Require<AthleteModelComponent>();
        m_renderers = model.GetAllInChildren<Renderer>(includeInactive: true);

        // It goes through the animator, whose other layers fit the skeleton to the athlete's build.
        var rig = model.Require<AthleteFigure>().Rig;
        m_model.Animator.State(new Clip(c_acting).Drive((_, weight) => rig.Take(m_stance, weight)));
        m_model.Animator.Play(c_acting);
        m_model.Animator.Enabled = false;
    }

    public Node Hand => m_model.BallLocator;

    public void Take(Role role, float time, in Stance stance)
    {
        (m_model.Node.LocalPosition, m_model.Node.LocalRotation) = (role.Route.At(time), role.TurnAt(time));
        m_stance = stance;
        m_model.Animator.Evaluate();
    }

    public void LightFrom(Vector4 direction)
    {
        foreach (var renderer in m_renderers)
        {
            renderer.Values.SetVector(ModelHelpers.WrapLightDirProp, direction);
        }
    }
}
