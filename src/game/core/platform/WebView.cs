namespace Melvon.Core;

/// <summary>A web page above the game, with a control that closes it.</summary>
public sealed class WebView : IDisposable
{
    private readonly IWebViewPlatform? m_webView;

    public WebView(string closeText)
    {
        m_webView = CreatePlatform?.Invoke(closeText);
        if (m_webView is not null)
        {
            m_webView.Loaded += () => FinishLoading(success: true);
            m_webView.Failed += OnWebViewError;
            m_webView.Closed += OnWebViewClosed;
        }
    }

    /// <summary>Tells whether the page arrived.</summary>
    public event Action<bool>? WebViewLoaded;

    public event Action? WebViewClosed;

    /// <summary>Set by the host, and given the close control's text. Without it pages never load.</summary>
    public static Func<string, IWebViewPlatform>? CreatePlatform { get; set; }

    public bool Loaded { get; private set; }

    public bool Closed { get; private set; }

    public void Show()
    {
        Closed = false;
        m_webView?.Show();
    }

    public void Hide() => m_webView?.Hide();

    public void Load(Uri url) => m_webView?.Load(url);

    public void ScrollEnabled(bool enabled) => m_webView?.ScrollEnabled(enabled);

    public void Dispose() => m_webView?.Dispose();

    private void OnWebViewError(string message)
    {
        Log.Debug("OnWebViewError:" + message);
        FinishLoading(success: false);
    }

    private void FinishLoading(bool success)
    {
        Loaded = success;
        WebViewLoaded?.Invoke(success);
    }

    private void OnWebViewClosed()
    {
        Closed = true;
        WebViewClosed?.Invoke();
    }
}
