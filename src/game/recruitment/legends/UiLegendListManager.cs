/*
 * Shows either the hall or the list, and fills the list from a fixed pool of cards that OnStart
 * collects. A press on a position card swaps the roots, copies the heading from that card and
 * calls Populate, which also marks the legends shown as seen. Going back returns from the list to
 * the hall, and from the hall leaves the screen.
 */
namespace Gridvale.Recruitment;

/// <summary>Switches the legends screen between its hall and the list of one position's legends.</summary>
public sealed class UiLegendListManager : Component, IAndroidBackButtonListener
{
    public Node HallOfLegendsRoot = null!;
    public Node LegendListRoot = null!;
    public Node EmptyNotice = null!;
    public SmartText PositionHeadingText = null!;

    private List<UiAthleteCardPopulator> m_athletePopulators = [];

    public void AthletePositionPressed(UiLegendLongCardPopulator populator)
    {
        LegendListRoot.Show();
        HallOfLegendsRoot.Hide();

        // A hyphen only ever marks a word that was broken over two lines.
        string? position = populator.PositionText?.Text?.Replace("-", "").Replace('\n', ' ');
        // Made from the labels of the pressed card, so they must be filled before the press. A
        // missing label adds nothing.
        PositionHeadingText.Text = $"{position} {populator.NumText?.Text}";
        Populate(populator.Position);
    }

    public void Populate(AthletePosition position)
    {
        var collection = AppManager.User.AthleteCollection;
        var athletes = collection.OfPosition(position).OrderBy(athlete => athlete.Definition.Rarity).ToList();
        foreach (var (index, card) in m_athletePopulators.Index())
        {
            var athlete = athletes.ElementAtOrDefault(index);
            // Cards and athletes share an index, and other athletes keep their place: if only the
            // second of three is a legend, cards 0 and 2 are hidden and card 1 is shown. Cards
            // beyond the athletes are hidden too.
            card.SetVisible(athlete is { IsLegend: true });
            if (athlete is { IsLegend: true })
            {
                card.AthleteInstance = athlete;
                athlete.SeenLegend = true;
            }
        }

        EmptyNotice.SetActive(!athletes.Exists(athlete => athlete.IsLegend));
        // Comes after the loop, so that the collection finds the new seen marks.
        collection.UpdateSeenAthletes();
    }

    public void BackButtonPressed()
    {
        LegendListRoot.Hide();
        HallOfLegendsRoot.Show();
    }

    public void OnBackButtonPressed()
    {
        if (LegendListRoot.ActiveSelf)
        {
            BackButtonPressed();
        }
        else
        {
            AppManager.TransitionManager.BackPressed();
        }
    }

    /// <summary>
    /// The cards start hidden, so inactive ones must be included or the pool would be empty.
    /// </summary>
    protected override void OnStart() =>
        m_athletePopulators = LegendListRoot.GetAllInChildren<UiAthleteCardPopulator>(includeInactive: true);
}
