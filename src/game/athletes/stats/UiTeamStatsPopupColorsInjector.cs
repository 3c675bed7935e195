namespace Gridvale.Athletes;

/// <summary>
/// A development aid for the team-stats popup: while it is switched on, it paints every listed picture in the colour
/// of its play style, each frame, so that a change of the style colours can be seen on the popup at once. It comes
/// switched off, and does nothing until it is switched on.
/// </summary>
public sealed class UiTeamStatsPopupColorsInjector : Component
{
    public UiTeamStatsPopupManager? Manager;

    public List<Image> ImagesIRColor { get; } = [];
    public List<Image> ImagesORColor { get; } = [];
    public List<Image> ImagesSPColor { get; } = [];
    public List<Image> ImagesLPColor { get; } = [];

    /// <summary>Lists each style bar of the popup's attackers under its style.</summary>
    public static void Gather(UiTeamStatsPopupColorsInjector injector, UiTeamStatsPopupManager popup)
    {
        injector.Manager = popup;
        foreach (var bar in popup.PlayOffensePopulators.SelectMany(row => row.Bars.Index()))
        {
            if (bar.Item.BarFull.GetInChildren<Image>(includeInactive: true) is { } image)
            {
                injector.ListOf((AthleteStyle)bar.Index).Add(image);
            }
        }
    }

    protected override void OnWake() => Enabled = false;

    protected override void OnUpdate()
    {
        AthleteStyle[] styles = [AthleteStyle.InsideRun, AthleteStyle.OutsideRun, AthleteStyle.ShortPass, AthleteStyle.LongPass];
        foreach (var style in styles)
        {
            var colour = StatColours.Of(style);
            ListOf(style).ForEach(image => image.Colour = colour);
        }
    }

    private List<Image> ListOf(AthleteStyle style) => style switch
    {
        AthleteStyle.InsideRun => ImagesIRColor,
        AthleteStyle.OutsideRun => ImagesORColor,
        AthleteStyle.ShortPass => ImagesSPColor,
        _ => ImagesLPColor,
    };
}
