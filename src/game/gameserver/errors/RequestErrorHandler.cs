/*
 * Keeps handlers by game error code and by HTTP status, and runs the matching ones for a failed
 * request. Initialise must run once before the built-in reactions work; other code can add and
 * remove its own handlers.
 */
namespace ZT.Online;

/// <summary>Turns the error codes of both servers into what the player sees.</summary>
public sealed partial class RequestErrorHandler : Component, IRequestErrorHandler
{
    private readonly List<(Error Code, HandleRequestError Handler)> m_ztErrorHandlers = [];
    private readonly List<(long Status, HandleRequestError Handler)> m_httpErrorHandlers = [];
    /// <summary>
    /// The lists accept duplicates, so registering twice would run each built-in reaction twice for
    /// one error.
    /// </summary>
    private bool m_isInitialised;

    // After a forced upgrade or a ban nothing may replace the message.
    private bool m_blockAllErrors;

    public void Initialise(QorbitManager backend)
    {
        if (!m_isInitialised)
        {
            m_isInitialised = true;
            RegisterGameHandlers();
            RegisterAllianceHandlers();
            RegisterBackendHandlers(backend);
        }
    }

    /// <summary>
    /// Does nothing without a status. One request can set off handlers from both lists, game code
    /// first, in the order they were added. FindAll copies the matches, so a handler may add or
    /// remove entries while it runs.
    /// </summary>
    public void HandleErrors(Request request)
    {
        if (request.Status is { } status)
        {
            m_ztErrorHandlers.FindAll(entry => entry.Code == status.ZTServerError)
                .ForEach(entry => entry.Handler(request));
            m_httpErrorHandlers.FindAll(entry => entry.Status == status.HttpStatusCode)
                .ForEach(entry => entry.Handler(request));
        }
    }

    public void AddErrorHandler(Error code, HandleRequestError handler) => m_ztErrorHandlers.Add((code, handler));

    public void AddErrorHandler(long httpStatus, HandleRequestError handler) =>
        m_httpErrorHandlers.Add((httpStatus, handler));

    /// <summary>
    /// Removes the first equal pair only, so pass the same delegate that was added.
    /// </summary>
    public void RemoveErrorHandler(Error code, HandleRequestError handler) => m_ztErrorHandlers.Remove((code, handler));

    public void RemoveErrorHandler(long httpStatus, HandleRequestError handler) =>
        m_httpErrorHandlers.Remove((httpStatus, handler));

    public void OnRestartApp() => StartRoutine(Restart());

    /// <summary>Shows a message, with its code when one is given. It replaces a message that is already open.</summary>
    private void ShowMessage(ErrorContext context, int? code)
    {
        if (m_blockAllErrors)
        {
            return;
        }

        if (code is not null)
        {
            context.SetErrorCode(code.Value);
        }

        // The context already carries its code here, if one was given.
        AppManager.TransitionManager.ShowError(context);
    }

    private void ShowPopup(string sceneName)
    {
        if (!m_blockAllErrors)
        {
            AppManager.TransitionManager.ShowPopupWhenIdle(sceneName);
        }
    }

    private static IEnumerator Restart()
    {
        // Changes screen only once the transition manager is idle, so the reload does not cut into
        // a running transition.
        yield return ErrorPopups.WaitForScreen();
        AppManager.TransitionManager.ChangeToScreen("AppReload");
    }
}
