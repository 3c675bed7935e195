namespace Gridvale.Athletes;

/// <summary>Shows on its node's label how many athletes of a position the user owns.</summary>
public sealed class UiAthleteCountPopulator : Component
{
    public bool CountNewOnly { get; set; }

    public AthletePosition Position { get; set; }

    public void Refresh() => Node.Require<SmartText>().Text =
        Texts.Format("{0:N0}", AppManager.User.AthleteCollection.CountAthletesOfPosition(Position, CountNewOnly));

    protected override void OnEnable() => Refresh();
}
