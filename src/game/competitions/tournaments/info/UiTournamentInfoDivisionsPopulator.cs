/*
 * Marks the user's division and writes each division's prestige range, once, when the page is
 * first enabled. TournamentInfoScene.Divisions must have filled the four lists by then; they run
 * in step from division 1, while the brackets ascend from the bottom division.
 */
namespace Gridvale.Competitions;

/// <summary>Which prestige levels play in which division, with the user's marked.</summary>
public sealed class UiTournamentInfoDivisionsPopulator : Component
{
    /// <summary>
    /// A range whose upper bound reaches this shows the coming-soon text, even when it is the
    /// open-ended top one.
    /// </summary>
    private const int c_comingSoon = 100;

    private readonly FirstShowing m_firstShowing = new();

    public bool Populated => m_firstShowing.Done;

    public List<Node> UserIdentifiers { get; } = [];

    public List<UiTeamHelmetPopulator> Helmets { get; } = [];

    public List<SmartText> DivisionPrestigeLevels { get; } = [];

    public List<Node> DivisionContainers { get; } = [];

    protected override void OnEnable() => m_firstShowing.Fill(Populate);

    private void Populate()
    {
        var manager = AppManager.MultiplayerManager;
        var brackets = manager.DivisionBrackets ?? CostRowDefinition.Current.DivisionBrackets;
        int user = manager.CurrentDivisionForUi - 1;
        // A division outside the rows, such as 0, which gives -1 here, is marked as the bottom
        // one.
        if (user < 0 || user >= UserIdentifiers.Count)
        {
            user = UserIdentifiers.Count - 1;
        }

        foreach (var (index, marker) in UserIdentifiers.Index())
        {
            marker.SetVisible(index == user);
            Helmets.ElementAtOrDefault(index)?.Node.SetVisible(index == user);
        }

        Helmets.ElementAtOrDefault(user)?.Populate(AppManager.User, isOpponent: false);

        // The top range is division 1, in the first container shown; the lowest range is in the last.
        int hidden = DivisionContainers.Count - brackets.Count;
        foreach (var (index, container) in DivisionContainers.Index())
        {
            container.SetVisible(index >= hidden);
            if (index < hidden)
            {
                continue;
            }

            // With five containers and bounds 10, 20, 30, 40 and 50, index 4 takes bracket 0 and
            // reads 1-10, index 3 reads 11-20, and index 0 takes bracket 4 and reads 41+.
            int bracket = DivisionContainers.Count - 1 - index;
            int highest = brackets[bracket];
            int lowest = bracket == 0 ? 1 : brackets[bracket - 1] + 1;
            DivisionPrestigeLevels[index].Text = highest >= c_comingSoon
                ? Texts.Get("Store_ComingSoon")
                : Texts.Get(
                    "Tournament_Info_Prestige",
                    bracket == brackets.Count - 1 ? $"{lowest}+" : Texts.Format("{0}-{1}", lowest, highest));
        }
    }
}
