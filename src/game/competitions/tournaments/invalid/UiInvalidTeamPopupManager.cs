namespace Gridvale.Competitions;

/// <summary>Tells the user that the team breaks the tournament's rules, and takes them to fix it.</summary>
public sealed class UiInvalidTeamPopupManager : Component
{
    public LocaliseText m_mentorSpeech = null!;
    public UiBackAfterAnimation Back = null!;
    public UiChangeSceneButton ManageTeam = null!;

    public void OnManageTeamClicked()
    {
        Back.OnAnimationFinshed += ManageTeam.ButtonPressed;
        Back.DoBackOnAnimFinished = false;
        Back.OnBackButtonPressed();
    }

    protected override void OnStart()
    {
        if (AppManager.LiveEventsManager is { EventAvailable: true, CurrentEvent: { } look })
        {
            m_mentorSpeech.SetKey(look.RequirementKey.Length > 0 ? look.RequirementKey : look.InfoKey);
        }
    }
}
