/*
 * Wires the tutorial into the play hub, the screen before a match and the popup of a completed
 * dream. The hub's daily knockout step and the dream tip do not depend on a running tutorial;
 * everything else does. Map stops and the start button are found by functions that read the view's
 * present state, so their fingers follow it.
 */
namespace Gridvale.App;

/// <summary>The tutorial and the tips on the way to a match and back.</summary>
internal static class PlayTutorial
{
    public static void AddToHub(Scene scene, UiPlayHubManager view)
    {
        var heads = view.CampaignUI.TalkingHeads;
        // Added ahead of the check below, so that the view gets its step even when the tutorial is
        // not running.
        view.DailyKnockoutNufStep = scene.AddStep<DailyKnockoutContextualNuf>(heads);
        view.DailyKnockoutNufStep.CoachObjectsToDisable.AddRange(view.DailyBracketUI.CoachObjects);
        if (!TutorialKit.IsRunning)
        {
            return;
        }

        // Levels count from 0, so the second match is level 1. The stop is searched for at each
        // call, and gives null while the map has no root for season 0.
        var firstMatch = Stop(view.CampaignUI, level: 0);
        scene.AddSignpost(
            NUFSteps.CampaignIntroduction,
            NUFSteps.FirstMatch_InMatch,
            NUFSteps.CampaignIntroMatchPlayed,
            NUFSteps.SecondMatch_InMatch,
            NUFSteps.MakeLegend);
        scene.AddGuider<UiNufStepGuider>(NUFSteps.FirstMatch_InMatch).PointingAt(firstMatch, "Nuf_Hint_FirstMatch");
        scene.AddStep<UiCampaignIntroNufStep>(heads).PointingAt(firstMatch, "Nuf_Hint_FirstMatch");
        scene.AddStep<UiCampaignMatchPlayedNufStep>(heads).LeadingTo(NUFSteps.Identity);
        scene.AddGuider<UiSecondMatchNufGuider>(NUFSteps.SecondMatch_InMatch)
            .PointingAt(Stop(view.CampaignUI, level: 1), "Nuf_Hint_SecondMatch");
        scene.AddGuider<UiMakeLegendNufGuider>(NUFSteps.MakeLegend)
            .PointingAt(AppManager.HUD.NavigationTabs.Manage, "Nuf_Hint_Legend");
    }

    public static void AddToPrematch(ScreenFrame screen, UiPreMatchManager view)
    {
        if (!TutorialKit.IsRunning)
        {
            return;
        }

        var scene = screen.Root.Scene;
        var step = scene.AddStep<UiPreMatchNufStep>(view.TalkingHeads);
        var guider = scene.AddGuider<UiSecondMatchNufGuider>(NUFSteps.SecondMatch_InMatch);
        // The step and the guider share one finger. As soon as the flow leaves Initial the
        // function returns null, and the hand shrinks to nothing without being told to hide.
        step.NufFinger = guider.NufFinger = TutorialFinger.Add(
            scene, () => view.CurrentState == UiPreMatchManager.PreMatchFlow.Initial ? view.StartButton : null);
        // The step is given the whole row, so it handles the caption and the switch as one.
        screen.Body.Holding(
            Kit.Row(
                    Space.Tiny,
                    Kit.Caption("Nuf_ColourBlind").FontSize(TextSize.Tiny),
                    Kit.Switch().Named("ColourBlind").With<UiColourBlindToggle>())
                .Height(130).At(Anchor.TopRight, -Space.Margin).As(out step.ColourBlindToggle));
    }

    public static void AddToDream(Scene scene, UiDreamCompletePopupManager view)
    {
        if (TutorialKit.IsUnseen(ContextNUF.Dream))
        {
            view.ShowDreamTip = scene.AddStep<DreamContextualNuf>(TalkingHeadsKit.Add(scene)).Show;
        }
    }

    // By level and not the next one to play, since a result may have been posted just before the game was closed.
    private static Func<Node?> Stop(UiCampaignPopulator map, int level) => () =>
        map.MapScrollUpdater.SeasonsRoots.Find(root => root.Season == 0)?.WidgetOf(level).Button.Node;
}
