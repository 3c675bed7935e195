namespace Gridvale.App;

/// <summary>Brings the root object into being, which begins start-up, and gives it this scene's loading text.</summary>
public sealed class AppStart : Component
{
    public LoadingText LoadingText = null!;

    protected override void OnStart() => AppManager.Instance.LoadingText = LoadingText;
}
