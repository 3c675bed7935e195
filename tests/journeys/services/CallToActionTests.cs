/*
 * Plays the game through a journey and checks which call-to-action events reach analytics, and in
 * what order. Each test adds a CallRecorder to the analytics providers only after the player has
 * reached the campus or the match, so whatever was counted earlier stays out of the comparison.
 * The recorder turns each event it keeps into a short "type name" string, which the tests compare
 * with an exact list.
 */
namespace Gridvale.Journeys;

public sealed class CallToActionTests
{
    [Theory]
    [InlineData(
        "RateGamePopup", "RateGame_ThumbsUp", "Impression Thumbs Up|Impression Rate Game|Conversion Thumbs Up")]
    [InlineData(
        "NotificationUpsellPopup",
        "NotificationUpsell_Enable",
        "Impression Enable Notifications|Conversion Enable Notifications")]
    public void AnInvitationIsCountedEachTimeThatItShowsAndWhenItIsTaken(string popup, string button, string calls)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            var recorder = CallRecorder.Listen();
            player.Open(popup);
            player.Click(button);
            player.Wait(1);

            // Splitting on '|' turns the first case into three calls, two impressions and then a
            // conversion, and both their number and their order must match.
            Assert.Equal(calls.Split('|'), recorder.Calls);
        });
    }

    [Fact]
    public void TheVideoThatDoublesAWinIsCountedWhenItIsOfferedAndWhenItIsWatched()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch();
            var recorder = CallRecorder.Listen();
            player.FinishMatch(21, 14);
            player.Click("Watch");
            player.Wait(1);

            Assert.Equal(["Impression Match Win IVI", "Conversion Match Win IVI"], recorder.Calls);
            Assert.All(recorder.Sent, call => Assert.Equal("PostGame", call.GetText("FlowPlacement")));
            // The check of the two calls above makes the last one the conversion.
            Assert.Equal("1", recorder.Sent[^1].GetText("ov:ConversionCount"));
        });
    }

    private sealed class CallRecorder : AnalyticsProvider
    {
        public List<AnalyticEvent> Sent { get; } = [];

        public IEnumerable<string> Calls =>
            Sent.Select(call => $"{call.GetText("CountType")} {call.GetText("ImpressionName")}");

        public static CallRecorder Listen()
        {
            var recorder = new CallRecorder();
            Analytics.Instance.Providers.Add(recorder);
            return recorder;
        }

        public override void Send(AnalyticEvent analyticEvent)
        {
            // Other events pass through the same providers, and keeping them would break the exact
            // lists.
            if (analyticEvent.Name == TrackingCTA.EventName)
            {
                Sent.Add(analyticEvent);
            }
        }
    }
}
