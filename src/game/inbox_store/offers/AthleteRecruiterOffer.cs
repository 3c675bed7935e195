/*
 * Picks one athlete from the latest draw and holds it as the subject of a follow-up offer.
 * OffersManager calls CheckOfferCondition when it looks for a one-chance offer; that searches the
 * drafted athletes and stores the winner in AthleteInstance, which the popup then reads. The drawn
 * athletes are read afresh on each use, so a result belongs to the draw that was current at the
 * time.
 */
namespace Gridvale.InboxStore;

/// <summary>A one-chance offer of more copies of the most promising athlete of the last draw.</summary>
public sealed class AthleteRecruiterOffer(JsonObject data) : GenericOffer(data)
{
    public AthleteRarity AthleteRarity { get; } = data.GetEnum<AthleteRarity>("target_athlete_rarity");

    public AthleteInstance? AthleteInstance { get; private set; }

    private static IEnumerable<AthleteInstance> Drawn =>
        AppManager.RecruitmentManager.DraftedAthletes.Select(card => card.Athlete).OfType<AthleteInstance>();

    public static int GetTotalDupesInCurrentGacha(AthleteInstance athlete) => Drawn.Count(drawn => drawn == athlete);

    public static int GetDupesRequiredForMaxEvo(AthleteInstance athlete) =>
        CostRowDefinition.Current.NumDupesRequiredForEvo((int)athlete.Definition.Rarity) - athlete.NumDupes;

    public static bool NoDupesUpsellForThisRarity(AthleteRarity rarity) =>
        rarity == AthleteRarity.ThreeStar && !CostRowDefinition.EnableUpsellFor3StarDupes;

    public static AthleteInstance? FindBestOneTimeOffer(AthleteRarity rarity)
    {
        if (rarity < AthleteRarity.ThreeStar)
        {
            return null;
        }

        var excluded = AppManager.RecruitmentManager.GachaDatabase.AthletesExcludedFromUpsell;
        // When only new athletes count, one passes if this draw accounts for all its duplicates: 2
        // drawn with NumDupes 1 passes, 1 drawn with NumDupes 3 does not.
        bool newAthletesOnly = CostRowDefinition.Current.NoUpsellForDupes || NoDupesUpsellForThisRarity(rarity);
        return Drawn
            .Where(athlete => athlete.Definition.Rarity == rarity)
            .Where(athlete => !excluded.Contains(athlete.Definition.Id))
            .Where(athlete => !newAthletesOnly || GetTotalDupesInCurrentGacha(athlete) >= athlete.NumDupes)
            .Where(athlete => GetDupesRequiredForMaxEvo(athlete) > 0 && Score(athlete) > 0)
            .MaxBy(Score);

        // Rarity is the same for all candidates, so level and missing copies decide the ranking:
        // level 10 lacking 1 copy (-90) beats level 40 lacking 3 (-260).
        int Score(AthleteInstance athlete) =>
            (int)rarity * 2000 + athlete.Level - GetDupesRequiredForMaxEvo(athlete) * 100;
    }

    public override void Initialise()
    {
        base.Initialise();
        AthleteInstance = null;
    }

    /// <summary>Bought or missed, the offer can be raised again by the next draw, so it keeps no state.</summary>
    public override void SetStateTo(OfferState state)
    {
    }

    public override bool CheckOfferCondition()
    {
        AthleteInstance = FindBestOneTimeOffer(AthleteRarity);
        return AthleteInstance is not null;
    }
}
