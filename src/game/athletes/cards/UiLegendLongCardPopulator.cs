namespace Gridvale.Athletes;

/// <summary>How many of a position's athletes the user has made legends.</summary>
public sealed class UiLegendLongCardPopulator : Component
{
    // The English names, broken where the card has room. Another language says them as its texts do.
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
        PositionText.SetText(Texts.Database.CurrentLanguageResource == LanguageDatabase.DefaultLanguage
            ? s_names.ElementAtOrDefault((int)Position)
            : ZTUtilities.GetPositionStringLong(Position, plural: true).ToUpperInvariant());
        NumText.SetText(Texts.Format("{0}/{1}", legends, cards));
    }
}
