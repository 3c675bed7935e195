namespace Gridvale.Services;

/// <summary>Remembers the share in progress, hands it to the share sheet and reports it.</summary>
public sealed class SocialShareManager : Component
{
    // A share that invites friends to the game would set it; the desktop has no friends list to invite from.
    private bool m_isInvite;

    /// <summary>That of the latest share.</summary>
    public IShareConfig? GenericShareConfig { get; set; }

    public StaticShareConfig? StaticConfig => GenericShareConfig as StaticShareConfig;

    public DynamicShareConfig? DynamicShareConfig => GenericShareConfig as DynamicShareConfig;

    public void DoShare(Texture texture, string provider, string message)
    {
        var info = new Melvon.Social.ScreenshotShareInfo { TwitterShareText = message };
        Melvon.Social.SocialSharing.ShareScreenshot(info, texture);
        AppManager.TrackingManager.LogSocialShare(
            provider, $"{GenericShareConfig?.SharingType}", GenericShareConfig?.SceneName);
    }

    /// <summary>Art has no pixels until it is drawn, so it is drawn at the size of a card first.</summary>
    public void DoShare(Sprite picture, string provider, string message)
    {
        using var target = ShareImages.NewTarget("SharedPicture");
        Rendering.Blit(picture.Texture, target);
        using var copy = target.ReadPixels();
        DoShare(copy, provider, message);
    }

    /// <summary>Whether the share in progress invites someone to the game rather than shows off.</summary>
    public bool IsInvite() => m_isInvite;

    public void DoDynamicShare(RenderTexture card, string provider, string message)
    {
        m_isInvite = false;
        using var copy = card.ReadPixels();
        DoShare(copy, provider, message);
        AppManager.AchievementManager.UnlockDoShare();
    }

    protected override void OnWake() => Node.Add<ZTPermissions>();
}
