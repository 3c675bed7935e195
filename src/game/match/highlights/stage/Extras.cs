namespace Gridvale.Match;

/// <summary>One team's unnamed players, who block and give chase around the two that a moment is about.</summary>
internal sealed class Extras
{
    private const int c_firstNumber = 63;

    private static readonly AthletePosition[] s_looks = [AthletePosition.C, AthletePosition.DT];

    private readonly List<Node> m_models = [];
    private (Role Role, Actor Actor)[] m_cast = [];

    public Extras(Node set, bool isOpponent)
    {
        foreach (var athlete in s_looks.Select(MatchKit.Team(isOpponent).Team.GetAthlete).OfType<AthleteInstance>())
        {
            var model = AthleteKit.Model(helmet: true).Hidden();
            model.SetParent(set);
            model.SetLayerRecursively(set.Layer);
            m_models.Add(model);

            // He borrows an athlete's looks, but not the number, since that athlete may be in the same shot.
            int number = c_firstNumber + (7 * m_models.Count) + (isOpponent ? 1 : 0);
            AppManager.AthleteFactory.SetupTeamAthlete(athlete, model, isOpponent: isOpponent, callback: _ => Renumber(model, number));
        }
    }

    public void Cast(Role[] roles)
    {
        foreach (var (index, model) in m_models.Index())
        {
            model.SetActive(index < roles.Length);
        }

        m_cast = [.. roles.Zip(m_models, (role, model) => (role, new Actor(model)))];
    }

    public void Show(float time, Vector4 light)
    {
        foreach (var (role, actor) in m_cast)
        {
            actor.Take(role, time, role.StanceAt(time, Poses.Idle, carrying: 0));
            actor.LightFrom(light);
        }
    }

    private static void Renumber(Node model, int number)
    {
        model.LocalScale = Vector3.One;
        model.GetAllInChildren<Renderer>(includeInactive: true)
            .ForEach(renderer => renderer.Values.SetFloat(ModelHelpers.AthleteNumberProp, number));
    }
}
