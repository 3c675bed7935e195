namespace Gridvale.Server;

/// <summary>
/// The live event that themes the running tournament. A client names it in "live_event_id" on every request while it
/// shows it, and only then do its prices hold: a client that does not show it yet pays what it shows.
/// </summary>
internal static class LiveEvents
{
    /// <summary>The running live event, when the request names it.</summary>
    public static ScheduledEvent.LiveEventRow? Shown(Call call)
    {
        var tournament = Tournament.At(call.Now);
        return IsNamed(call, tournament) ? tournament.LiveEvent(call.Content, call.Now) : null;
    }

    public static CostRow Costs(Call call) =>
        Shown(call)?.CostRow is { } row && row >= 0 && row < call.Content.CostRows.Count
            ? call.Content.CostRows[row]
            : call.Content.Costs;

    // A query carries it as text, a body as a number.
    private static bool IsNamed(Call call, Tournament tournament) =>
        call.Arguments.Element.TryGetProperty("live_event_id", out var named) && named.ValueKind switch
        {
            JsonValueKind.Number => named.TryGetInt64(out var id) && id == tournament.Id,
            JsonValueKind.String => named.GetString() == $"{tournament.Id}",
            _ => false,
        };
}
