/*
 * Plays the one-time recruit offer that follows a paid draw, both on its own and while another
 * popup is asking to open. Each test starts at the campus with 1000 Pc, draws on the recruit
 * screen, and taps through the reveal with keepOffer set so the offer is still open to act on. One
 * then takes or misses it, and the other raises the notification invitation behind it and reads
 * the popup stack.
 */
namespace Gridvale.Journeys;

public class OneChanceOfferTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterADrawItsBestRecruitIsOfferedOnceToTakeOrMiss(bool take)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetBalance(new Gridvale.Server.Amounts(Pc: 1000)));
            player.GoTo("RecruitScreen");
            player.Click("signing_day/Paid");
            player.TapThroughReveal(keepOffer: true);
            player.WaitForScene("OneChanceOfferPopup");
            var offer = AppManager.OffersManager.CurrentOneChanceOffer!;
            var athlete = offer.AthleteInstance!;
            // Read before the choice, because taking the offer is proved by this count rising. An
            // athlete missing from the collection gives null, which compares as not greater, so
            // the wait goes on.
            int copies = athlete.NumDupes;
            if (take)
            {
                player.Click("Take");
                player.Click("Confirm");
                player.WaitFor(() => AppManager.User.AthleteCollection.GetAthleteById(athlete.Definition.Id)?.NumDupes > copies);
            }
            else
            {
                player.Click("Miss");
            }

            player.WaitFor(() => !Scenes.Exists("OneChanceOfferPopup") || Scenes.Get("OneChanceOfferPopup") is null);
            Assert.Null(AppManager.OffersManager.CurrentOneChanceOffer);
        });
    }

    [Fact]
    public void AnInvitationThatComesWhileTheOfferIsOpenWaitsForItToClose()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // WriteAllText does not create folders, so the folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(player.PermissionsFile)!);
            File.WriteAllText(player.PermissionsFile, """{"android.permission.POST_NOTIFICATIONS": false}""");
            player.StartAtCampus(account => account.SetBalance(new Gridvale.Server.Amounts(Pc: 1000)));
            player.GoTo("RecruitScreen");
            player.Click("signing_day/Paid");
            player.TapThroughReveal(keepOffer: true);
            player.WaitForScene("OneChanceOfferPopup");

            // As the tutorial's last free scout does, just before its offer opens.
            UiNotificationUpsellPopupManager.OfferAfterFreeScout();
            // An invitation that wrongly opened would need time to appear, so the stack is read
            // after a pause.
            player.Wait(2);
            Assert.Equal(["OneChanceOfferPopup"], AppManager.TransitionManager.PopUpStack.Select(popup => popup.Name));

            player.Click("Miss");
            player.WaitForScene(UiNotificationUpsellPopupManager.SceneName);
            Assert.Equal(
                [UiNotificationUpsellPopupManager.SceneName],
                AppManager.TransitionManager.PopUpStack.Select(popup => popup.Name));
        });
    }
}
