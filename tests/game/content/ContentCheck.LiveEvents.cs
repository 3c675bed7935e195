/*
 * Ties the event schedule, the event descriptions and the alerts together by guid, and holds each
 * description to a version the game has reached and to texts and pictures that exist.
 * CheckLiveEvents reads the raw JSON itself and reports through About and Require, so a fault
 * carries the subject named last. It must run after Load, because RequireText looks keys up in the
 * loaded language table.
 */
namespace Gridvale.Game.Tests;

// The live events: each that the schedule names is described, with its texts, pictures and alert.
internal sealed partial class ContentCheck
{
    private const string c_liveEvents = "liveeventdata";

    private void CheckLiveEvents()
    {
        var bundle = m_bundles[c_liveEvents];
        // A bundle without this table counts as having no descriptions, so the events in the
        // schedule are reported one by one.
        var descriptions = (JSON.Deserialise(bundle.GetText("LiveEventDescriptions") ?? "[]") as JsonArray).Objects()
            .ToList();
        var alerts = (JSON.Deserialise(bundle.GetText("RemoteGenericAlerts") ?? "[]") as JsonArray).Objects()
            .Select(alert => alert.GetString("guid")).ToHashSet();
        var schedule = (JSON.Deserialise(Content.ReadBytes("tables/events.json")) as JsonArray).Objects();
        // OfType drops the turns for which GetObject gives null, so a turn without a live event is
        // no fault.
        foreach (var named in schedule.Select(turn => turn.GetObject("live_event")).OfType<JsonObject>())
        {
            About($"the schedule's live event {named.GetString("guid")}").Require(
                descriptions.Exists(description => description.GetString("event_guid") == named.GetString("guid")),
                "has no description");
        }

        foreach (var description in descriptions)
        {
            About($"live event {description.GetString("event_guid")}");
            Require(alerts.Contains(description.GetString("popup_alert_guid")), "names an alert that is not there");
            Require(
                ZTUtilities.ConvertAppVersionToInteger(description.GetString("version"))
                    <= ZTUtilities.ConvertAppVersionToInteger(Parameters.AppVersion),
                "needs a later game");
            var tabs = description.GetObjects("popup_tab_details").ToList();
            var entries = tabs.SelectMany(tab => tab.GetObjects("entries")).ToList();
            string[] keys = ["title_key", "info_key", "popup_title_key", "requirement_key"];
            // Only an empty key is skipped here; a null one still goes on to RequireText.
            keys.Select(key => description.GetString(key))
                .Concat(tabs.Select(tab => tab.GetString("tab_title_key")))
                .Concat(entries.Select(entry => entry.GetString("entry_key")))
                .Where(key => key is not "")
                .ToList().ForEach(RequireText);
            string[] images = ["tab_image", "popup_background_image", "popup_flavor_image", "popup_heading_image"];
            // Pictures get no such exemption: an empty path is looked up too, and a null one is
            // looked up as empty.
            images.Select(key => description.GetString(key))
                .Concat(entries.Select(entry => entry.GetString("entry_image")))
                .ToList().ForEach(path => RequireAsset(c_liveEvents, ZTUtilities.GetAssetNameFromPath(path ?? "")));
        }
    }
}
