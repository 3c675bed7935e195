/*
 * Opens the preview scene directly, since its picture already exists and need not be rendered
 * first.
 */
namespace Gridvale.Services;

/// <summary>Shares a fixed picture.</summary>
public sealed class StaticShareConfig(ShareType type, Sprite picture) : ShareConfig(type)
{
    public Sprite ShareSprite => picture;

    protected override string TargetScene => SharePopup.SceneName;
}
