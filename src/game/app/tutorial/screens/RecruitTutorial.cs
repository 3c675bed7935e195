/*
 * Adds the two recruiting steps, each tied to one search slot of the recruit screen. Drawing gives
 * both the same scroll area, and lets a step advance only on its own slot's pack.
 */
namespace Gridvale.App;

/// <summary>The tutorial's last two steps, on the recruit screen.</summary>
internal static class RecruitTutorial
{
    public static void Add(Scene scene, UiRecruitmentManager view)
    {
        if (!TutorialKit.IsRunning)
        {
            return;
        }

        var heads = TalkingHeadsKit.Add(scene);
        scene.AddSignpost(NUFSteps.Recruiting, NUFSteps.LocalSearch);
        view.RecruitingNufStep =
            Drawing(scene.AddStep<UiRecruitingNufStep>(heads), view, UiRecruitmentManager.StatewideSearchSlot);
        view.LocalRecruitNufStep =
            Drawing(scene.AddStep<UiLocalRecruitNufStep>(heads), view, UiRecruitmentManager.LocalSearchSlot);
    }

    private static UiRecruitNufStepBase Drawing(UiRecruitNufStepBase step, UiRecruitmentManager view, int slot)
    {
        step.RecruitScrollRect = view.TalentSearchScrollRect;
        // Both steps hear every draw, so the slot has to be compared: a local pack must not
        // complete the statewide step.
        view.PackDrawn += pack =>
        {
            if (pack.PackSlotID == slot)
            {
                step.OnRecruitPressed();
            }
        };

        return step.PointingAt(() => view.FindPackCard(slot)?.FreeButton, alsoLit: () => view.FindPackCard(slot)?.Node);
    }
}
