/*
 * StartNuf looks for an athlete who beats the starter, moves that row to the top of the bench,
 * freezes scrolling and swiping, and activates the step. When the talk ends, the finger appears
 * and only the allowed buttons work, but the tip stays in progress. OnFinished then restores the
 * controls and records the tip as seen.
 */
namespace Gridvale.App;

/// <summary>Stops a player who is leaving a better athlete on the bench, and has the two swapped.</summary>
public sealed class UiBetterUnequippedAthleteNufStep()
    : ContextualNuf(ContextNUF.BetterUnequippedAthlete, "Tip_BetterAthlete")
{
    public UiAthleteSelectionManager AthleteSelectionManager = null!;

    private AthleteInstance? m_allStatsBetterOne;

    /// <summary>The better athlete's row of the bench, while the tip runs.</summary>
    public Node? BetterRow { get; private set; }

    private ScrollRectContentLayout Bench => AthleteSelectionManager.AthleteListParent;

    /// <summary>Asked as the player tries to leave the position.</summary>
    /// <returns>Whether the tip keeps the player here.</returns>
    public bool StartNuf()
    {
        if (IsDue && IsUsersStep && IsThereAnAthleteWithAllStatsBetter())
        {
            InProgress = true;
            int place = AthleteSelectionManager.GetAthleteIndexInList(m_allStatsBetterOne!);
            AthleteSelectionManager.SwapIndexInList(0, place);
            Bench.JumpToIndex(0);
            Bench.ScrollRect!.Enabled = false;
            AthleteSelectionManager.EnableSwipe = false;
            Activate();
        }

        // Still true on a repeat call while the tip runs: IsDue is false by then, but InProgress
        // stays set until OnFinished.
        return InProgress;
    }

    public void OnFinished()
    {
        if (InProgress)
        {
            HideNufFinger();
            EnableButtons();
            Bench.ScrollRect!.Enabled = true;
            AthleteSelectionManager.EnableSwipe = true;
            Finish();
        }
    }

    protected override void OnTalkingHeadsFinished()
    {
        // The base method is not called, because it would finish the tip before OnFinished has
        // released the bench.
        UiTalkingHeadsManager.OnFinished -= OnTalkingHeadsFinished;
        BetterRow = Bench.Node.GetAllInChildren<UiAthleteCardPopulator>()
            .Find(card => card.AthleteInstance?.Definition == m_allStatsBetterOne!.Definition)?.Node;
        DisableButtons(enableAllowedButtons: true);
        ShowNufFinger();
    }

    private bool IsThereAnAthleteWithAllStatsBetter()
    {
        var (user, position) = (AppManager.User, AthleteSelectionManager.CurrentPosition);
        var starter = user.Team.GetAthlete(position);
        // All four stats must be strictly higher, so 60/60/60/50 does not beat a starter with 50
        // in each. With no starter the first comparison is against null and false, so nobody
        // qualifies.
        m_allStatsBetterOne = user.AthleteCollection.OfPosition(position).FirstOrDefault(athlete =>
            athlete.InsideRun > starter?.InsideRun
            && athlete.OutsideRun > starter.OutsideRun
            && athlete.ShortPass > starter.ShortPass
            && athlete.LongPass > starter.LongPass);
        return m_allStatsBetterOne is not null;
    }
}
