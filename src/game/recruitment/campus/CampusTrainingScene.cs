/*
 * Lays out the training ground's popup from the shared upgrade parts, hands its labels to a
 * UiCampusTrainingPopupManager and lets the tutorial hook in last.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the training ground's popup.</summary>
[Scene("CampusTrainingPopup")]
internal static class CampusTrainingScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Campus_Training");
        var view = popup.Add<UiCampusTrainingPopupManager>();
        var upgrade = new Clip(UiCampusTrainingPopupManager.UpgradeTrigger);

        // The offer has two labels: NextLevel keeps its fixed text, while PopulateNext rewrites
        // NextLevelValue with the effect on offer.
        popup.Body.Holding(
            CampusUpgradeKit.Site(
                view, CampusPicture.Training().Sized(640, 512), upgrade, SFXAudioKey.UI_UpgradeTraining),
            CampusUpgradeKit.Figure("Campus_TrainingPoints", out view.LevelCap),
            Kit.Body("Campus_TrainingExplained").Centred(),
            CampusUpgradeKit.Offer(
                view,
                Kit.Label("Campus_NextLevel").Coloured(Theme.Good).As(out view.NextLevel),
                Kit.Label().Coloured(Theme.Good).As(out view.NextLevelValue)));
        CampusTutorial.AddToTraining(popup, view);
    }
}
