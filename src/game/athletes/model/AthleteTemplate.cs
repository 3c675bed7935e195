namespace Gridvale.Athletes;

/// <summary>Puts an athlete model together.</summary>
public static class AthleteTemplate
{
    public static Template Template { get; } = new("Athlete", Build);

    [Template(ModelHelpers.AthletePath)]
    public static void Build(Node root)
    {
        AthleteMotion.Build(root.Add<Animator>());
        root.Add<AthleteFigure>();
        var model = root.Add<AthleteModelComponent>();
        (model.Helmet, model.Hair) = (root.AddChild("Helmet").Hidden(), root.AddChild("Hair"));
        (model.BallLocator, model.HeadLocator) = (root.AddChild("BallLocator"), root.AddChild("HeadLocator"));
        model.Ball = model.BallLocator.AddChild("Ball").Hidden();
    }
}
