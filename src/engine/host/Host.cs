namespace Gridvale.Engine;

/// <summary>The process that the game runs in: its folders, its pause and focus, and its end.</summary>
public static class Host
{
    private static readonly List<Func<bool>> s_quitGuards = [];

    /// <summary>The version of the program, as a.b.c.</summary>
    public static string Version { get; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder for the game's own files; the host sets it before the first frame.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>Hands an address to the system's browser.</summary>
    public static Action<Uri>? OpenLink { get; set; }

    public static bool IsPaused { get; private set; }
    public static bool IsFocused { get; private set; } = true;

    /// <summary>True from the first <see cref="RequestQuit"/>.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>True once the frame loop should end.</summary>
    public static bool HasQuit { get; private set; }

    /// <summary>Ends the program, as soon as every quit guard agrees.</summary>
    public static void RequestQuit() => IsQuitting = true;

    /// <summary>Adds a test that is asked each frame after a quit request. It must agree within a bounded time.</summary>
    public static void AddQuitGuard(Func<bool> mayQuit) => s_quitGuards.Add(mayQuit);

    public static void RemoveQuitGuard(Func<bool> mayQuit) => s_quitGuards.Remove(mayQuit);

    public static void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Broadcast(component => component.OnHostPaused(paused));
        }
    }

    public static void SetFocused(bool focused)
    {
        if (focused != IsFocused)
        {
            IsFocused = focused;
            Broadcast(component => component.OnHostFocused(focused));
        }
    }

    internal static void QuitIfReady()
    {
        // Every guard is asked each frame, so that their waits run side by side.
        if (!IsQuitting || HasQuit || s_quitGuards.ToArray().Count(IsHoldingOn) > 0)
        {
            return;
        }

        SetPaused(true);
        Broadcast(component => component.OnHostQuit());
        Preferences.Save();
        HasQuit = true;
    }

    internal static void Reset()
    {
        s_quitGuards.Clear();
        IsPaused = IsQuitting = HasQuit = false;
        IsFocused = true;
    }

    private static bool IsHoldingOn(Func<bool> mayQuit)
    {
        bool holding = false;
        Diagnostics.Guard(() => holding = !mayQuit());
        return holding;
    }

    private static void Broadcast(Action<Component> notice) =>
        Scenes.FindAll<Component>().ForEach(component => component.Notify(notice));
}
