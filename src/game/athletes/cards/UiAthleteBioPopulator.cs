/*
 * Assigning an athlete writes the four labels at once, while null leaves the previous athlete's
 * text standing.
 */
namespace Gridvale.Athletes;

/// <summary>An athlete's height, weight, major and home town.</summary>
public sealed class UiAthleteBioPopulator : Component
{
    private const int c_inchesInFoot = 12;

    public SmartText? Height;
    public SmartText? Weight;
    public SmartText? Major;
    public SmartText? Hometown;

    public AthleteInstance? AthleteInstance
    {
        get;
        set
        {
            field = value;
            if (value?.Definition is { } card)
            {
                // Height is in whole inches: 74 gives 74 / 12 = 6 and 74 % 12 = 2, shown as 6'2".
                Height.SetText(Texts.Format("{0}'{1}\"", card.Height / c_inchesInFoot, card.Height % c_inchesInFoot));
                Weight.SetText(Texts.Format("{0} lbs", card.Weight));
                Major.SetText(card.Major.ToUpperInvariant());
                Hometown.SetText($"{card.HomeTown}, {card.HomeState}".ToUpperInvariant());
            }
        }
    }
}
