namespace Gridvale.Services;

/// <summary>A full-screen advert without a reward. Its provider drives its state.</summary>
public class Interstitial(string placementId)
{
    public event Action<Interstitial>? Finished;

    public enum AdState
    {
        Invalid,
        Loading,
        Ready,
        Showing,
        Shown,
        Finished,
    }

    public string PlacementId { get; } = placementId;

    public bool Clicked { get; private set; }

    public AdState State
    {
        get;
        set
        {
            field = value;
            if (value == AdState.Finished)
            {
                Finished?.Invoke(this);
            }
        }
    }

    /// <summary>False when the advert is not ready to be shown.</summary>
    public virtual bool Show() => false;

    public virtual void OnClicked() => Clicked = true;
}
