namespace Gridvale.App;

public sealed partial class UiTransitionManager
{
    private readonly List<Scene> m_popUpStack = [];
    private bool m_isClosingPopup;

    /// <summary>The top popup; empty when none is open, and null until the first change has completed.</summary>
    public string? CurrentPopUpName { get; private set; }

    /// <summary>The open popups, bottom first.</summary>
    public IReadOnlyList<Scene> PopUpStack => m_popUpStack;

    public bool IsPopupVisible => m_popUpStack.Count > 0;

    public bool PopupStackContains(string name) => m_popUpStack.Exists(popup => popup.Name == name);

    /// <summary>Opens a popup over what is showing. The request is dropped while a load runs.</summary>
    public void ShowPopup(string screenName)
    {
        if (LoadInProgress || screenName == CurrentScreenName || !IsKnown(screenName))
        {
            return;
        }

        var covered = Scenes.Active;
        var popup = Scenes.Load(screenName, onTop: true);
        m_popUpStack.Add(popup);
        StartRoutine(FinishLoad(popup, isPopup: true));
        covered.NotifyFocus(false);
    }

    /// <summary>Opens a popup that must not be dropped, once any load has ended, unless it is then on top.</summary>
    public Routine ShowPopupWhenIdle(string screenName) => WhenIdle(() =>
    {
        if (CurrentPopUpName != screenName)
        {
            ShowPopup(screenName);
        }
    });

    /// <summary>
    /// Opens a popup that nobody asked for, such as an offer or an invitation, once no load runs and no other popup is
    /// open: such popups take their turns, one at a time. The routine ends once it is open, or if it is open already.
    /// </summary>
    public Routine ShowPopupInTurn(string screenName)
    {
        return StartRoutine(Run());

        IEnumerator Run()
        {
            yield return Wait.Until(() => (IsIdle && !IsPopupVisible) || PopupStackContains(screenName));
            if (!PopupStackContains(screenName))
            {
                ShowPopup(screenName);
            }
        }
    }

    /// <summary>Shows an error, in the error popup that is open or in a new one.</summary>
    public void ShowError(ErrorContext context)
    {
        AppManager.AppState.CurrentErrorContext = context;
        StartRoutine(Show());

        IEnumerator Show()
        {
            yield return Wait.Until(() => IsIdle && Scenes.Find<ErrorPopupManager>() is not { IsClosing: true });
            if (Scenes.Find<ErrorPopupManager>() is { } open)
            {
                open.Populate();
            }
            else
            {
                ShowPopup(ErrorPopupManager.SceneName);
            }
        }
    }

    /// <summary>Goes back from a scene that has animated out, even if another popup has opened over it since.</summary>
    public void BackFrom(Scene scene) => WhenIdle(() =>
    {
        if (m_popUpStack.Contains(scene))
        {
            StartRoutine(ClosePopup(scene));
        }
        else if (scene.IsValid)
        {
            BackPressed();
        }
    });

    private Routine WhenIdle(Action action)
    {
        return StartRoutine(Run());

        IEnumerator Run()
        {
            yield return Wait.Until(() => IsIdle);
            action();
        }
    }

    private void OnPopupLoaded(Scene popup)
    {
        CurrentPopUpName = popup.Name;
        if (popup.Name == "StorePopup")
        {
            AppManager.HUD.TopFramePopulator.BringTopFrameToFront();
        }
    }

    private IEnumerator ClosePopup(Scene popup)
    {
        LoadInProgress = m_isClosingPopup = true;
        bool wasOnTop = m_popUpStack[^1] == popup;
        var popupBelow = m_popUpStack.FindLast(other => other != popup);
        var uncovered = popupBelow ?? Scenes.Get(CurrentScreenName);
        CurrentPopUpName = popupBelow?.Name ?? "";
        yield return AppManager.AppState.NotifySceneChangePending(popupBelow?.Name ?? CurrentScreenName);

        Scenes.Active = uncovered ?? Scenes.Active;
        yield return Scenes.Unload(popup);

        m_popUpStack.Remove(popup);

        // A confirmation closing over the store leaves the top frame in front of it, where its purchase counts in.
        if (popupBelow?.Name == "StorePopup")
        {
            AppManager.HUD.TopFramePopulator.BringTopFrameToFront();
        }
        else
        {
            AppManager.HUD.TopFramePopulator.BringTopFrameToDefaultZDepth();
        }

        LoadInProgress = m_isClosingPopup = false;
        if (wasOnTop)
        {
            uncovered?.NotifyFocus(true);
        }
    }
}
