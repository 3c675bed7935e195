/*
 * Each late update averages the progress of the resources whose payload is a download and writes
 * it to the label as a percentage; disabling the component blanks the label.
 */
namespace Gridvale.App;

/// <summary>Shows, while it is enabled, how much of the remote configuration has arrived.</summary>
public sealed class LoadingPercentNotification : Component
{
    public SmartText LoadingPercentText = null!;

    protected override void OnLateUpdate()
    {
        // With no downloads DefaultIfEmpty supplies 0, since Average throws on an empty sequence.
        float progress = AppManager.OnlineServiceManager.GetQorbitService<RemoteConfigService>().Resources.Values
            .Select(resource => resource.Payload)
            .OfType<PayloadDownload>()
            .Select(download => download.Progress)
            .DefaultIfEmpty()
            .Average();
        LoadingPercentText.Text = Texts.Get("Loading_Downloading", progress * 100);
    }

    protected override void OnDisable() => LoadingPercentText.Text = "";
}
