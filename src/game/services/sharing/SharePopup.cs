/*
 * Shows the share held by SocialShareManager and sends it when a button is pressed. OnStart takes
 * the picture and the words from the current config: a StaticShareConfig brings a sprite and no
 * words, a DynamicShareConfig its render texture and a ShareText. Both buttons end in Share, which
 * picks the manager's method by the same distinction.
 */
namespace Gridvale.Services;

/// <summary>Previews what is about to be shared, and shares it.</summary>
public sealed class SharePopup : Component
{
    public const string SceneName = "SharePopup";

    public Image StaticPreviewImage = null!;
    public RawImage DynamicPreviewImage = null!;
    public SmartText Subject = null!;
    public SmartText Message = null!;
    public Node ProviderButton = null!;

    private ShareText m_text = ShareText.None;

    public static event Action? SharePopupClosed;

    private static SocialShareManager Manager => AppManager.SocialShareManager;

    public void GenericShare() => Share(provider: "", m_text.Message);

    /// <summary>
    /// The store link goes on a line of its own below the message; OnStart hides the button when
    /// there is no link.
    /// </summary>
    public void ShareWithProvider(string provider) => Share(provider, $"{m_text.Message}\n{Links.StorePage()}");

    /// <summary>Opens one of the scenes of a share, once the screen under it has saved its edits.</summary>
    internal static IEnumerator Open(string scene)
    {
        yield return null;
        yield return AppManager.AppState.NotifySceneChangePending(scene);
        yield return AppManager.TransitionManager.ShowPopupWhenIdle(scene);
    }

    protected override void OnStart()
    {
        StaticPreviewImage.Sprite = Manager.StaticConfig?.ShareSprite;
        StaticPreviewImage.SetVisible(Manager.StaticConfig is not null);
        DynamicPreviewImage.Source = Manager.DynamicShareConfig?.RenderTexture;
        ProviderButton.SetActive(Links.StorePage().Length > 0);

        // Worded once, so that what is sent is what was shown.
        m_text = Manager.DynamicShareConfig is { } card ? ShareText.For(card.SharingType) : ShareText.None;
        (Subject.Text, Message.Text) = (m_text.Subject, m_text.Message);
        Subject.SetVisible(m_text.Subject.Length > 0);
        Message.SetVisible(m_text.Message.Length > 0);
    }

    /// <summary>
    /// The event is static and outlives the popup, so a listener stays subscribed, and is called
    /// for later popups too, until it removes itself.
    /// </summary>
    protected override void OnDestroy() => SharePopupClosed?.Invoke();

    private static void Share(string provider, string message)
    {
        // At most one of the two is set, since both are casts of the same GenericShareConfig to
        // different sealed classes; with neither, nothing is sent.
        if (Manager.StaticConfig is { } picture)
        {
            Manager.DoShare(picture.ShareSprite, provider, message);
        }
        else if (Manager.DynamicShareConfig is { } card)
        {
            Manager.DoDynamicShare(card.RenderTexture, provider, message);
        }
    }
}
