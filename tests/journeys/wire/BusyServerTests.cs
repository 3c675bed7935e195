/*
 * Makes the server answer draws as busy and checks that the player still gets one draw for one
 * price. In the first test the busy spell is short, and the client's own resends outlast it
 * without a popup. In the second it is longer than the client keeps trying, so the error popup
 * appears and its button carries on the same run. Both compare the wallet on the client with the
 * balance on the server, and count draws by the paths recorded on the player's line.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

/// <summary>A server too full to begin a draw for a while, which answers it as busy and does nothing of it.</summary>
public sealed class BusyServerTests
{
    /// <summary>
    /// Used both to make this path busy and to count the requests sent to it, so the two cannot
    /// drift apart.
    /// </summary>
    private const string c_draw = "/zt/3/gacha/gacha_pack";

    [Fact]
    public void ADrawMetByAMomentOfBusyIsMadeAndPaidForOnceWithoutAPopup()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetBalance(new(Pc: 200)));
            player.GoTo("RecruitScreen");
            // Set before the draw, so that the upsell popup does not come between the click and
            // the reveal.
            Preferences.SetInt(UiNotificationUpsellPopupManager.PopupDisabledKey, 1);
            var popupFrames = 0;
            // Counts on each step from before the click, so a popup that opens and closes again
            // during the draw is caught too.
            player.Stepped += _ => popupFrames += Scenes.Loaded.Count(scene => scene.Name == "GenericErrorPopup");

            player.Server.Stage.AnswerBusyFrom(c_draw, TimeSpan.FromSeconds(3));
            player.Click("statewide_search/Paid");
            var cards = player.TapThroughReveal();

            Assert.Equal(0, popupFrames);
            // Two or more requests show that the busy answer was really met. The balance going
            // from 200 to 100 shows that they were charged as one draw.
            Assert.True(player.Line.Paths.Count(path => path == c_draw) >= 2, "The draw was not asked again.");
            Assert.Equal(100, player.Server.Stage.LatestPlayer.Balance.Pc);
            Assert.Equal(100, AppManager.User.Wallet.PremiumCurrency);
            Assert.All(
                cards.OfType<AthleteRecruitData>(),
                card => Assert.Contains(card.Athlete, AppManager.User.AthleteCollection));
        });
    }

    [Fact]
    public void ADrawBusyPastTheRetryWindowOffersTheRetryPopupWhoseRetryWorks()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.Server.Stage.OnNewPlayer(account => account.SkipIntroductions().Grant(new Amounts(Pc: 10_000)));
            player.StartAtTitle();
            var packs = AppManager.RecruitmentManager.GachaDatabase.GachaPacks;
            var pack = packs.MaxBy(each => each.Steps[0].NumAthletePulls)!;
            int gold = AppManager.User.Wallet.PremiumCurrency;

            // Five minutes is far longer than the 60 seconds allowed for the popup, so the server
            // cannot recover by itself before it shows.
            player.Server.Stage.AnswerBusyFor(TimeSpan.FromMinutes(5));
            var handler = new AutoRetryRequestHandler(new RecruitRequest());
            handler.Configure(showPopup: true);
            var run = AppManager.Instance.StartRoutine(handler.Run(pack.PackName, 0));
            player.WaitForScene("GenericErrorPopup", seconds: 60);
            Assert.True(player.Sees("Code: 1000002"), string.Join(" | ", player.VisibleTexts()));
            // The client sends the draw three times before it gives up and asks the player.
            Assert.Equal(3, player.Line.Paths.Count(path => path == c_draw));

            // Ends the busy spell before the button is clicked, so that the retried request is
            // answered.
            player.Server.Stage.AnswerBusyFor(TimeSpan.Zero);
            player.Click("Button01");
            // The routine started above is still the one running: the popup's retry continues it
            // rather than starting another.
            player.WaitFor(() => run.IsDone);
            Assert.True(handler.IsSuccessful);
            var paid = gold - pack.Steps[0].Price;
            Assert.Equal(paid, player.Server.Stage.LatestPlayer.Balance.Pc);
            Assert.Equal(paid, AppManager.User.Wallet.PremiumCurrency);
        });
    }
}
