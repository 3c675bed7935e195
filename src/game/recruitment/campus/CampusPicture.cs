namespace Gridvale.Recruitment;

/// <summary>Shows a piece of <see cref="CampusArt"/>, at the level that the user has reached.</summary>
public sealed class CampusPicture(string name, Func<int>? level = null) : Component
{
    /// <summary>Raised when a refresh finds the level higher than it was.</summary>
    public event Action? Grew;

    public int? ShownLevel { get; private set; }

    public static Node Part(string name, Func<int>? level = null) =>
        Kit.Picture().Named(name).Carrying(new CampusPicture(name, level));

    public static Node Stadium() => Part("stadium", () => AppManager.User.CurrentStadiumLevel);

    public static Node Training() => Part("training", () => AppManager.User.CurrentTrainingLevel);

    public static Node Hall() => Part("hall", () => AppManager.User.AthleteCollection.GetLegendCount());

    public void Refresh()
    {
        int now = level?.Invoke() ?? 0;
        bool hasGrown = now > ShownLevel;
        ShownLevel = now;
        Node.Require<Image>().Sprite = CampusArt.Get(name, now);
        if (hasGrown)
        {
            Grew?.Invoke();
        }
    }

    protected override void OnEnable() => Refresh();
}
