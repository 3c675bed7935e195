namespace Gridvale.App;

/// <summary>Puts the tutorial's steps and tips on a scene.</summary>
public static class TutorialKit
{
    public static bool IsRunning => AppManager.User.NufStep >= 0;

    /// <summary>The athlete whom the tutorial trains and makes a legend.</summary>
    public static AthleteInstance? Pupil => AppManager.User.Team.GetAthlete(AthletePosition.TE);

    private static HudTabForground Tabs => AppManager.HUD.NavigationTabs;

    public static bool IsOn(NUFSteps step) => AppManager.User.NufStep == (int)step;

    public static bool IsUnseen(ContextNUF tip) => !AppManager.User.ContextNUF[tip];

    /// <summary>Steps start in the order in which they were added.</summary>
    public static T AddStep<T>(this Scene scene, UiTalkingHeadsManager? talkingHeads = null)
        where T : UiNufStepController, new() => scene.Add(typeof(T).Name).Add(new T { TalkingHeads = talkingHeads });

    public static T AddGuider<T>(this Scene scene, NUFSteps step)
        where T : UiNufStepGuider, new() => scene.Add(typeof(T).Name).Add(new T { NUFStepToActivateOn = step });

    /// <inheritdoc cref="TutorialPointer.Add"/>
    public static T PointingAt<T>(this T step, Func<Node?> target, string? hintKey = null, params Func<Node?>[] alsoLit)
        where T : UiNufStepController
    {
        step.NufFinger = TutorialPointer.Add(step.Node.Scene, target, hintKey, alsoLit);
        return step;
    }

    public static T PointingAt<T>(this T step, HUDTabConfig tab, string hintKey)
        where T : UiNufStepController
    {
        step.AllowedFrameButtons.Add(tab.Tab);
        return step.PointingAt(() => tab.Button.Node, hintKey);
    }

    /// <summary>Points at the tab behind which a step of the tutorial is played.</summary>
    public static T LeadingTo<T>(this T step, NUFSteps next)
        where T : UiNufStepController
    {
        var (tab, hintKey) = WayTo(next);
        return step.PointingAt(tab, hintKey);
    }

    /// <summary>
    /// For a hub that has no part in the user's step, as after a restart: points the way to the one that has.
    /// </summary>
    public static void AddSignpost(this Scene scene, params NUFSteps[] stepsPlayedHere)
    {
        var step = (NUFSteps)AppManager.User.NufStep;
        if (!stepsPlayedHere.Contains(step))
        {
            scene.AddGuider<UiNufStepGuider>(step).LeadingTo(step);
        }
    }

    private static (HUDTabConfig Tab, string HintKey) WayTo(NUFSteps step) => step switch
    {
        NUFSteps.Introduction or NUFSteps.Identity or NUFSteps.PurchaseTrainingUpgrade =>
            (Tabs.Campus, "Nuf_Hint_Campus"),
        <= NUFSteps.CampaignIntroMatchPlayed or NUFSteps.SecondMatch_InMatch => (Tabs.Play, "Nuf_Hint_Play"),
        <= NUFSteps.AfterLegend => (Tabs.Manage, "Nuf_Hint_Manage"),
        _ => (Tabs.Recruit, "Nuf_Hint_Recruit"),
    };
}
