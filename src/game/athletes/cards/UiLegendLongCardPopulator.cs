namespace Gridvale.Athletes;

/// <summary>How many of a position's athletes the user has made legends.</summary>
public sealed class UiLegendLongCardPopulator : Component
{
    private static readonly string[] s_names =
    [
        "QUARTER\nBACKS", "RUNNING\nBACKS", "WIDE\nRECEIVERS", "TIGHT\nENDS", "CENTERS",
        "MIDDLE\nLINEBACKERS", "OUTSIDE\nLINEBACKERS", "CORNER-\nBACKS", "SAFETIES", "DEFENSIVE\nTACKLES",
    ];

    public SmartText? NumText;
    public SmartText? PositionText;

    public AthletePosition Position { get; set; }

    protected override void OnStart()
    {
        int legends = AppManager.User.AthleteCollection.OfPosition(Position).Count(athlete => athlete.IsLegend);
        int cards = AppManager.DatabaseManager.AthleteDatabase.Count(card => card.Position == Position);
        PositionText.SetText(s_names.ElementAtOrDefault((int)Position));
        NumText.SetText(Texts.Format("{0}/{1}", legends, cards));
    }
}
