/*
 * Wires the tutorial and two tips into the line-up screen and the athlete selection screen. On the
 * line-up, several steps point at the same tight end through PointAtTightEnd. On the selection
 * screen, one training button serves two steps and one pointer to the back button is shared, so
 * the steps are linked to each other before any click arrives.
 */
namespace Gridvale.App;

/// <summary>The tutorial and the tips on the team's screens.</summary>
internal static class TeamTutorial
{
    // Clear of the decks and of the hand that points at them.
    private const float c_speechOverDecks = 560;

    public static void AddToManage(Scene scene, UiTeamManagement view)
    {
        // Checked apart from the tutorial, so both may be added, each with its own talking heads.
        if (TeamDecksContextualNuf.Applies)
        {
            // The hand points at the offense row alone, but the whole bar around it is lit and
            // stays usable.
            var bar = view.Decks.OffenseButtonRow.Node.Parent;
            var tip = scene.AddStep<TeamDecksContextualNuf>(TalkingHeadsKit.Add(scene, c_speechOverDecks))
                .PointingAt(() => view.Decks.OffenseButtonRow.Node, alsoLit: () => bar);
            tip.TeamManagementObject = view;
            tip.AllowAllButtonsDescendedFrom = bar;
        }

        if (!TutorialKit.IsRunning)
        {
            return;
        }

        var heads = TalkingHeadsKit.Add(scene);
        NUFSteps[] stepsWithTheTightEnd = [NUFSteps.LevelUp, NUFSteps.MakeLegend, NUFSteps.AfterLegend];
        scene.AddSignpost([.. stepsWithTheTightEnd, NUFSteps.ManageAthletes, NUFSteps.SecondMatch_InMatch]);
        // Guiders are made only for the steps that are on now. The line-up step further down is
        // added regardless, since it checks IsUsersStep when it starts.
        foreach (var step in stepsWithTheTightEnd.Where(TutorialKit.IsOn))
        {
            PointAtTightEnd(scene.AddGuider<UiNufStepGuider>(step), view);
        }

        PointAtTightEnd(scene.AddStep<UiAthleteManagementNufStep>(heads), view);
        scene.AddStep<UiPlayBookManagementNufStep>(heads).LeadingTo(NUFSteps.SecondMatch_InMatch);
    }

    public static void AddToSelection(Scene scene, UiAthleteSelectionManager view)
    {
        if (TutorialKit.IsRunning)
        {
            AddTraining(scene, view);
        }
        else if (TutorialKit.IsUnseen(ContextNUF.BetterUnequippedAthlete))
        {
            AddBenchTip(scene, view);
        }
    }

    private static void PointAtTightEnd(UiNufStepController step, UiTeamManagement view)
    {
        // Indexed by the enum's value, so the populators must stand in the order of
        // AthletePosition.
        var button = view.AthletePositionPopulators[(int)AthletePosition.TE].Node;
        var row = button.GetInParent<UiAthleteCardPopulator>()?.Node;
        step.AllowAllButtonsDescendedFrom = row;
        step.PointingAt(() => button, alsoLit: () => row);
    }

    private static void AddTraining(Scene scene, UiAthleteSelectionManager view)
    {
        var heads = TalkingHeadsKit.Add(scene);
        var starter = view.CurrentAthleteInTeam;
        // Taken once, so the starter's card must already have its active button here.
        var train = starter.LevelUpButtonPopulator!.ActiveButton.Button!;
        // Serves as the finger of the step after the legend, and as the one that the level-up step
        // swaps in once training is done.
        var wayBack = TutorialPointer.Add(scene, () => view.BackButton.Node, alsoLit: () => starter.Node);

        var afterLegend = scene.AddStep<UiAfterLegendNufStep>(heads);
        var makeLegend = scene.AddStep<UiMakeLegendNufStep>(heads).PointingAt(() => train, alsoLit: () => starter.Node);
        var levelUp = scene.AddStep<UiLevelUpNufStep>(heads).PointingAt(() => train, alsoLit: () => starter.Node);
        afterLegend.NufFinger = levelUp.BackNufFinger = wayBack;

        // Locked, his card would pale; the shade keeps clicks off it.
        afterLegend.AllowAllButtonsDescendedFrom = starter.Node;
        makeLegend.AllowAllButtonsDescendedFrom = levelUp.AllowAllButtonsDescendedFrom = starter.Node;
        makeLegend.AfterLegendNufStep = afterLegend;
        // One button, two steps: each click reaches both handlers, and OnLevelUpPressed returns at
        // once unless its step is the user's.
        train.OnClick(makeLegend.OnMakeLegendPressed).OnClick(levelUp.OnLevelUpPressed);

        // After a restart the title leads straight here, with nobody selected and only itself to go back to.
        if (AppManager.TransitionManager.PreviousScreen == "Title")
        {
            AppManager.AppState.SelectedAthlete = TutorialKit.Pupil;
            // These two lines belong together: the usual way back is switched off, and the end of
            // the animation leads to the line-up instead.
            view.BackAnimation.DoBackOnAnimFinished = false;
            view.BackAnimation.OnAnimationFinshed += () => AppManager.TransitionManager.ChangeToScreen("ManageScreen");
        }
    }

    private static void AddBenchTip(Scene scene, UiAthleteSelectionManager view)
    {
        var tip = scene.AddStep<UiBetterUnequippedAthleteNufStep>(TalkingHeadsKit.Add(scene));
        tip.AthleteSelectionManager = view;
        tip.AllowAllButtonsDescendedFrom = view.CurrentAthleteInTeam.Node;
        // BetterRow is read at each call, so the tip may choose the row after this wiring.
        tip.PointingAt(() => tip.BetterRow, "Nuf_Hint_Swap", () => view.CurrentAthleteInTeam.Node);
        view.KeepsPlayerHere = tip.StartNuf;
        // Whichever athlete is swapped in, the tip is over.
        view.OnAthleteSwapped += _ => tip.OnFinished();
    }
}
