/*
 * Lays out the stadium's popup from the shared upgrade parts and gives its labels to a
 * UiCampusStadiumPopupManager, which fills them and plays the clip made here.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the stadium's popup.</summary>
[Scene("CampusStadiumPopup")]
internal static class CampusStadiumScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Campus_Stadium");
        var view = popup.Add<UiCampusStadiumPopupManager>();
        // The clip bears the name of the trigger that the manager sets after a purchase. Its event
        // starts the earnings' count when the new building stands, a quarter of a second after the
        // capacity's count.
        var upgrade = new Clip(UiCampusStadiumPopupManager.UpgradeTrigger)
            .Event(CampusUpgradeKit.BuiltTime, view.UpdateEarnings);

        popup.Body.Holding(
            CampusUpgradeKit.Site(
                view, CampusPicture.Stadium().Sized(850, 535), upgrade, SFXAudioKey.UI_UpgradeStadium),
            Kit.Row(
                Space.Small,
                CampusUpgradeKit.Figure("Campus_Fans", out view.FansAmount),
                CampusUpgradeKit.Figure("Campus_Capacity", out view.StadiumCapacity),
                CampusUpgradeKit.Figure("Campus_Earnings", out view.Earnings))
                .Evenly(),
            Kit.Body().Centred().As(out view.Attendance),
            CampusUpgradeKit.Offer(view, Kit.Label().Coloured(Theme.Good).As(out view.NextLevel)));
        CampusTutorial.AddToStadium(scene);
    }
}
