/*
 * Loads a sprite by name from the image bundle, both when the name is set and whenever the widget
 * is enabled.
 */
namespace Gridvale.Ui;

/// <summary>An image whose sprite comes from the downloaded content. Its name may be "sheet.sprite".</summary>
public class PayloadedImage : Image
{
    private const string c_assetRoot = "Assets/Data/Payload Data/Images/";

    private string? m_loadedSprite;

    public string ImageName { get; private set; } = "";

    public bool SpriteFound { get; private set; }

    public void SetImageName(string imageName)
    {
        ImageName = imageName;
        LoadSprite();
    }

    public void LoadSprite()
    {
        // A sprite already found under this name is not loaded again, but a missing one is retried
        // at each enable. An empty name leaves the current sprite in place.
        if (ImageName.Length > 0 && (!SpriteFound || ImageName != m_loadedSprite))
        {
            var bundle = AppManager.DatabaseManager.ShareImageTextureManager.Bundle;
            Sprite = BundleTextureManager.LoadSpriteFromBundle(bundle, c_assetRoot + ImageName, out bool found);
            (SpriteFound, m_loadedSprite) = (found, ImageName);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LoadSprite();
    }
}
