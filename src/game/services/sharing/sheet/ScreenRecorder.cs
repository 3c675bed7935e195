namespace Melvon.Social;

/// <summary>
/// Records the screen for a draft to share, where the system offers a recorder. The desktop offers none, so nothing
/// is ever recorded: the screens that ask go on as they would with recording switched off.
/// </summary>
public sealed class ScreenRecorder : SingletonBehaviour<ScreenRecorder>
{
    public event Action? PreviewAvailableEvent;
    public event Action? StartRecordingErrorEvent;
    public event Action? StopRecordingErrorEvent;
    public event Action? PreviewFinishedEvent;
    public event Action? UserCancelledEvent;

    /// <summary>A recording is ready to be watched.</summary>
    public bool PreviewAvailable { get; private set; }

    public bool ReplayKitAvailable() => false;

    public bool ReplayKitEnabled() => false;

    public void StartRecording()
    {
        if (!ReplayKitEnabled())
        {
            Log.Info("StartRecording fails - ReplayKitEnabled is false");
        }
    }

    public void StopRecording()
    {
    }

    public void DisplayRecording()
    {
    }

    public void DiscardRecording()
    {
    }

    public void ToggleRecordingEnabled(bool enabled)
    {
    }

    // What a system recorder would call back.
    public void OnStartRecordingError() => StartRecordingErrorEvent?.Invoke();

    public void OnStopRecordingError() => StopRecordingErrorEvent?.Invoke();

    public void OnPreviewFinished() => PreviewFinishedEvent?.Invoke();

    public void OnUserCancelled() => UserCancelledEvent?.Invoke();

    public void OnPreviewAvailable()
    {
        PreviewAvailable = true;
        PreviewAvailableEvent?.Invoke();
    }
}
