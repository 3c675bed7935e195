/*
 * Draws pictures into a grid on an offscreen host and saves each full or partial dozen as a
 * numbered PNG. Write takes one sheet at a time through building, a world step, saving and
 * destroying, since all sheets share the one host.
 */
namespace Gridvale.Tools;

/// <summary>Lays pictures out side by side under their names, a dozen to a sheet.</summary>
internal static class ContactSheet
{
    private const int c_columns = 6;
    private const int c_perSheet = 12;
    private const float c_captionHeight = 28;

    private static readonly Vector2 s_cell = new(330, 615);

    /// <returns>The paths of the sheets.</returns>
    public static List<string> Write(List<string> pictures, string folder)
    {
        // The whole folder goes first, so sheets left from a longer run can't mix with the new
        // ones. It must hold nothing else worth keeping.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        // Six columns of 330 make 1980 across, and 615 * 12 / 6 makes 1230 down, which is two
        // rows.
        using var host = new OffscreenHost((int)s_cell.X * c_columns, (int)s_cell.Y * c_perSheet / c_columns);
        var sheets = new List<string>();
        foreach (string[] dozen in pictures.Chunk(c_perSheet))
        {
            var sheet = Build(dozen);
            World.Step();
            sheets.Add($"{folder}/{sheets.Count + 1}.png");
            host.SavePng(sheets[^1]);
            sheet.Destroy();
        }

        return sheets;
    }

    private static Node Build(string[] pictures)
    {
        var sheet = new Node("Sheet");
        sheet.Add(new CanvasScaler { ReferenceSize = Display.Size });
        sheet.Add<Canvas>();
        sheet.Add(new GridLayout { Columns = c_columns, CellSize = s_cell });
        foreach (string path in pictures)
        {
            var cell = sheet.AddChild("Cell");
            var texture = Texture.Decode(File.ReadAllBytes(path))!;
            // The smaller ratio keeps the whole picture inside its cell, clear of the caption. One
            // of 540 by 960 gets the smaller of 326 / 540 and 587 / 960, about 0.604, and comes
            // out about 326 by 580.
            float scale = MathF.Min((s_cell.X - 4) / texture.Width, (s_cell.Y - c_captionHeight) / texture.Height);
            cell.AddChild("Picture").Place(Anchor.Bottom, Vector2.Zero, texture.Size * scale)
                .Add(new RawImage { Source = texture });
            cell.AddChild("Caption").Place(Anchor.Top, Vector2.Zero, s_cell with { Y = c_captionHeight })
                .Add(new Label { Text = Path.GetFileNameWithoutExtension(path), FontSize = 17, Alignment = Anchor.Centre });
        }

        return sheet;
    }
}
