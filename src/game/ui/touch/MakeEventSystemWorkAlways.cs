namespace Gridvale.Ui;

/// <summary>
/// Keeps the pointer heard in every scene, also while the window is out of focus, as a press on a window that has just
/// lost it still means something. It outlives the scene that it came with, and says so after each scene load.
/// </summary>
public sealed class MakeEventSystemWorkAlways : Component
{
    protected override void OnWake()
    {
        Node.KeepAcrossLoads();
        Scenes.SceneLoaded += Force;
    }

    protected override void OnDestroy() => Scenes.SceneLoaded -= Force;

    private static void Force(Scene scene)
    {
        Diagnostics.Info("[EventSystem] Forced!!!");
        PointerEvents.IsForcedActive = true;
    }
}
