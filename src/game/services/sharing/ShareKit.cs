namespace Gridvale.Services;

/// <summary>The share buttons that a layout can offer.</summary>
public static class ShareKit
{
    /// <summary>Shares the card of that type.</summary>
    public static Node Button(ShareType type) => Button(new DynamicShareConfig(type));

    /// <summary>Shares a fixed picture of content/art.</summary>
    public static Node Button(ShareType type, string picture) =>
        Button(new StaticShareConfig(type, Sprites.Get(picture)));

    public static Node LegendButton() => Button(ShareType.AthleteLegend, "sharing/legend");

    private static Node Button(ShareConfig config) =>
        Kit.IconButton("share", config.DoShare).Named("Share").Sized(120, Theme.ButtonHeight).Add(config).Node;
}
