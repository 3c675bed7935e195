/*
 * Reads a tab's title and builds its entries at once, in authored order, while their pictures wait
 * until they are first read.
 */
namespace Gridvale.Competitions;

/// <summary>One tab of a live event's popup.</summary>
public sealed class LiveEventPopupTab(JsonObject data, AssetBundle bundle)
{
    public string TabTitleKey { get; } = data.GetString("tab_title_key", "");

    public IReadOnlyList<LiveEventPopupEntry> Entries { get; } =
        [.. data.GetObjects("entries").Select(entry => new LiveEventPopupEntry(entry, bundle))];
}
