/*
 * Shows the pending consent request and writes the player's answer back into its context, where
 * the code that opened the popup can read it. Start-up of the component takes the context from
 * ConsentManager, reports an impression and fills the texts; either button then stores a result
 * and plays the closing animation.
 */
namespace Gridvale.Services;

/// <summary>
/// Asks for consent in the backend's words. Only an answer closes it, since start-up is waiting for one.
/// </summary>
public sealed class UiConsentPopup : Component, IAndroidBackButtonListener
{
    public SmartText ConsentText = null!;
    public SmartText ButtonHeaderText = null!;
    public UiBackAfterAnimation BackAnimation = null!;

    private ConsentManager.PendingConsentContext m_context = null!;

    public static void PrivacyPolicy() => ZTUtilities.OpenLink(ConsentManager.PrivacyPolicyLink);

    public void Accept()
    {
        SendEvent("Conversion");
        Answer(ConsentManager.PromptResult.Accepted);
    }

    public void Decline() => Answer(ConsentManager.PromptResult.Rejected);

    /// <summary>
    /// Does nothing, so the back button leaves the popup open and the context without a result.
    /// </summary>
    public void OnBackButtonPressed()
    {
    }

    protected override void OnStart()
    {
        // A context must be pending before this popup opens, as the lines below read it without a
        // null test. It comes first because SendEvent takes the scheme's ID from it.
        m_context = ConsentManager.Instance.PendingContext!;
        SendEvent("Impression");
        ConsentText.Text = m_context.Consent.DefaultMessage;
        ButtonHeaderText.Text = m_context.Consent.GetKeyedMessage("CONSENT_BUTTON_PROMPT");
    }

    private void Answer(ConsentManager.PromptResult result)
    {
        // The first answer stands: Decline pressed after Accept, before the popup is gone, leaves
        // Accepted in place.
        m_context.Result ??= result;
        BackAnimation.OnBackButtonPressed();
    }

    private void SendEvent(string countType)
    {
        var call = new AnalyticEvent("CTA Event")
            .AddString("CountType", countType)
            .AddString("CTA_Category", "PopUp")
            .AddString("CTA_SubCategory", "consent")
            .AddString("ImpressionName", m_context.Consent.RegulatorySchemeID);
        TrackingHelper.AppendCommonSegmentationParameters(call);
        Analytics.Send(call);
    }
}
