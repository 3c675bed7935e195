/*
 * Wires the tutorial into the campus, the locker room, the training popup and the stadium. Each
 * entry method asks TutorialKit whether its part is wanted and otherwise returns having added
 * nothing. Buttons are handed over as functions, so a finger asks for its target afresh, while
 * clicks and events of the views are passed on to the steps and guiders.
 */
namespace Gridvale.App;

/// <summary>The tutorial and the tips on the campus and in its buildings.</summary>
internal static class CampusTutorial
{
    /// <summary>
    /// Height of the locker room's hints above the bottom anchor. They are held beside the finger
    /// and not passed as its hintKey, so the finger's late update does not move them along with the
    /// hand.
    /// </summary>
    private const float c_hintOverPickers = 524;

    public static void AddToCampus(Scene scene, UiCampusManager view)
    {
        if (!TutorialKit.IsRunning)
        {
            return;
        }

        var heads = TalkingHeadsKit.Add(scene);
        scene.AddSignpost(
            NUFSteps.Introduction, NUFSteps.Identity, NUFSteps.PurchaseTrainingUpgrade, NUFSteps.ManageAthletes);
        scene.AddStep<UiIntroductionNufStep>(heads).LeadingTo(NUFSteps.CampaignIntroduction);
        scene.AddStep<UiIdentityNufStep>(heads)
            .PointingAt(() => view.LockerRoomButton, alsoLit: SignOf(view.LockerRoomButton));
        var training = scene.AddStep<UiPurchaseTrainingUpgradeNufStep>(heads)
            .PointingAt(() => view.TrainingButton, alsoLit: SignOf(view.TrainingButton));
        view.TrainingButton.OnClick(training.OnTrainingOpened);
        scene.AddStep<UiIdentityChosenNufStep>(heads).LeadingTo(NUFSteps.ManageAthletes);
    }

    public static void AddToLockerRoom(ScreenFrame screen, UiUniformSceneManager view)
    {
        // Asks for this one step, not just for a running tutorial, so a visit during another step
        // adds no guider.
        if (!TutorialKit.IsOn(NUFSteps.Identity))
        {
            return;
        }

        var scene = screen.Root.Scene;
        var guider = scene.AddGuider<UiLockerRoomGuider>(NUFSteps.Identity);
        guider.NufFinger = Finger(view.NameChangeButton, "Nuf_Hint_Name");
        guider.AllowAllButtonsDescendedFrom = screen.Body;
        guider.BackButton = view.BackButton;
        guider.ExitDarkenator = Finger(view.BackButton, "Nuf_Hint_LeaveLocker");
        view.NameChangeButton.Clicked += guider.OnNameChangeButtonPressed;

        // No shade, and the words at the athlete's feet, since the look is being chosen.
        Node Finger(Button target, string hintKey) => TutorialFinger.Add(scene, () => target.Node)
            .Holding(TutorialFinger.Hint(hintKey).At(Anchor.Bottom, 0, c_hintOverPickers));
    }

    public static void AddToTraining(PopupFrame popup, UiCampusTrainingPopupManager view)
    {
        if (!TutorialKit.IsOn(NUFSteps.PurchaseTrainingUpgrade))
        {
            return;
        }

        var scene = popup.Root.Scene;
        var step = scene.AddStep<UiPurchaseTrainingUpgradeContinuedNufStep>();
        // The finger can be made before the button shows: an inactive target counts as none, and
        // the hand stays at zero scale until then.
        step.NufFinger = TutorialFinger.Add(scene, () => view.UpgradeButton);
        step.CloseNufFinger = TutorialFinger.Add(scene, () => popup.CloseButton);

        // The upgrade is hidden until the popup has been filled.
        step.AllowedButtons.Add(view.UpgradeButton);
        view.TutorialUpgradePurchased += step.UpgradePurchased;
    }

    public static void AddToStadium(Scene scene)
    {
        if (TutorialKit.IsUnseen(ContextNUF.StadiumUpgrade))
        {
            scene.AddStep<StadiumUpgradeContextualNuf>(TalkingHeadsKit.Add(scene));
        }
    }

    private static Func<Node?> SignOf(Node building)
    {
        // Looked up once, outside the returned function, so the sign must already exist when the
        // campus is wired.
        var sign = building.Find("Sign");
        return () => sign;
    }
}
