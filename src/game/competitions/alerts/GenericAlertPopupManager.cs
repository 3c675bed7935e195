/*
 * Takes the front alert of the queue, puts its template under TemplateParent and plays it in. A
 * close removes the alert from the queue and triggers the exit animation, whose end calls
 * OutAnimationFinished; that clears the template and chooses again, until the queue is empty and
 * the popup goes back.
 */
namespace Gridvale.Competitions;

/// <summary>Shows the queued alerts one after another, and closes when none is left.</summary>
public sealed class GenericAlertPopupManager : Component, IAndroidBackButtonListener
{
    public Node TemplateParent = null!;
    public Animator ThisAnimator = null!;
    public Template MissedGachaPopup = null!;
    public UiBackAfterAnimation Back = null!;

    private GenericAlert? m_currentAlert;

    private static GenericAlertManager Alerts => AppManager.GenericAlertManager;

    public void OnPopupClosePressed()
    {
        if (m_currentAlert is not null)
        {
            Alerts.RemoveAlert(m_currentAlert);
            // Null until the next alert is shown, so further presses during the exit animation do
            // nothing.
            m_currentAlert = null;
            ThisAnimator.SetTrigger("Exit");
        }
    }

    public void OnBackButtonPressed() => OnPopupClosePressed();

    public void OutAnimationFinished()
    {
        TemplateParent.DestroyChildren();
        ChooseNextAlert();
    }

    protected override void OnStart() => ChooseNextAlert();

    private void ChooseNextAlert()
    {
        while (Alerts.NextAlert is { } alert)
        {
            var template = alert is RemoteGenericAlert remote ? Template.Find(remote.TemplateName) : MissedGachaPopup;
            if (template is not null)
            {
                m_currentAlert = alert;
                ThisAnimator.Play("In");
                template.Instantiate(TemplateParent);
                return;
            }

            // An alert without a template must leave the queue here, or NextAlert would return it
            // again and the loop would not end.
            Alerts.RemoveAlert(alert);
        }

        Back.OnBackButtonPressed();
    }
}
