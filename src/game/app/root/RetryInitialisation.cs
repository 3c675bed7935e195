/*
 * Runs start-up again from its first step when the scene starts, handing over this scene's
 * LoadingText beforehand so that the first steps have somewhere to show their progress.
 */
namespace Gridvale.App;

/// <summary>Restarts the game from the reload scene.</summary>
public sealed class RetryInitialisation : Component
{
    public LoadingText LoadingText = null!;

    protected override void OnStart()
    {
        AppManager.TransitionManager.SetChangeSceneDarkinatorActive(false);
        AppManager.Instance.LoadingText = LoadingText;
        AppManager.Instance.ResetInitialisation();
        AppManager.TransitionManager.PreviousSessionEvent = SessionEvent.AppReload;
    }
}
