/*
 * Asks a service which game to promote, loads the page it names into a hidden web view and shows
 * it once loaded. SetSuppressed and Restart begin the chain, which runs through RequestPromotion
 * and Load to the web view's events. Stop undoes every stage of it, and the ID and time of a
 * closed promotion are stored for the next request.
 */
namespace Melvon.CrossPromo;

/// <summary>Shows a page about another game, at most once a run and only while it is not suppressed.</summary>
public sealed class CrossPromo : Singleton<CrossPromo>
{
    public const string LastIdKey = "xp:li";
    public const string LastTimeKey = "xp:lt";

    private const int c_maxToShow = 1;

    /// <summary>
    /// Starts true, so nothing is requested through SetSuppressed until it is called with false.
    /// </summary>
    private bool m_suppressed = true;
    private bool m_paused;
    private bool m_shown;
    /// <summary>
    /// Counts over the whole run and is not reset by Stop, unlike m_shown, which belongs to the
    /// current page.
    /// </summary>
    private int m_numShown;
    private int m_lastPromoId;
    private Routine? m_request;
    private WebView? m_webView;

    /// <summary>The promotion that was closed last.</summary>
    public int PreviousPromo { get; private set; }

    /// <summary>The seconds since it was closed.</summary>
    public long DiffTime { get; private set; }

    public static long GetCurrentTime() => (long)Math.Round((Time.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    public void SetSuppressed(bool isSuppressed)
    {
        // Repeating the current value must not restart, as that would throw away a page already
        // loading. Changing to true also goes through Restart, which stops everything and then
        // returns early.
        if (m_suppressed != isSuppressed)
        {
            m_suppressed = isSuppressed;
            Restart();
        }
    }

    public void Restart()
    {
        Stop();
        if (m_suppressed || m_numShown >= c_maxToShow
            || ConfigManager.GetConfig<CrossPromoConfig>() is not { UrlBase.Length: > 0 } config)
        {
            return;
        }

        if (string.IsNullOrEmpty(Parameters.AppShortName))
        {
            Log.Error("Parameters.AppShortName not set for this project! CrossPromo will not work until this is fixed.");
            return;
        }

        // These two are set before GetUrl, which reads them back from this object. With nothing
        // stored, the ID is 0 and DiffTime is the whole time since 1970.
        PreviousPromo = KeyValueStorage.GetValue(LastIdKey, 0);
        DiffTime = GetCurrentTime() - KeyValueStorage.GetValue(LastTimeKey, 0L).ToInt64();
        m_request = StartRoutine(RequestPromotion(config.GetUrl(this)));
    }

    /// <summary>Ends a request too, or its page could arrive in the middle of the next match.</summary>
    public void Stop()
    {
        m_request?.Stop();
        m_webView?.Dispose();
        m_webView = null;
        m_shown = false;
    }

    /// <summary>A page that loads from now on stays hidden.</summary>
    public void Pause() => m_paused = true;

    public void Resume() => m_paused = false;

    /// <summary>
    /// True as soon as a page starts to load, not when it has finished.
    /// </summary>
    public bool Ready() => m_webView is not null;

    protected override void OnDestroy() => Stop();

    private IEnumerator RequestPromotion(string url)
    {
        using var transfer = HttpTransfer.Get(url).Send();
        yield return transfer;
        if (transfer.Error is { } error)
        {
            Log.Error(error);
            yield break;
        }

        // A reply without the object, a numeric ID or a usable web address is passed over without
        // a log line.
        if (JSON.TryDeserialiseObject(transfer.ResponseText).GetObject("ResponseObject") is { } promotion
            && promotion.HasNumbers("id")
            && Links.WebAddress(promotion.GetString("url")) is { } page)
        {
            Load(promotion.GetInt("id"), page);
        }
    }

    private void Load(int id, Uri page)
    {
        Log.Debug($"Loading CrossPromo {id}");
        m_lastPromoId = id;
        m_webView = new WebView(Texts.Get("CrossPromo_Close"));
        m_webView.WebViewLoaded += OnLoaded;
        m_webView.WebViewClosed += OnClosed;
        m_webView.Load(page);
    }

    private void OnLoaded(bool success)
    {
        // A page that loads while paused is not counted, so it does not use up the run's one
        // showing.
        if (success && !m_paused && !m_shown && m_webView is not null)
        {
            m_webView.Show();
            m_shown = true;
            m_numShown++;
        }
    }

    private void OnClosed()
    {
        // Only a page the player saw is recorded. Stop clears m_shown, so a second close event for
        // it stores nothing.
        if (m_shown)
        {
            Stop();
            KeyValueStorage.SetValue(LastIdKey, m_lastPromoId);
            KeyValueStorage.SetValue(LastTimeKey, GetCurrentTime());
        }
    }
}
