/*
 * Spreads one athlete over a card's widgets. Assigning the athlete runs Populate, which hands him
 * to the child populators, sets the legend, dream and boost marks and the badge, and last writes
 * the texts and background. With a null athlete that last part is skipped, so the old texts stay.
 * After training, PlayLevelUp fills the card with the stats held back, and the On...StatIncrease
 * methods then let them count up one by one.
 */
namespace Gridvale.Athletes;

/// <summary>Fills an athlete card. A card has only the parts that its layout gives it; the rest are skipped.</summary>
public class UiAthleteCardPopulator : Component
{
    public SmartText? FirstNameText;
    public SmartText? LastNameText;
    public SmartText? LevelText;
    public SmartText? DuplicateText;
    public LocaliseText? PositionText;
    public LocaliseText? LegendBonusText;
    public UiAthleteCardImage? CardImage;
    public UiAthletePlayStatPopulator? StatPopulator;
    public UiAthleteSkillPopulator? SkillPopulator;
    public UiAthleteStarPopulator? StarPopulator;
    public UiAthleteLevelUpButtonPopulator? LevelUpButtonPopulator;
    public UINotify? NewNotification;
    public Animator? BoostFX;
    public ClipPlayer? LevelUpAnimation;

    /// <summary>One for each rarity.</summary>
    public List<Node> Backgrounds { get; } = [];

    public List<Node> LegendIndicator { get; } = [];

    public List<Node> DreamIndicator { get; } = [];

    public AthleteInstance? AthleteInstance
    {
        get;
        set
        {
            field = value;
            Populate(fromLevelUp: false);
        }
    }

    /// <param name="fromLevelUp">Holds the stats at their old values until the level-up clip counts them up.</param>
    public void Populate(bool fromLevelUp)
    {
        var athlete = AthleteInstance;
        CardImage?.AthleteInstance = athlete;
        // This has to come before the athlete: assigning him makes the stat populator read the
        // flag and then clear it.
        StatPopulator?.PopulatedFromLevelUp = fromLevelUp;
        StatPopulator?.AthleteInstance = athlete;
        SkillPopulator?.AthleteInstance = athlete;
        StarPopulator?.AthleteInstance = athlete;
        LevelUpButtonPopulator?.AthleteInstance = athlete;

        LegendIndicator.ForEach(mark => mark.SetActive(athlete is { IsLegend: true }));
        DreamIndicator.ForEach(mark => mark.SetActive(athlete?.IsDreamComplete() == true));
        BoostFX?.SetFlag("Boosted", athlete?.Definition.AnyStatBoosted() == true);
        PopulateBadge(athlete);
        if (athlete is not null)
        {
            PopulateIdentity(athlete);
        }
    }

    /// <summary>Celebrates a level just gained, and counts the stats up to it.</summary>
    public void PlayLevelUp()
    {
        // Without a clip nothing would start the count-ups, so the stats are held back only when
        // there is one to play.
        Populate(fromLevelUp: LevelUpAnimation is not null);
        LevelUpAnimation?.Play();
    }

    /// <summary>
    /// Releases one held stat. Until its own method runs, that number stays at the previous level's
    /// value.
    /// </summary>
    public void OnIRStatIncrease() => StatPopulator?.StartIRTickUp();

    public void OnORStatIncrease() => StatPopulator?.StartORTickUp();

    public void OnSPStatIncrease() => StatPopulator?.StartSPTickUp();

    public void OnLPStatIncrease() => StatPopulator?.StartLPTickUp();

    public void OnShowDetailPressed()
    {
        // The athlete is marked as seen before the tabs refresh, so that a recount there no longer
        // finds him new.
        AthleteInstance?.SetToSeenOnAthleteSelection();
        NewNotification?.Hide();
        AppManager.HUD.NavigationTabs.RefreshNotifications();
    }

    private void PopulateBadge(AthleteInstance? athlete)
    {
        // A badge never steps down by itself, and a recycled card may still wear the last athlete's.
        NewNotification?.Hide();
        // Being new outranks being ready for legend, so an athlete who is both gets the "new"
        // badge.
        if (athlete is { SeenOnAthleteSelection: false })
        {
            NewNotification?.ShowNew();
        }
        else if (NewNotification is not null && athlete?.CanMakeLegend() == true)
        {
            NewNotification.ShowAlert();
        }
    }

    private void PopulateIdentity(AthleteInstance athlete)
    {
        var card = athlete.Definition;
        // Copies are counted from the user's own collection, not from the instance on the card,
        // which may be an athlete he does not own; that shows 0.
        int owned = AppManager.User.AthleteCollection.GetAthleteById(card.Id)?.NumDupes ?? 0;
        FirstNameText.SetText(card.Name.FirstName.ToUpperInvariant());
        LastNameText.SetText(card.Name.LastNameAndSuffix.ToUpperInvariant());
        LevelText.SetText(Texts.Format("{0:N0}", athlete.Level));
        DuplicateText.SetText(Texts.Format("{0:N0}", owned));
        PositionText.SetKey(ZTUtilities.GetPositionStringShort(card.Position, translate: false));
        foreach (var (rarity, background) in Backgrounds.Index())
        {
            // The list's order must match the rarity enum's numbers, as the index alone picks the
            // background that stays on.
            background.SetActive(rarity == (int)card.Rarity);
        }

        // A whole percentage becomes a fraction: 5 gives 0.05.
        float bonus = ZTPlayer.LegendBonusForRarity(card.Rarity) * 0.01f;
        // The label keeps the key it already has. The position is looked up inside the callback,
        // so that a change of language translates it too.
        FormattedText.Show(
            LegendBonusText,
            LegendBonusText?.Key ?? "",
            text => Texts.Format(text, bonus, ZTUtilities.GetPositionStringShort(card.Position)));
    }
}
