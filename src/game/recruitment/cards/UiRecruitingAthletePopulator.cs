/*
 * Fills one athlete card and answers for the athlete on it. PopulateAthlete picks the instance,
 * writes the texts and switches between the normal and the duplicate nodes; the instance stays in
 * Athlete, where the details popup and CanBePurchased find it. The static members let other cards
 * share the rule for opening details.
 */
namespace Gridvale.Recruitment;

/// <summary>An athlete as the scout files him: a photo with his name taped on and his position noted.</summary>
public sealed class UiRecruitingAthletePopulator : Component
{
    public UiAthleteCardImage AthleteImage = null!;
    public UiAthleteStarPopulator Stars = null!;
    public SmartText PostItText = null!;
    public SmartText DuplicatePostItText = null!;
    public SmartText FirstNameText = null!;
    public SmartText LastNameText = null!;
    public SmartText TrainingPointsText = null!;

    /// <summary>One for each rarity.</summary>
    public List<Node> Backgrounds { get; } = [];

    public List<Node> NormalNodes { get; } = [];

    public List<Node> DuplicateNodes { get; } = [];

    /// <summary>
    /// Null until a card is filled, and then CanBePurchased is false. Otherwise its copies are
    /// compared with the number needed to evolve at his rarity: if that were 10, a ninth copy still
    /// leaves him purchasable and a tenth does not.
    /// </summary>
    public AthleteInstance? Athlete { get; private set; }

    /// <summary>Whether the screen is one on which a click on a card opens its details.</summary>
    internal static bool CanShowDetails =>
        AppManager.TransitionManager.CurrentScreenName is "RecruitScreen" or "TalentTakeoverSummary";

    public static void ShowDetailsOf(AthleteInstance? athlete)
    {
        if (athlete is not null)
        {
            AppManager.AppState.EquippedPlay = null;
            AppManager.AppState.SelectedAthlete = athlete;
            AppManager.TransitionManager.ShowPopup(UiAthleteDetailsButton.PopupName);
        }
    }

    public void PopulateAthlete(int athleteId, bool isDuplicate, bool onRecruitRevealScreen)
    {
        // Only a duplicate is looked up in the collection, so only then does the card carry the
        // user's own copies and progress. Anyone else, or a duplicate that is not found, gets a
        // fresh instance.
        var owned = isDuplicate ? AppManager.User.AthleteCollection.GetAthleteById(athleteId) : null;
        Athlete = owned ?? AthleteInstance.Create(athleteId);
        AthleteImage.AthleteInstance = Stars.AthleteInstance = Athlete;
        if (Athlete?.Definition is not { } definition)
        {
            // Without a definition the texts, backgrounds and nodes keep what the last athlete
            // left on them.
            return;
        }

        int rarity = (int)definition.Rarity;
        PostItText.Text = DuplicatePostItText.Text = definition.Position.ToString();
        FirstNameText.Text = definition.Name.FirstName;
        LastNameText.Text = definition.Name.LastName;
        Backgrounds.ForEach(background => background.SetActive(background == Backgrounds[rarity]));

        // On the reveal screen a duplicate keeps the normal look, though Athlete is still the
        // user's own instance.
        bool showsDuplicate = isDuplicate && !onRecruitRevealScreen;
        NormalNodes.ForEach(node => node.SetActive(!showsDuplicate));
        DuplicateNodes.ForEach(node => node.SetActive(showsDuplicate));
        if (showsDuplicate)
        {
            // A rarity past the end of the table takes the last entry: with four entries, rarity 5
            // reads index 3. An empty table gives index -1, for which ElementAtOrDefault returns
            // the default instead of throwing.
            var points = AppManager.DirectOfferManager.TrainingPointsLUT;
            TrainingPointsText.Text = Texts.Format(
                "+<img=training1/> {0:N0}", points.ElementAtOrDefault(Math.Min(rarity, points.Count - 1)));
        }
        else
        {
            Stars.PopulateRarity(rarity, allVisible: true, useEmptyBorder: true, fillAmount: 0);
        }
    }

    public void ShowDetailsPopup() => ShowDetailsOf(CanShowDetails ? Athlete : null);

    /// <summary>False once he has all the copies that he can use.</summary>
    public bool CanBePurchased() => Athlete is { IsLegend: false }
        && Athlete.NumDupes < CostRowDefinition.Current.NumDupesRequiredForEvo((int)Athlete.Definition.Rarity);
}
