namespace Gridvale.Competitions;

/// <summary>One illustrated point on a tab of a live event's popup.</summary>
public sealed class LiveEventPopupEntry(JsonObject data, AssetBundle bundle)
{
    private readonly BundleImage m_image = new(bundle, data.GetString("entry_image"));

    public string EntryKey { get; } = data.GetString("entry_key", "");

    public Sprite? EntryImage => m_image.Sprite;
}
