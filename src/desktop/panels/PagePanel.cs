/*
 * Fetches a web page and shows its words, stripped of markup, in a modal panel with a button that
 * opens the address in a browser. Load starts a transfer, which OnUpdate polls until it is done,
 * then raises Failed or stores the text and raises Loaded. Show may come before or after the text
 * arrives, since an open panel is rebuilt when it does. Until then the panel holds the text of the
 * last successful load, or none.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Gridvale.Desktop;

/// <summary>The web view. With no browser in the window, it shows the page's words and offers the real one.</summary>
internal sealed partial class PagePanel(string closeText) : Component, IWebViewPlatform
{
    private const int c_longestText = 4000;
    private const float c_pageHeight = 900;

    private HttpTransfer? m_transfer;
    private Uri? m_address;
    private string m_text = "";
    private bool m_scrolls = true;
    private Node? m_panel;

    public event Action? Loaded;

    public event Action<string>? Failed;

    public event Action? Closed;

    public static PagePanel Create(string closeText) =>
        new Node(nameof(PagePanel), Scenes.Kept.Root).Add(new PagePanel(closeText));

    public void Load(Uri url)
    {
        m_transfer?.Abort();
        m_address = url;
        m_transfer = HttpTransfer.Get(url.AbsoluteUri).Send();
    }

    public void Show()
    {
        Hide();
        m_panel = SystemPanel.Open("Page", () =>
        [
            Kit.Caption().Verbatim().Saying(m_address?.Host ?? "").Centred(),
            Kit.Stack(
                    Kit.Scroll(Kit.Column(0, Kit.Body().Verbatim().Saying(m_text)))
                        .With<ScrollView>(view => view.Enabled = m_scrolls))
                .Height(c_pageHeight),
            Kit.Buttons(
                Kit.Button(null, ButtonStyle.Secondary, Close).Saying(closeText).Named("ClosePage"),
                Kit.Button("Link_OpenInBrowser", ButtonStyle.Primary, () => Links.TryOpen(m_address?.AbsoluteUri))),
        ], Close);
    }

    public void Hide() => m_panel?.Destroy();

    public void ScrollEnabled(bool enabled) => m_scrolls = enabled;

    public void Dispose()
    {
        m_transfer?.Abort();
        Hide();
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (m_transfer is not { IsDone: true } transfer)
        {
            return;
        }

        // Cleared before the events are raised, so that a result is reported once and a handler
        // that calls Load keeps its new transfer.
        m_transfer = null;
        if (transfer.IsNetworkError || transfer.IsHttpError)
        {
            Failed?.Invoke(transfer.Error ?? $"HTTP {transfer.StatusCode}");
            return;
        }

        m_text = WordsOf(transfer.ResponseText);
        if (m_panel.IsAlive())
        {
            Show();
        }

        Loaded?.Invoke();
    }

    private static string WordsOf(string html)
    {
        // Line breaks in the source go first, so that the only ones left to split on come from
        // block ends. Entities are decoded last, or an escaped &lt;b&gt; would be stripped as a
        // tag. "<p>A &lt; B</p><p>C</p>" gives "A < B", a blank line, then "C".
        string joined = Whitespace().Replace(html, " ");
        string[] blocks = Markup().Replace(BlockEnd().Replace(joined, "\n"), "")
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        string text = WebUtility.HtmlDecode(string.Join("\n\n", blocks));
        return text.Length > c_longestText ? text[..c_longestText] + "…" : text;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    [GeneratedRegex("<br ?/?>|</(p|div|li|tr|h[1-6])>", RegexOptions.IgnoreCase)]
    private static partial Regex BlockEnd();

    /// <summary>
    /// Whole elements come before the lone tag, or a script's code would stay as text. "[ &gt;]"
    /// keeps "&lt;header&gt;" from matching as "&lt;head". Singleline lets a match cross the line
    /// breaks put in for block ends.
    /// </summary>
    [GeneratedRegex(
        "<head[ >].*?</head>|<script[ >].*?</script>|<style[ >].*?</style>|<[^>]*>",
        RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking)]
    private static partial Regex Markup();

    /// <summary>
    /// Runs for back and for the close button; Hide alone raises no Closed.
    /// </summary>
    private void Close()
    {
        Hide();
        Closed?.Invoke();
    }
}
