namespace Gridvale.Services;

/// <summary>
/// Tells the player, before a system asks whether adverts may follow them from app to app, what allowing it is worth.
/// This computer's system never asks, so no screen opens it.
/// </summary>
public sealed class UiAppTrackingPopup : Component, IAndroidBackButtonListener
{
    public const string SceneName = "AppTrackingPopup";

    private const float c_requestSeconds = 0.2f;

    public Node ThanksContent = null!;
    public Node ConsentRequestContent = null!;
    public LocaliseText ConsentText = null!;
    public SmartText CurrencyText = null!;

    /// <summary>Fills the reward into the explanation, in the player's language.</summary>
    public void ConsentTextLocalised() =>
        FormattedText.Show(ConsentText, "AppTracking_Text", AppManager.AppState.IDFAConsentRewardAmount);

    public void Done() => AppManager.TransitionManager.BackFrom(Node.Scene);

    /// <summary>A system's own question would follow; this one has none to put.</summary>
    public void Consent()
    {
    }

    public void OnBackButtonPressed() => Done();

    protected override void OnStart()
    {
        ThanksContent.SetActive(false);
        ConsentRequestContent.SetActive(true);
        CurrencyText.Text = Texts.Format("<img=gold1/> {0:N0}", AppManager.AppState.IDFAConsentRewardAmount);
        ConsentTextLocalised();
    }

    /// <summary>The wait while a system's question would be up, behind the busy overlay.</summary>
    public static IEnumerator RequestTrackingPermission()
    {
        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(darkinate: true, showSpinner: true, blockInput: true);
        overlay?.Show();
        yield return Wait.Seconds(c_requestSeconds);
        yield return null;
        overlay?.Hide();
    }
}
