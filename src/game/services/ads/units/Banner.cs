/*
 * Holds a banner's position, size and state, and lets its provider announce changes. Show, Hide
 * and Destroy do nothing here; subclasses override them.
 */
namespace Gridvale.Services;

/// <summary>A banner advert. Its provider drives its state.</summary>
public class Banner(Banner.AdPosition position, Banner.AdSize size)
{
    public event Action<Banner>? OnShown;

    public event Action<Banner>? OnFailedToShow;

    public event Action<Banner>? OnDestroyed;

    public enum AdPosition
    {
        Top,
        Bottom,
    }

    public enum AdSize
    {
        Size_320x50,
        Size_300x250,
        Size_320x90,
    }

    public enum AdState
    {
        Invalid,
        Loading,
        Ready,
        Showing,
        Hidden,
    }

    public AdPosition Position { get; } = position;

    public AdSize Size { get; } = size;

    /// <summary>
    /// Starts as Invalid, the enum's zero value. Setting it raises no event, so the provider must
    /// also call the matching Invoke method.
    /// </summary>
    public AdState State { get; set; }

    public string? Error { get; set; }

    public bool Clicked { get; private set; }

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void OnClicked() => Clicked = true;

    public virtual void Destroy()
    {
    }

    /// <summary>
    /// An event can be raised only from inside its class, so providers go through this method and
    /// its two siblings.
    /// </summary>
    public void InvokeShown() => OnShown?.Invoke(this);

    public void InvokeFailedToShow() => OnFailedToShow?.Invoke(this);

    public void InvokeDestroyed() => OnDestroyed?.Invoke(this);
}
