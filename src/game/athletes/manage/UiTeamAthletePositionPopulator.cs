/*
 * Shows the state of one position on its button. Assigning Position recounts everything, even when
 * the value is unchanged, which is how UiTeamManagement brings the button up to date after a swap.
 */
namespace Gridvale.Athletes;

/// <summary>
/// The button that leads to a position's athletes, with how many there are and whether any needs a look.
/// </summary>
public sealed class UiTeamAthletePositionPopulator : Component
{
    public UINotify NewFlag = null!;
    public SmartText TotalOwnedCount = null!;
    public LocaliseText SelectPositionButton = null!;
    public Node BoostedIndicator = null!;

    public AthletePosition Position
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        var owned = AppManager.User.AthleteCollection;
        // The athlete in the team is passed along so that the check can tell him from the bench.
        bool isBenchBoosted = owned.AnyAthletesOfPositionBoosted(Position, AppManager.User.Team.GetAthlete(Position));
        BoostedIndicator.SetActive(isBenchBoosted);
        TotalOwnedCount.Text = $"{owned.CountAthletesOfPosition(Position)}";
        SelectPositionButton.Key = ZTUtilities.GetPositionStringLong(Position, translate: false, plural: true);

        NewFlag.Hide();
        // One signal at a time: the bolt suppresses both badges, and new athletes come before
        // those that can become legends.
        if (!isBenchBoosted && owned.CountAthletesOfPosition(Position, newOnly: true) > 0)
        {
            NewFlag.ShowNew();
        }
        else if (!isBenchBoosted && owned.CountAthletesOfPositionThatCanLegend(Position) > 0)
        {
            NewFlag.ShowAlert();
        }
    }
}
