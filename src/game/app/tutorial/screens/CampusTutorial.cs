namespace Gridvale.App;

/// <summary>The tutorial and the tips on the campus and in its buildings.</summary>
internal static class CampusTutorial
{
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
        if (!TutorialKit.IsOn(NUFSteps.Identity))
        {
            return;
        }

        var scene = screen.Root.Scene;
        var guider = scene.AddGuider<UiLockerRoomGuider>(NUFSteps.Identity)
            .PointingAt(() => view.NameChangeButton.Node, "Nuf_Hint_Name", () => screen.Body);
        guider.AllowAllButtonsDescendedFrom = screen.Body;
        guider.BackButton = view.BackButton;
        guider.ExitDarkenator =
            TutorialPointer.Add(scene, () => view.BackButton.Node, "Nuf_Hint_LeaveLocker", () => screen.Body);
        view.NameChangeButton.Clicked += guider.OnNameChangeButtonPressed;
    }

    public static void AddToTraining(PopupFrame popup, UiCampusTrainingPopupManager view)
    {
        if (!TutorialKit.IsOn(NUFSteps.PurchaseTrainingUpgrade))
        {
            return;
        }

        var scene = popup.Root.Scene;
        var step = scene.AddStep<UiPurchaseTrainingUpgradeContinuedNufStep>();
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
        var sign = building.Find("Sign");
        return () => sign;
    }
}
