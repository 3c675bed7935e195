/*
 * Fills the rows when the screen starts, then waits for a rival or back to be pressed. Either
 * press records where to go in m_gotoMatch and triggers the Exit animation, whose end calls
 * OnScreenOutAnimationFinished to press the matching scene button.
 */
namespace Gridvale.Competitions;

/// <summary>The rivals offered for a tournament match, beside the user's own row, while the attack poses behind.</summary>
public sealed class UiChallengeRivals : Component, IAndroidBackButtonListener
{
    public UiChallengerPopulator UserChallenger = null!;
    public UiChangeSceneButton MatchChangeSceneButton = null!;
    public UiBackButton BackButton = null!;

    private Animator m_animator = null!;
    /// <summary>
    /// Read when the exit animation ends, so it must be set before the trigger is.
    /// </summary>
    private bool m_gotoMatch;

    public List<UiChallengerPopulator> Challengers { get; } = [];

    public List<UiAthleteTeamPosePopulator> TeamPoses { get; } = [];

    public void ChallengeRivalPressed(UiChallengerPopulator challenger)
    {
        AppManager.TrackingManager.LogTournamentJoinFunnelEvent(TournamentJoinFunnelStep.SelectChallenger);
        // The opponent is set before the exit begins, so the choice is in place by the time the
        // next scene opens.
        AppManager.MultiplayerManager.SetOpponent(challenger.Opponent);
        m_gotoMatch = true;
        m_animator.SetTrigger("Exit");
    }

    public void OnBackPressed()
    {
        m_gotoMatch = false;
        m_animator.SetTrigger("Exit");
    }

    public void OnBackButtonPressed() => OnBackPressed();

    public void OnScreenOutAnimationFinished()
    {
        if (m_gotoMatch)
        {
            MatchChangeSceneButton.ButtonPressed();
        }
        else
        {
            BackButton.ButtonPressed();
        }
    }

    protected override void OnStart()
    {
        m_animator = Node.Require<Animator>();
        var manager = AppManager.MultiplayerManager;
        var user = AppManager.User;
        UserChallenger.Populate(user.Name, manager.CurrentRank, user.IsVIP);
        if (manager.Opponents.Count > 0)
        {
            foreach (var (index, row) in Challengers.Index())
            {
                // With two offers, the rows at 0 and 1 show and are filled; later rows hide and
                // are not populated.
                row.Node.SetVisible(index < manager.Opponents.Count);
                if (index < manager.Opponents.Count)
                {
                    row.Populate(manager.Opponents[index]);
                }
            }
        }

        StartRoutine(Pose());
    }

    // One a frame, so that no frame dresses the whole attack.
    private IEnumerator Pose()
    {
        // Zip stops at the shorter list, so poses without an attacker, or attackers without a
        // pose, are passed over.
        foreach (var (pose, athlete) in TeamPoses.Zip(AppManager.User.Team.Attackers))
        {
            yield return null;
            pose.AthleteInstance = athlete;
        }
    }
}
