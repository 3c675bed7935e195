/*
 * Moves the shared picture and writes the text under a common file name in the folder, then opens
 * a panel that names the folder or gives the reason for the failure.
 */
using Melvon.Social;

namespace Gridvale.Desktop;

/// <summary>The share chooser of this machine: it keeps the picture and the text in a folder, and says where.</summary>
internal sealed class ShareFolder(string folder) : IShareChooser
{
    public void Share(string text, string? picturePath)
    {
        try
        {
            Keep(text.Trim(), picturePath);
            Tell("ShareFolder_Saved", Shortened(folder));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Tell("ShareFolder_Failed", exception.Message);
        }
    }

    private void Keep(string text, string? picturePath)
    {
        Directory.CreateDirectory(folder);
        // Takes the lowest number of the day that is free for both extensions, so picture and text
        // match: with -1.png and -2.txt present, the stem ends in -3.
        string stem = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"gridvale-{Time.LocalNow:yyyy-MM-dd}-{number}"))
            .First(path => !File.Exists($"{path}.png") && !File.Exists($"{path}.txt"));
        if (picturePath is not null)
        {
            File.Move(picturePath, $"{stem}.png");
        }

        if (text.Length > 0)
        {
            File.WriteAllText($"{stem}.txt", text + Environment.NewLine);
        }
    }

    // The home folder's path is long, and a player on a Unix knows it as ~.
    private static string Shortened(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The separator keeps /home/ann from matching /home/anna. A home that is empty or just /
        // is not shortened.
        return !OperatingSystem.IsWindows() && home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[home.Length..]
            : path;
    }

    private void Tell(string titleKey, string detail)
    {
        // The button actions capture the variable, not its value, so they see the panel that Open
        // returns, although they can be made before it does.
        Node panel = null!;
        panel = SystemPanel.Open("ShareFolder", () =>
        [
            Kit.Heading(titleKey).Centred(),
            Kit.Body().Verbatim().Coloured(Theme.Quiet).Saying(detail).Centred(),
            Kit.Buttons(
                Kit.Button("ShareFolder_Open", ButtonStyle.Secondary, () => Host.OpenLink?.Invoke(new Uri(folder))),
                Kit.Button("Common_Button_OK", ButtonStyle.Primary, () => panel.Destroy())),
        ], () => panel.Destroy());
    }
}
