/*
 * Fills one play card from the user's own play or, failing that, from a new one at level 1.
 * Populate keeps the instance, and both the details popup and CanBePurchased work from it
 * afterwards. PopulateYards is separate so that a caller can replace the average once the card is
 * filled.
 */
namespace Gridvale.Recruitment;

/// <summary>A play as the scout files it: a diagram with its name taped on and a note of its style.</summary>
public sealed class UiRecruitingPlayPopulator : Component
{
    public SmartText PostItText = null!;
    public SmartText PlayName1 = null!;
    public SmartText PlayName2 = null!;
    public SmartText AverageYards = null!;
    public Node PlayName2Tape = null!;
    public MatchFormationPopulator FormationPopulator = null!;
    public Image Frame = null!;
    public Node PlayImage = null!;
    public Node TapeGroup = null!;
    public Node DuplicateNode = null!;

    /// <summary>
    /// Blanks count towards the length. "Hail Mary" has 9 characters and stays whole, while "Flea
    /// Flicker" has exactly 12 and becomes "Flea" and "Flicker". A long name without a blank also
    /// stays whole.
    /// </summary>
    private const int c_lettersForTwoTapes = 12;

    private PlayInstance? m_playInstance;

    /// <summary>A long name breaks at its last blank. The second part of any other name is empty.</summary>
    public static (string First, string Second) SplitName(string name) =>
        name.Length >= c_lettersForTwoTapes && name.LastIndexOf(' ') is >= 0 and var blank
            ? (name[..blank], name[(blank + 1)..])
            : (name, "");

    public void Populate(int playId, bool isDupe)
    {
        m_playInstance = AppManager.User.PlayCollection.GetPlayById(playId) ?? PlayInstance.Create(playId, level: 1);
        if (m_playInstance?.Definition is not { } play)
        {
            return;
        }

        PostItText.Text = $"<img=Play{ZTUtilities.GetShortStyleString(play.Category).ToUpperInvariant()}/>";
        (PlayName1.Text, PlayName2.Text) = SplitName(Texts.Get(UiPlayCard.NameKeyOf(play)));
        // Reads the text assigned just above, so the second tape goes away when the name fits on
        // one.
        PlayName2Tape.SetActive(PlayName2.Text.Length > 0);
        // The midpoint of the successful range: 4 and 8 yards show as 6 with one decimal.
        PopulateYards((play.SuccessYardsMin + play.SuccessYardsMax) / 2);
        Frame.Colour = StatColours.Of(play.Category);
        FormationPopulator.SetFormation(play.FormationDesign);
        DuplicateNode.SetActive(isDupe);
    }

    public void PopulateYards(float yards) => AverageYards.Text = Texts.Format("{0:F1}", yards);

    public void ShowDetailsPopup()
    {
        if (m_playInstance is not null && UiRecruitingAthletePopulator.CanShowDetails)
        {
            AppManager.AppState.SelectedPlay = m_playInstance;
            AppManager.TransitionManager.ShowPopup("FullPlayPopup");
        }
    }

    /// <summary>
    /// With no play the level is null, and a comparison with null is false, so an unfilled card
    /// cannot be purchased.
    /// </summary>
    public bool CanBePurchased() => m_playInstance?.Level < PlayInstance.PlayMaxLevel;
}
