namespace Gridvale.InboxStore;

/// <summary>Where the store's pictures are.</summary>
internal static class StoreArt
{
    /// <summary>Every product has a picture of its own; the copies of a recruit share the card's.</summary>
    public static string ProductPicture(string identifier) =>
        identifier.StartsWith("upsell_", StringComparison.Ordinal) ? "store/upsell" : $"store/{identifier}";
}
