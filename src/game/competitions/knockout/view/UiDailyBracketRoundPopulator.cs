/*
 * Fills the widgets of the current round and, when the user has just won a bracket match, also
 * those of the round before, so that the step between them can be animated. Each widget either
 * shows a team or is marked as dropped out. The transition can be held at its first frame, played,
 * or cut to its last frame.
 */
namespace Gridvale.Competitions;

/// <summary>The teams of one round, and the step to it from the round just won.</summary>
public sealed class UiDailyBracketRoundPopulator : Component
{
    public SmartText KnockoutTitleText = null!;
    public Node CurrentRoundParent = null!;
    public Node? PreviousRoundParent;
    public ClipPlayer? TransitionAnim;

    public void PopulateTeams(IReadOnlyList<ZTOpponent?> teams)
    {
        KnockoutTitleText.Text = Texts.Format(
            "{0} #{1}", Texts.Get("DailyKnockout_Title"), AppManager.DailyBracketManager.CurrentBracketTournament + 1);
        // The first place goes to the user, whatever teams[0] holds. Places beyond the end of the
        // list get null and show as dropped out.
        foreach (var (index, widget) in TeamsUnder(CurrentRoundParent).Index())
        {
            Show(widget, index == 0 ? AppManager.User : teams.ElementAtOrDefault(index));
        }

        // The count is tested because teams[1], the next opponent, is read below.
        bool hasAdvanced =
            AppManager.CurrentMatchMeta is { IsDailyBracketOpponent: true, UserWon: true } && teams.Count > 1;
        PreviousRoundParent.SetVisible(hasAdvanced);
        if (hasAdvanced && PreviousRoundParent is not null)
        {
            // The next opponent is placed from index 2 upwards, so it never takes the user's place
            // or the one beside it. The choice is only for show.
            int nextOpponent = Rng.Cosmetic.Range(2, 4);
            foreach (var (index, widget) in TeamsUnder(PreviousRoundParent).Index())
            {
                Show(widget, index == 0 ? AppManager.User : index == nextOpponent ? teams[1] : null);
            }
        }
    }

    public void InitTransition() => TransitionAnim?.DefaultClip?.Sample(0);

    public void PlayTransition() => TransitionAnim?.Play();

    public void StopTransition()
    {
        TransitionAnim?.Stop();
        // Stopping alone would not bring the nodes to the end; sampling at the full duration gives
        // them their final pose.
        TransitionAnim?.DefaultClip?.Sample(TransitionAnim.DefaultClip.Duration);
    }

    private static List<UiDailyBracketTeamPopulator> TeamsUnder(Node parent) =>
        parent.GetAllInChildren<UiDailyBracketTeamPopulator>(includeInactive: true);

    private static void Show(UiDailyBracketTeamPopulator widget, ZTPlayer? team)
    {
        if (team is null)
        {
            widget.DropOut();
        }
        else
        {
            widget.Populate(team, isUser: team == AppManager.User);
        }
    }
}
