namespace Gridvale.Athletes;

/// <summary>An outline for each star of an athlete's rarity, filled as far as he has been trained.</summary>
public sealed class UiAthleteStarPopulator : UiAthleteFollowingPopulator
{
    private const int c_starsInTopRow = 3;

    /// <summary>Holds the fourth and fifth stars.</summary>
    public Node? BottomRow;

    public List<Image> Stars { get; } = [];

    public List<Image> StarShadows { get; } = [];

    public Sprite? EmptyBorder { get; set; }

    public Sprite? InProgressBorder { get; set; }

    /// <summary>How full the star being worked on is. Only one that is ready to be starred up is quite full.</summary>
    public static float CurrentStarFill(int level, int evoLevel)
    {
        var (bands, step) = Math.DivRem(level, AthleteDefinition.LevelsPerEvolution);
        return step > 0 ? 0.2f + ((step - 1) * 0.075f) : bands > evoLevel ? 1 : 0;
    }

    /// <param name="previousEvo">Shows the stars as they were before the last evolution.</param>
    /// <param name="noAlpha">Makes the stars opaque, whatever a fade left them at.</param>
    public void Populate(bool previousEvo = false, bool noAlpha = false)
    {
        int rarity = (int?)AthleteInstance?.Definition.Rarity ?? -1;
        int evo = AthleteInstance is null ? -1 : AthleteInstance.EvoLevel - (previousEvo ? 1 : 0);
        BottomRow.SetVisible(rarity >= c_starsInTopRow);
        foreach (var (i, outline) in StarShadows.Index())
        {
            outline.SetVisible(i <= rarity);
            outline.Sprite = i > evo ? EmptyBorder : InProgressBorder;
        }

        foreach (var (i, star) in Stars.Index())
        {
            star.SetVisible(i <= evo);
            star.FillAmount = i == evo ? CurrentStarFill(AthleteInstance!.Level, evo) : 1;
            star.Colour = noAlpha ? star.Colour.WithAlpha(1) : star.Colour;
        }
    }

    /// <summary>The stars of a bare rarity; a negative one means the athlete's own.</summary>
    /// <param name="allVisible">Without it they are transparent, for the screen to fade in.</param>
    public void PopulateRarity(int rarity, bool allVisible = true, bool useEmptyBorder = false, float fillAmount = 1)
    {
        rarity = rarity >= 0 ? rarity : (int?)AthleteInstance?.Definition.Rarity ?? -1;
        var colour = Colour.White.WithAlpha(allVisible ? 1 : 0);
        BottomRow.SetVisible(rarity >= c_starsInTopRow);
        foreach (var (i, outline) in StarShadows.Index())
        {
            outline.SetVisible(i <= rarity);
            outline.Sprite = i == 0 && !useEmptyBorder && !allVisible ? InProgressBorder : EmptyBorder;
            outline.Colour = colour;
        }

        foreach (var (i, star) in Stars.Index())
        {
            star.SetVisible(i <= rarity);
            (star.FillAmount, star.Colour) = (fillAmount, colour);
        }
    }

    protected override void OnAthleteChanged() => Populate();
}
