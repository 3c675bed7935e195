/*
 * Builds a scene of its own that lays the team logos, VIP logos and uniform icons out in one grid,
 * then snaps it. The scene must be registered before it is loaded by name.
 */
namespace Gridvale.Harness;

/// <summary>The tour's stop at every logo and uniform, each in another palette.</summary>
internal static class SwatchLegs
{
    private const int c_columns = 7;
    private const float c_cell = 152;

    [TourLeg("Swatches")]
    public static void Swatches(Player player)
    {
        player.StartAtTitle();
        Scenes.Register("Swatches", Build);
        Scenes.Load("Swatches");
        player.Snap("Swatches");
    }

    private static void Build(Scene scene)
    {
        var map = ColorMap.Current;
        var canvas = Kit.Screen(scene, Backdrop.Night, HudRoom.None).Body;
        string[] swatches = [.. map.TeamLogos, .. map.VIPTeamLogos, .. map.TeamDesigns.Select(d => d.UIUniformIcon)];
        foreach (var (index, swatch) in swatches.Index())
        {
            // The remainder starts the palettes again when there are more swatches than palettes.
            var palette = map.Palettes[index % map.Palettes.Count];
            var cell = canvas.AddChild(swatch);
            cell.Size = new Vector2(c_cell);
            // Index 8 is column 1, row 1, so it lands at (-2, 3.5) cells, or (-304, 532). The 3
            // centres seven columns and must follow c_columns.
            cell.LocalPosition = new Vector3((index % c_columns) - 3, 4.5f - (index / c_columns), 0) * c_cell;
            cell.Add(new Image { Colour = palette.Primary });
            cell.AddChild("Art").Stretch().Add<UiChannelColorImage>()
                .Populate(swatch, palette.Primary, palette.Secondary);
        }
    }
}
