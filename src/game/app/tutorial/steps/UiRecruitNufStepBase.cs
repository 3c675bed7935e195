namespace Gridvale.App;

/// <summary>A step of the recruit screen, which ends when one pack has been drawn from.</summary>
public abstract class UiRecruitNufStepBase : UiNufStepController
{
    public ScrollView RecruitScrollRect = null!;

    /// <summary>False when the player has nothing to draw with, and the step is taken as done.</summary>
    protected abstract bool CanDraw { get; }

    protected abstract NufFunnelStep FunnelStepWhenDone { get; }

    public void OnRecruitPressed()
    {
        if (IsUsersStep)
        {
            LogFunnel(FunnelStepWhenDone);
            AdvanceStep(commit: true);
            HideNufFinger();
            RecruitScrollRect.Enabled = true;
        }
    }

    protected override void OnStart()
    {
        if (IsUsersStep && CanDraw)
        {
            RecruitScrollRect.NormalisedPosition = Anchor.TopLeft;
            RecruitScrollRect.Enabled = false;
            Activate();
        }
        else
        {
            OnRecruitPressed();
        }
    }
}
