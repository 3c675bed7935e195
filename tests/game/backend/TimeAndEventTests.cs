/*
 * Tests the server clock kept by TimeService and the event cache kept by LimitedTimeEventService.
 * Both work from scripted replies: Serve supplies event downloads, and SynchroniseTo sets the
 * server time and steps until it counts as reliable. The two services meet in purging, which needs
 * reliable time before it removes anything.
 */
using Reliability = Qorbit.TimeService.Reliability;

namespace Gridvale.Game.Tests;

public sealed class TimeAndEventTests : BackendFixture
{
    private const string c_fetch = "/event/v1/ids/get";
    private const string c_revalidate = "/event/v1/hashes/valid";

    public TimeAndEventTests() => LogIn();

    private LimitedTimeEventService Events => Service<LimitedTimeEventService>();

    private TimeService ServerTime => Service<TimeService>();

    [Fact]
    public void ServerTimeKeepsItsOffsetThroughAPauseAndAFailedSynchronisation()
    {
        SynchroniseTo(Now + 100);
        Clock.Advance(TimeSpan.FromSeconds(5));
        Host.SetPaused(true);
        Assert.Equal(Reliability.TimeUnreliableLostFocus, ServerTime.ServerTimeReliability);

        // The fractional utc makes the synchronisation fail. Nothing here calls Synchronise, so
        // resuming is what starts it.
        Server.Answer("/time", """{"utc":1.5}""");
        Host.SetPaused(false);
        StepUntil(() => ServerTime.ServerTimeReliability == Reliability.TimeUnreliableDisconnected);

        // The offset of 100 outlives the failure and 5 seconds have passed on the clock, hence
        // 105.
        Assert.Equal(Now + 105, ServerTime.ComputedCurrentServerTimeRaw);
    }

    [Fact]
    public void OnlyNewAndChangedEventsAreDownloadedAfterARestart()
    {
        Serve(Event(1), Event(2));
        Await(Events.RefreshEvents([1, 2], force: false));
        Restart();
        LogIn();
        Server.Answer(c_revalidate, """{"changed_hashes":[2]}""");
        // Event 3 is new and event 2 has changed, so these are the two that should be downloaded;
        // event 1 comes from what was held before the restart.
        Serve(Event(3), Event(2, hash: "new"));

        var events = Await(Events.RefreshEvents([1, 2, 3, 1], force: false))!;

        Assert.Equal("""{"1":"old","2":"old"}""", JSON.Serialise(Sent(c_revalidate)["hashes"]));
        // New ids go before changed ones, and the second 1 in the request adds nothing.
        Assert.Equal([3, 2], Sent(c_fetch).GetInts("ids"));
        Assert.Equal([(3, "old"), (2, "new"), (1, "old")], events.Select(record => (record.ID, record.Hash)));
        // The 5 in the items list is not an object and is dropped. The other item gives a type
        // alone, so its remaining values fall back to 0 and null.
        Assert.Equal(new Reward.Item(2, 0, null), events[^1].Rewards.Single().Items.Single());
    }

    [Theory]
    [InlineData(c_revalidate)]
    [InlineData(c_fetch)]
    public void AFailureAtEitherStepFailsTheRefreshAndKeepsWhatIsHeld(string failing)
    {
        Serve(Event(1));
        Await(Events.RefreshEvents([1], force: false));
        // Reporting event 1 as changed forces the download step, so dropping c_fetch really fails.
        // In the other case Drop replaces this answer.
        Server.Answer(c_revalidate, """{"changed_hashes":[1]}""");
        Server.Drop(failing);

        var refresh = Events.RefreshEvents([1], force: false);

        Assert.Null(Await(refresh));
        Assert.False(refresh.IsSuccessful);
        Assert.Single(Events.CurrentEvents);
    }

    [Fact]
    public void EventsArePurgedOnlyByReliableTime()
    {
        Serve(Event(1, end: Now - 1), Event(2, end: Now));
        Await(Events.RefreshEvents([1, 2], force: false));
        // Event 1 has already ended, but the time is not yet reliable, so nothing goes.
        Assert.False(Events.PurgeAllExpiredEvents());

        SynchroniseTo(Now);

        Assert.True(Events.PurgeAllExpiredEvents());
        // An event whose end equals the current time stays; one that ended a second earlier is
        // removed.
        Assert.Equal([2], Events.CurrentEvents.Keys);
    }

    private static string Event(int id, string hash = "old", long end = Now) => $$"""
        {"id":{{id}},"hash":"{{hash}}","type":258,"data":{},"end_time":{{end}},"rewards":[{"items":[5,{"type":2}]}]}
        """;

    private void Serve(params string[] events) =>
        Server.Answer(c_fetch, $$"""{"events":[{{string.Join(',', events)}}]}""");

    private void SynchroniseTo(long utc)
    {
        Server.Answer("/time", $$"""{"utc":{{utc}}}""");
        ServerTime.Synchronise();
        StepUntil(() => ServerTime.ServerTimeReliability == Reliability.TimeReliable);
    }
}
