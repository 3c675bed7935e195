namespace ZT.Online;

/// <summary>
/// Runs a request behind the busy overlay, repeats it after a time-out, and puts other failures to the player.
/// </summary>
/// <param name="request">The operation to run.</param>
/// <param name="errorsToIgnore">Codes that the caller expects and deals with itself.</param>
public sealed class AutoRetryRequestHandler(ServiceRequest request, params Error[] errorsToIgnore)
{
    private const float c_retryDelayBase = 2.5f;
    private const float c_retryDelayMax = 30;
    private const float c_maxRetryDuration = 10;
    private const int c_maxRetryCount = 3;
    private const float c_popupPollSeconds = 0.5f;

    private bool m_showSpinner = true;
    private bool m_blockInput = true;
    private bool m_darkenate = true;
    private bool m_showPopup;
    private bool m_ignoreErrors;
    private ErrorContext? m_errorContext;

    private UiServerRequestDarkenator? m_overlay;
    private bool m_awaitingPlayer;
    private bool m_retryingRequest;
    private int m_attemptsLeft;
    private float m_giveUpTime;
    private float m_backOff;

    public ServiceRequest Request => request;

    public bool IsSuccessful => request.IsSuccessful;

    private bool MayRetryUnasked => m_attemptsLeft > 0 && Time.Real < m_giveUpTime;

    /// <param name="showSpinner">The overlay shows its spinner.</param>
    /// <param name="blockInput">The overlay blocks input.</param>
    /// <param name="darkenate">The overlay dims the screen.</param>
    /// <param name="showPopup">Time-outs too are put to the player, who can retry for as long as it takes.</param>
    /// <param name="errorContext">Replaces the no-connection popup.</param>
    /// <param name="ignoreErrors">Other failures show nothing.</param>
    public void Configure(
        bool showSpinner = true,
        bool blockInput = true,
        bool darkenate = true,
        bool showPopup = false,
        ErrorContext? errorContext = null,
        bool ignoreErrors = false)
    {
        (m_showSpinner, m_blockInput, m_darkenate) = (showSpinner, blockInput, darkenate);
        (m_showPopup, m_errorContext, m_ignoreErrors) = (showPopup, errorContext, ignoreErrors);
    }

    public IEnumerator Run(params object?[] parameters)
    {
        Begin();
        try
        {
            while (m_retryingRequest)
            {
                m_attemptsLeft--;
                yield return request.Run(parameters);
                if (IsSuccessful || request.Status?.ZTServerError is not { } code)
                {
                    yield break;
                }

                yield return Recover(code);
            }
        }
        finally
        {
            // Also when the calling screen dies mid-run, or the game would think a request is in progress for ever.
            ShowOverlay(false);
        }
    }

    /// <summary>The popup's Retry button.</summary>
    public void NoInternetRetryRequest()
    {
        Log.Debug("Retry Request");
        AppManager.Instance.StartRoutine(ResumeWhenPopupHasClosed());
    }

    /// <summary>For the Cancel button of a caller's own error context.</summary>
    public void CancelRequestRun()
    {
        Log.Debug("Cancel Request");
        m_retryingRequest = false;
        AppManager.Instance.StartRoutine(ResumeWhenPopupHasClosed());
    }

    private void Begin()
    {
        (m_retryingRequest, m_awaitingPlayer) = (true, false);
        (m_attemptsLeft, m_giveUpTime, m_backOff) = (c_maxRetryCount, Time.Real + c_maxRetryDuration, 0);
        m_overlay = m_showSpinner || m_blockInput || m_darkenate ? ZTUtilities.GetServerRequestDarkenator() : null;
        m_overlay?.Initialise(m_darkenate, m_showSpinner, m_blockInput);
        ShowOverlay(true);
    }

    /// <summary>Deals with a failed attempt and decides whether another follows.</summary>
    private IEnumerator Recover(Error code)
    {
        var isTimeOut = code == Error.TimeOut;
        if (isTimeOut && MayRetryUnasked)
        {
            m_backOff = Math.Min(Rng.Cosmetic.Range(c_retryDelayBase, 3 * m_backOff), c_retryDelayMax);
            yield return Wait.Seconds(m_backOff);
        }
        else if (!isTimeOut && errorsToIgnore.Contains(code))
        {
            m_retryingRequest = false;
        }
        else if (!isTimeOut && !m_ignoreErrors && !Network.IsReachable)
        {
            // However long the network was gone, Retry always gets its attempt.
            yield return AskPlayer(code, canRetry: true);
            m_retryingRequest &= m_attemptsLeft > 0;
            yield break;
        }
        else if (isTimeOut ? m_showPopup : !m_ignoreErrors)
        {
            yield return AskPlayer(code, canRetry: code is Error.UnknownError or Error.TimeOut);
        }

        m_retryingRequest &= MayRetryUnasked || m_showPopup;
        if (m_retryingRequest)
        {
            Log.Debug($"Retrying request - attempts remain: {m_attemptsLeft}");
        }
    }

    private IEnumerator AskPlayer(Error code, bool canRetry)
    {
        ShowOverlay(false);
        if (!canRetry)
        {
            m_retryingRequest = false;
            if (m_errorContext?.ContextType == ErrorContext.ErrorContextType.RetryCancelButtons)
            {
                m_errorContext.ClearRetryAction();
            }
        }

        // An error handler may have opened the popup for this very failure.
        yield return ErrorPopups.WaitForScreen();
        if (!ErrorPopups.IsOpen)
        {
            m_awaitingPlayer = canRetry;
            AppManager.TransitionManager.ShowError(Describe(code));
            yield return Wait.While(() => m_awaitingPlayer);
        }

        ShowOverlay(m_retryingRequest);
    }

    private ErrorContext Describe(Error code)
    {
        var context = m_errorContext ?? ErrorContext.CreateRetryNoCancelError(
            "ErrorPopup_NoConnectionNoRestart",
            NoInternetRetryRequest,
            "No connection found. Please check your internet connection and try again.",
            showNoWifiIcon: true);
        context.ActionOnButton01 ??= NoInternetRetryRequest;
        context.SetErrorCode((int)code);
        context.ShowNoWifiIcon &= code == Error.TimeOut || !Network.IsReachable;

        var key = ErrorPopups.KeyFor(code);
        if (AppManager.DatabaseManager.LanguageDatabase.HasKey(key))
        {
            context.MessageKey = key;
            context.ShowNoWifiIcon = false;
        }

        return context;
    }

    private IEnumerator ResumeWhenPopupHasClosed()
    {
        var popup = Scenes.Find<ErrorPopupManager>();
        popup?.BackAnimation.OnBackButtonPressed();
        while (popup.IsAlive())
        {
            yield return Wait.Seconds(c_popupPollSeconds);
        }

        if (AppManager.AppState.CurrentErrorContext?.ContextType
            is ErrorContext.ErrorContextType.RetryNoCancelButton or ErrorContext.ErrorContextType.RetryCancelButtons)
        {
            m_attemptsLeft = c_maxRetryCount;
        }

        m_awaitingPlayer = false;
    }

    private void ShowOverlay(bool visible)
    {
        if (m_overlay.IsAlive())
        {
            Action change = visible ? m_overlay.Show : m_overlay.Hide;
            change();
        }
    }
}
