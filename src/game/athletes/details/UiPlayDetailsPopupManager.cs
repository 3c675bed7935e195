/*
 * Fills the play popup when it is enabled. OnEnable picks the play, gives it to the card, writes
 * the outcome rows through PopulateOutcomes, and then hides the sections that do not apply to this
 * play or owner. FullPlayScene.Build must have assigned the fields and added the rows first.
 */
namespace Gridvale.Athletes;

/// <summary>The selected play in full: its diagram, its outcomes and the athletes that it relies on.</summary>
public sealed class UiPlayDetailsPopupManager : DetailsPopup
{
    public UiPlayCard CardPopulator = null!;
    public LocaliseText TeamRatingsTitle = null!;
    public Node PlayNotOwnedFlag = null!;
    public Node KnowledgeNode = null!;
    public Node AthletesNode = null!;
    public SmartText RestText = null!;

    /// <summary>The key to the pie, from the worst outcome to the best.</summary>
    public List<Outcome> Outcomes { get; } = [];

    protected override void OnEnable()
    {
        var user = AppManager.User;
        // With nothing selected, the playbook's first play is shown; without one, nothing changes.
        if ((AppManager.AppState.SelectedPlay ?? user.PlayBook.GetPlay(0)) is not { Definition: var card } play)
        {
            return;
        }

        CardPopulator.Play = play;
        FormattedText.Show(
            TeamRatingsTitle, "Details_TeamRatings", text =>
                Texts.Format(text, ZTUtilities.GetLongStyleString(card.Category)));
        RestText.Text = $"{card.Cooldown}";
        PopulateOutcomes(play);

        bool isOthers = ShowOtherOwner();
        bool isSpecial = PlayCollection.IsSpecial(card);
        PlayNotOwnedFlag.SetActive(!isOthers && user.PlayCollection.GetPlayById(card.Id, isSpecial) is null);
        // Hidden at level 0 and at the highest level, as well as for another member's play.
        KnowledgeNode.SetActive(!isOthers && play.Level is > 0 and < PlayInstance.PlayMaxLevel);
        AthletesNode.SetActive(!isSpecial);
    }

    private void PopulateOutcomes(PlayInstance play)
    {
        // The slice number indexes the pie's colours and the rows alike, so there must be a row
        // for each chance.
        foreach (var (slice, chance) in UiPlayCard.ChancesOf(play.Definition).Index())
        {
            // Results are numbered against the slices: slice 0 is CriticalFailure, and slice 3 is
            // the value three below it.
            play.GetYardageRangeForResult(PlayResult.CriticalFailure - slice, out float least, out float most);
            Outcomes[slice].Swatch.Colour = UiPieChart.SliceColours[slice];
            Outcomes[slice].Chance.Text = Texts.Format("{0:0.#}%", chance * 100);
            // The range stays blank for the worst outcome, for one that cannot happen, and where
            // least and most are equal.
            bool movesBall = chance > 0 && slice > 0 && least < most;
            Outcomes[slice].Yards.Text = movesBall ? Texts.Get("Details_YardRange", least, most) : "";
        }
    }

    /// <summary>One line of the key.</summary>
    public sealed record Outcome(Image Swatch, SmartText Chance, SmartText Yards);
}
