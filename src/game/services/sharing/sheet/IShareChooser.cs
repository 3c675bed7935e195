namespace Melvon.Social;

/// <summary>The device's way of passing a text and a picture on. What comes of it is not reported.</summary>
public interface IShareChooser
{
    /// <param name="picturePath">A PNG file that the chooser may move or delete; null for a text alone.</param>
    void Share(string text, string? picturePath);
}
