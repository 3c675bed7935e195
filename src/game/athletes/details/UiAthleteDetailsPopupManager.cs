/*
 * Fills the athlete popup when it is enabled. Populate takes the athlete from the app state,
 * passes him to the card and biography populators, then sets what depends on whose he is and which
 * screen is open. LevelUpButtonClicked hands Populate to the training routine, so that the popup
 * can be refilled from the changed athlete and wallet. FullAthleteScene.Build assigns the fields.
 */
namespace Gridvale.Athletes;

/// <summary>
/// The selected athlete in full: card, biography, skills and dream. The team's own screens can train him here.
/// </summary>
public sealed class UiAthleteDetailsPopupManager : DetailsPopup
{
    public UiAthleteCardPopulator CardPopulator = null!;
    public UiAthleteBioPopulator BioPopulator = null!;
    public LocaliseText Position = null!;
    public LocaliseText DreamFlavor = null!;
    public SmartText DreamCondition = null!;
    public ProgressBarPopulator DreamBar = null!;
    public Node DreamNode = null!;
    public Node DuplicatesNode = null!;
    public Node TrainingNode = null!;
    public SmartText TrainingPoints = null!;
    public SmartText Silver = null!;

    public void Populate()
    {
        var state = AppManager.AppState;
        // With nothing selected, the QB of the user's team is shown; without one, the popup is
        // left as it was.
        if ((state.SelectedAthlete ?? AppManager.User.Team.GetAthlete(AthletePosition.QB)) is not { } athlete)
        {
            return;
        }

        // The fallback athlete comes from the user's team, so a missing selection must not count
        // as an opponent.
        CardPopulator.CardImage!.IsOpponent = state.SelectedAthlete is not null && !state.SelectedAthleteIsUsers;
        CardPopulator.AthleteInstance = BioPopulator.AthleteInstance = athlete;
        Position.Key = ZTUtilities.GetPositionStringLong(athlete.Position, translate: false);

        bool isOthers = ShowOtherOwner();
        DuplicatesNode.SetActive(!isOthers);
        // Another member's athlete is passed with a null dream, which hides the section.
        PopulateDream(athlete, isOthers ? null : athlete.GetDream());

        var wallet = AppManager.User.Wallet;
        // The "or" belongs to the pattern, so the legend test applies to both screens.
        TrainingNode.SetActive(
            !athlete.IsLegend
                && AppManager.TransitionManager.CurrentScreenName is "AthleteSelection" or "ManageScreen");
        TrainingPoints.Text = Texts.Format("{0:N0}", wallet.TrainingPoints);
        Silver.Text = Texts.Format("{0:N0}", wallet.SoftCurrency);
    }

    public void LevelUpButtonClicked() => StartRoutine(AthleteTraining.Train(CardPopulator, Populate));

    protected override void OnEnable() => Populate();

    private void PopulateDream(AthleteInstance athlete, AthleteDream? dream)
    {
        DreamNode.SetActive(dream is not null);
        if (dream is null)
        {
            return;
        }

        // A share stored as a float can come back a hair short of the whole number that it stands for.
        int progress = (int)(athlete.DreamProgressActual + 0.001f);
        DreamFlavor.Key = dream.QuoteStringKey;
        DreamBar.PopulatePercentage(athlete.DreamProgressProportion);
        // The count is cut, not rounded: 6.7 of 10 reads 6/10, while the bar takes the proportion
        // as it is.
        DreamCondition.Text = Texts.Format(
            "{0:N0}/{1:N0} {2}", progress, dream.EventAmount, Texts.Get(dream.UnitsStringKey).ToUpperInvariant());
    }
}
