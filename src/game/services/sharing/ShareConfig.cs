/*
 * Keeps where a share came from and opens its first scene, which the subclass names in
 * TargetScene. DoShare records the config with SocialShareManager before the opening starts,
 * because SharePopup looks for it there.
 */
namespace Gridvale.Services;

/// <summary>Sits behind a screen's share button, and begins the share.</summary>
public abstract class ShareConfig(ShareType type) : Component, IShareConfig
{
    private Routine? m_opening;

    public ShareType SharingType => type;

    public string SceneName { get; private set; } = "";

    protected abstract string TargetScene { get; }

    public void DoShare()
    {
        // A second press while the scene is still opening is ignored.
        if (m_opening is not { IsRunning: true })
        {
            SceneName = Scenes.Active.Name;
            AppManager.SocialShareManager.GenericShareConfig = this;
            m_opening = StartRoutine(SharePopup.Open(TargetScene));
        }
    }
}
