namespace Gridvale.Services;

/// <summary>Shares a card that is drawn for the moment.</summary>
public sealed class DynamicShareConfig(ShareType type) : ShareConfig(type)
{
    private RenderTexture? m_renderTexture;

    public RenderTexture RenderTexture => m_renderTexture ??= ShareImages.NewTarget($"{SharingType}Texture");

    protected override string TargetScene => ShareImages.RenderScene;

    protected override void OnDestroy() => m_renderTexture?.Dispose();
}
