using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Gridvale.Engine;

/// <summary>
/// Turns SVG text into the drawing that pictures are painted from. Reading a document is most of the work of a new
/// picture, and a launch meets about a hundred of them before its first screen, so a host may keep each drawing in a
/// folder, by the digest of its text, and read it back at the next launch instead.
/// </summary>
public static class Drawings
{
    private const string c_extension = ".drawing";

    // The longer side, in pixels, at which a drawing read back is painted beside the one it was made from.
    private const int c_comparedSide = 256;

    private static string? s_folder;

    /// <summary>Keeps drawings in a folder from now on. Without one, every document is read afresh.</summary>
    public static void KeepIn(string? folder) =>
        s_folder = folder is null ? null : Directory.CreateDirectory(folder).FullName;

    /// <returns>Null for a document that draws nothing.</returns>
    internal static SKPicture? Of(string svg)
    {
        if (s_folder is not { } folder)
        {
            return Read(svg);
        }

        string digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(svg)));
        string path = Path.Join(folder, digest + c_extension);
        if (Kept(path) is { } kept)
        {
            return kept;
        }

        var drawing = Read(svg);
        if (drawing is not null)
        {
            Keep(drawing, path);
        }

        return drawing;
    }

    // A file that the drawing library cannot take, from another version of it or cut short, is read afresh.
    private static SKPicture? Kept(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = File.OpenRead(path);
            return SKPicture.Deserialize(stream);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Written whole beside the place and moved there, so that a drawing is never found half written, even when two
    // workers record the same one. A drawing that the library does not read back as it wrote it, as it fails to for
    // some gradients, is not kept: its document is read at every launch.
    private static void Keep(SKPicture drawing, string path)
    {
        using var data = drawing.Serialize();
        using (var copy = SKPicture.Deserialize(data))
        {
            if (copy is null || !PaintsAlike(drawing, copy))
            {
                return;
            }
        }

        string written = $"{path}.{Guid.NewGuid():N}";
        try
        {
            using (var file = File.Create(written))
            {
                data.SaveTo(file);
            }

            File.Move(written, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Warning($"A picture's drawing could not be kept: {exception.Message}");
            try
            {
                File.Delete(written);
            }
            catch (Exception leftover) when (leftover is IOException or UnauthorizedAccessException)
            {
                // What is left is never read: only whole drawings are found by name.
            }
        }
    }

    private static bool PaintsAlike(SKPicture drawing, SKPicture copy)
    {
        var bounds = drawing.CullRect;
        float scale = c_comparedSide / MathF.Max(MathF.Max(bounds.Width, bounds.Height), 1);
        var size = new SKImageInfo(
            Math.Max((int)MathF.Ceiling(bounds.Width * scale), 1),
            Math.Max((int)MathF.Ceiling(bounds.Height * scale), 1),
            SKColorType.Rgba8888,
            SKAlphaType.Premul);
        return Painted(drawing).AsSpan().SequenceEqual(Painted(copy));

        byte[] Painted(SKPicture picture)
        {
            using var surface = SKSurface.Create(size);
            surface.Canvas.Scale(scale);
            surface.Canvas.Translate(-bounds.Left, -bounds.Top);
            surface.Canvas.DrawPicture(picture);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    // The parser's model of the document is far larger than the drawing, and only the drawing is kept.
    private static SKPicture? Read(string svg)
    {
        using var parsed = SKSvg.CreateFromSvg(svg);
        if (parsed.Picture is not { } picture)
        {
            return null;
        }

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }
}
