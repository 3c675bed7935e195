namespace Melvon.Core;

/// <summary>The host's overlay that shows a web page.</summary>
public interface IWebViewPlatform : IDisposable
{
    event Action? Loaded;

    event Action<string>? Failed;

    event Action? Closed;

    void Show();

    void Hide();

    void Load(Uri url);

    void ScrollEnabled(bool enabled);
}
