/*
 * Follows a live event from the server's list to the current event and its popup alert. List
 * stands in for a refresh of the events, and LoadBundle supplies the descriptions and alerts that
 * those events refer to by guid. An event needs both sides, which may arrive in either order, and
 * the alert views recorded for it must outlast a restart.
 */
namespace Gridvale.Game.Tests;

public sealed class LiveEventTests : ManagersFixture
{
    /// <summary>
    /// The frost event leads to the brr alert, which may be viewed once. The future description
    /// asks for version 99.0, so its event must not be chosen.
    /// </summary>
    private static readonly AssetBundle s_bundle = Bundle(
        ("LiveEventDescriptions", """
            [{'event_guid': 'frost', 'popup_alert_guid': 'brr'}, {'event_guid': 'future', 'version': '99.0'}]
            """),
        ("RemoteGenericAlerts", "[{'guid': 'brr', 'desired_view_count': 1}]"));

    private static ZTLiveEventsManager Events => AppManager.LiveEventsManager;

    private static GenericAlertManager Alerts => AppManager.GenericAlertManager;

    [Fact]
    public void An_event_waits_for_its_description_and_for_the_tutorial()
    {
        List(Event(1, "frost", 500), Event(2, "future", 900));
        Assert.False(Events.EventAvailable);

        LoadBundle();
        // Event 2 ends later but is ruled out by its description, so event 1 is current, with the
        // cost row from its own data.
        Assert.Equal((1, 3), (Events.CurrentEventID, Events.CurrentEventCostRow));

        // At this tutorial step the current event is hidden and its ID reads 0, although it is
        // still listed.
        AppManager.User.NufStep = 4;
        Assert.Equal(0, Events.CurrentEventID);
    }

    [Fact]
    public void An_event_that_has_ended_does_not_come_back()
    {
        LoadBundle();
        List(Event(1, "frost", 500));
        Assert.True(Alerts.HasPendingAlerts);

        Pass(505);
        // End times count from the fixed Now, not from the moved clock, so this event arrives
        // already five seconds past its end.
        List(Event(1, "frost", 500));

        Assert.Equal(-1, Events.CurrentEventCostRow);
        Assert.False(Alerts.HasPendingAlerts);
    }

    [Fact]
    public void An_alert_is_shown_once_for_each_event_across_restarts()
    {
        LoadBundle();
        List(Event(1, "frost", 500));
        // Removing the alert uses up its one view.
        Alerts.RemoveAlert(Alerts.NextAlert!);

        Restart();
        LoadBundle();
        List(Event(1, "frost", 500));
        Assert.False(Alerts.HasPendingAlerts);

        // Same guid but a new event ID, so the alert is due again: views are counted per event,
        // not per description.
        List(Event(2, "frost", 800));
        Assert.Equal("brr", Alerts.NextAlert?.GUID);
    }

    private static void LoadBundle()
    {
        Alerts.Initialise(s_bundle);
        Events.Initialise(s_bundle);
        AppManager.MissedGachaManager.OnMissedLastGachaDataReceived([]);
        Step(2);
    }

    private static LimitedTimeEvent Event(int id, string guid, int secondsLeft) => new()
    {
        ID = id,
        EndTimeRaw = Now + secondsLeft,
        Data = Json($"{{'live_event': {{'guid': '{guid}', 'costRow': 3}}}}"),
    };

    /// <summary>
    /// Clearing first makes the new list replace the earlier one instead of adding to it.
    /// </summary>
    private static void List(params LimitedTimeEvent[] events)
    {
        Events.ClearEvents();
        Array.ForEach(events, Events.AddLiveEvent);
        Events.RefreshEvents();
    }
}
