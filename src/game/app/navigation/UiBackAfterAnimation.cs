namespace Gridvale.App;

/// <summary>
/// Plays a popup's out-animation, whose last frame calls <see cref="OutAnimationFinished"/>, and goes back.
/// </summary>
public sealed class UiBackAfterAnimation : Component
{
    public event Action? BackButtonActivated;
    public event Action? OnAnimationFinshed;

    public bool DoBackOnAnimFinished { get; set; } = true;

    /// <summary>True from the first request to leave; later ones are ignored.</summary>
    public bool IsLeaving { get; private set; }

    public void OnBackButtonPressed()
    {
        if (IsLeaving)
        {
            return;
        }

        IsLeaving = true;
        Node.Get<Animator>()?.SetTrigger("Exit");
        BackButtonActivated?.Invoke();
    }

    public void FadeOut() => Node.Get<Animator>()?.SetTrigger("FadeToBlack");

    public void OutAnimationFinished()
    {
        IsLeaving = DoBackOnAnimFinished;
        OnAnimationFinshed?.Invoke();
        if (DoBackOnAnimFinished)
        {
            StartRoutine(GoBack());
        }
    }

    private IEnumerator GoBack()
    {
        yield return null;
        AppManager.TransitionManager.BackFrom(Node.Scene);
    }
}
