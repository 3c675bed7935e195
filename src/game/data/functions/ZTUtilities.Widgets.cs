namespace Gridvale.Data;

// Shortcuts for screens.
public static partial class ZTUtilities
{
    /// <summary>A distance meant for a small screen, in the pixels of this one. It never shrinks.</summary>
    public static int ConvertScreenPixelDistance(int pixels)
    {
        // The reference canvas is a phone's, at three of its units to the density-independent pixel.
        const float canvasUnitsPerPixel = 3;
        return Math.Max(pixels, (int)(pixels * canvasUnitsPerPixel * Display.Scale));
    }

    public static Vector2 GetPixelSize(Node rect) => Vector2.Abs(rect.Size);

    public static void SetLayerRecursive(Node node, int layer) => node.SetLayerRecursively(layer);

    /// <summary>Shows one row for each item, making more rows as needed. Rows are reused, never destroyed.</summary>
    public static void PopulateScrollableList<TContent, TRow>(
        IReadOnlyList<TContent> content,
        List<TRow> populators,
        Template template,
        Node parent,
        bool hideSparePopulators = true)
        where TRow : UiPopulator<TContent>
    {
        foreach (var (index, item) in content.Index())
        {
            if (index == populators.Count)
            {
                populators.Add(template.Instantiate<TRow>(parent));
            }

            populators[index].Populate(item);
            populators[index].Node.SetActive(true);
        }

        if (hideSparePopulators)
        {
            ListUtils.SetActive(populators.Skip(content.Count), false);
        }
    }

    public static UiServerRequestDarkenator? GetServerRequestDarkenator() =>
        Scenes.FindTagged(UiServerRequestDarkenator.NodeTag)?.Get<UiServerRequestDarkenator>();

    /// <summary>Shows the flag or ribbon of a placing: 0 is gold, and -1 is no placing.</summary>
    public static void SetFlagImageFromPayload(Image? theImage, int flagIndex, bool isRibbon)
    {
        if (theImage?.Node.Get<PayloadedImage>() is not { } image)
        {
            Log.Error(theImage is null
                ? "SetFlagImageFromPayload - no image"
                : "SetFlagImageFromPayload - no PayloadedImage component\n  " + theImage.Node.Name);
            return;
        }

        string metal = flagIndex switch
        {
            0 => "gold",
            1 => "silver",
            2 => "bronze",
            _ when isRibbon => "generic",
            -1 => "empty",
            _ => "common",
        };
        image.SetImageName($"prize_flag_atlas.{(isRibbon ? "prize_shield_ribbon_" : "prize_flag_atlas_")}{metal}");
    }
}
