/*
 * Runs the saved decks tip with a finger showing, the darkenator off and only the allowed buttons
 * working; the end of the talk undoes all three before the base class records the tip as seen.
 */
namespace Gridvale.App;

/// <summary>Points out the saved decks, once prestige has unlocked them.</summary>
public sealed class TeamDecksContextualNuf() : ContextualNuf(ContextNUF.TeamDecks, "Tip_TeamDecks")
{
    private const int c_lastPrestigeWithoutDecks = 2;

    public UiTeamManagement TeamManagementObject = null!;

    /// <summary>
    /// Prestige must be above 2, so level 3 is the first that qualifies.
    /// </summary>
    public static bool Applies => TutorialKit.IsUnseen(ContextNUF.TeamDecks)
        && !TutorialKit.IsRunning
        && AppManager.User.PrestigeLevel > c_lastPrestigeWithoutDecks;

    protected override void OnStart()
    {
        if (Applies)
        {
            TeamManagementObject.ToggleOffensiveAthletes();
            DisableButtons(enableAllowedButtons: true);
            TalkingHeads!.Darkenator.SetActive(false);
            ShowNufFinger();
            Show();
        }
    }

    protected override void OnTalkingHeadsFinished()
    {
        TalkingHeads!.Darkenator.SetActive(true);
        HideNufFinger();
        EnableButtons();
        base.OnTalkingHeadsFinished();
    }
}
