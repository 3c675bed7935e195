namespace Gridvale.Ui;

/// <summary>The overlay shown while a request is under way. Its first child holds all that it shows.</summary>
public class UiServerRequestDarkenator : Component
{
    public const string NodeTag = "ServerRequestDarkenator";

    public Node Darkenator = null!;
    public Node InputBlocker = null!;
    public Node Spinner = null!;

    private bool m_holdsRequestFlag;

    public void Initialise(bool darkinate, bool showSpinner, bool blockInput)
    {
        Darkenator.SetActive(darkinate);
        Spinner.SetActive(showSpinner);
        InputBlocker.SetActive(blockInput);
    }

    public void Show() => SetRequestInProgress(true);

    public void Hide() => SetRequestInProgress(false);

    /// <summary>Shows or hides the overlay and leaves the request flag as it is.</summary>
    public void SetVisible(bool visible) => Node.Children[0].SetActive(visible);

    // The flag holds the back key, so it must not outlive a scene that goes in mid-request.
    protected override void OnDestroy()
    {
        if (m_holdsRequestFlag && AppManager.Exists)
        {
            AppManager.AppState.RequestInProgress = false;
        }
    }

    private void SetRequestInProgress(bool inProgress)
    {
        SetVisible(inProgress);
        AppManager.AppState.RequestInProgress = m_holdsRequestFlag = inProgress;
    }
}
