/*
 * Opens over the selection screen, which hides the team's cards, and then fills in the prestige
 * text and colours one star after another from the selected card's athlete. The inherited
 * ClosePopup brings the cards back.
 */
namespace Gridvale.Recruitment;

/// <summary>Shows the stars that an athlete has earned on the way to becoming a legend.</summary>
public sealed class UiLegendPopupManager : UiSelectionOverlay
{
    private const int c_prestigePoints = 1000;

    public SmartText PrestigePointsText = null!;

    public List<(Image Fill, Image Outline)> Stars { get; } = [];
    public Colour NormalStarOutline { get; set; } = Theme.Line;
    public Colour NewStarOutline { get; set; } = Theme.Gold;

    public void LaunchPopup(UiAthleteCardPopulator? selectedCard)
    {
        Open();
        if (selectedCard?.AthleteInstance is not { } athlete)
        {
            return;
        }

        PrestigePointsText.Text = Texts.Get("Legend_PrestigePointsGained", c_prestigePoints);
        foreach (var (index, star) in Stars.Index())
        {
            // Indexes start at 0, so an athlete at evolution 2 has stars 0 and 1 in white and the
            // rest in black.
            star.Fill.Colour = index < athlete.EvoLevel ? Colour.White : Colour.Black;
            star.Outline.Colour = index == athlete.EvoLevel + 1 ? NewStarOutline : NormalStarOutline;
        }
    }
}
