namespace Gridvale.Desktop;

/// <summary>Tells the player once, as the first screen shows, that the game found no way to make a sound.</summary>
public sealed class SilenceNotice : Component
{
    public static void Add() => new Node(nameof(SilenceNotice), Scenes.Kept.Root).Add<SilenceNotice>();

    protected override void OnUpdate()
    {
        // The loading screen has its own words to read; the notice waits for the first screen after it.
        if (AppManager.Exists && AppManager.TransitionManager.CurrentScreenName is not ("" or "AppStart"))
        {
            Toast.Show(Texts.Get("Sound_None_Title"), Texts.Get("Sound_None_Text"));
            Node.Destroy();
        }
    }
}
