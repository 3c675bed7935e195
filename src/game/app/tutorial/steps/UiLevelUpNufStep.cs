/*
 * Points at the training button first, then at the way back. OnLevelUpPressed makes the change, on
 * a click or straight from OnStart.
 */
namespace Gridvale.App;

/// <summary>Has the player train the tight end to his top level.</summary>
public sealed class UiLevelUpNufStep : UiNufStepController
{
    private const int c_levelBefore = 9;

    public Node BackNufFinger = null!;

    public UiLevelUpNufStep() => Serve(NUFSteps.LevelUp, "Nuf_LevelUp", advances: false);

    public void OnLevelUpPressed()
    {
        if (!IsUsersStep)
        {
            return;
        }

        LogFunnel(NufFunnelStep.LeveledUpTE);
        // Hidden before the field is replaced, or the first finger would stay in view.
        HideNufFinger();
        NufFinger = BackNufFinger;
        ShowNufFinger();
        DisableButtons(enableAllowedButtons: true);
        AdvanceStep(commit: true);
    }

    protected override void OnStart()
    {
        if (!IsUsersStep)
        {
            return;
        }

        LogFunnel(NufFunnelStep.TightEndsForLevelUp);
        if (TutorialKit.Pupil is { IsLegend: false, Level: c_levelBefore } pupil
            && TrainingOffer.For(pupil) is { ObstacleKey: null })
        {
            Activate();
        }
        else
        {
            // Nothing is left to press for a legend, a pupil at level 10 or one whose training is
            // blocked, so the step completes itself.
            OnLevelUpPressed();
        }
    }
}
