namespace Gridvale.Services;

/// <summary>
/// Draws the card of the share in progress, once and out of sight, then opens the share popup and stays under it.
/// </summary>
public sealed class ShareImages : Component
{
    public const string RenderScene = "ShareImages";

    public Camera RenderCamera = null!;
    public Node Sheet = null!;

    /// <summary>In pixels, and in the units that cards are laid out in.</summary>
    public static Vector2 CardSize { get; } = new(1600, 800);

    public static RenderTexture NewTarget(string name)
    {
        var size = CardSize / (AppManager.QualityManager.IsLowRes ? 2 : 1);
        return new RenderTexture((int)size.X, (int)size.Y) { Name = name };
    }

    protected override void OnStart()
    {
        SharePopup.SharePopupClosed += OnSharePopupClosed;
        StartRoutine(PopulateAndShare());
    }

    protected override void OnDestroy() => SharePopup.SharePopupClosed -= OnSharePopupClosed;

    private IEnumerator PopulateAndShare()
    {
        if (AppManager.SocialShareManager.DynamicShareConfig is { } config)
        {
            yield return Draw(config.SharingType, config.RenderTexture);
        }

        yield return SharePopup.Open(SharePopup.SceneName);
    }

    private IEnumerator Draw(ShareType type, RenderTexture target)
    {
        RenderCamera.Target = target;
        Sheet.Show();
        ShareCards.TemplateOf(type)?.Instantiate<ShareCard>(Sheet).Populate();

        var cast = Sheet.GetAllInChildren<UiAthleteTeamPosePopulator>().FindAll(slot => slot.AthleteInstance is not null);
        yield return Wait.Until(() => cast.TrueForAll(slot => slot.AthleteObject.ActiveSelf));

        // The athletes take their poses in the next whole frame. Their stages are filmed first, then the card over
        // them, whether or not the window draws frames of its own.
        yield return null;
        yield return Wait.EndOfFrame;
        foreach (var stage in Sheet.GetAllInChildren<AthleteStage>())
        {
            stage.Camera.Render();
        }

        RenderCamera.Render();
        Sheet.DestroyChildren();
    }

    private void OnSharePopupClosed()
    {
        if (AppManager.Exists && AppManager.TransitionManager.IsActiveAndEnabled)
        {
            AppManager.TransitionManager.BackFrom(Node.Scene);
        }
    }
}
