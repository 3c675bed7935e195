/*
 * Shows one timed offer and lets a tester start it or skip its timer. Populate stores the offer
 * and writes the texts that are set once per fill, then calls Renew for the parts that change with
 * time. OnUpdate repeats only Renew, so the countdown, requirement and button states stay current
 * without refilling the row.
 */
namespace Gridvale.QA;

/// <summary>One timed offer of the offers viewer.</summary>
public sealed class DebugOfferRow : Component, IRow<TimedOffer>
{
    public SmartText NameText = null!;
    public SmartText StateText = null!;
    public SmartText TimerText = null!;
    public SmartText RepeatsText = null!;
    public SmartText RequirementText = null!;
    public Button ActivateButton = null!;
    public Button SkipButton = null!;

    /// <summary>
    /// The offer the buttons and updates act on; null while the row is hidden.
    /// </summary>
    public TimedOffer? Offer { get; private set; }

    public static DebugOfferRow Build(Node parent)
    {
        var row = new DebugOfferRow();
        var node = Kit.Panel(
                Kit.Row(
                    Space.Small,
                    Kit.Label().Verbatim().Flex().As(out row.NameText),
                    Kit.Caption().Width(170).As(out row.StateText)),
                Kit.Row(
                    Space.Small,
                    QaKit.Value(200).As(out row.TimerText),
                    Kit.Caption().Width(120).As(out row.RepeatsText),
                    Kit.Caption().Flex().As(out row.RequirementText)),
                Kit.Buttons(
                    QaKit.Action("Start offer", row.OnActivatePressed).As(out row.ActivateButton),
                    QaKit.Action("Skip timer", row.OnSkipPressed).As(out row.SkipButton)))
            .Named("Offer");
        node.SetParent(parent);
        return node.Add(row);
    }

    public void Populate(TimedOffer? offer)
    {
        Offer = offer;
        Node.SetActive(offer is not null);
        if (offer is not null)
        {
            NameText.Text = offer.OfferName;
            StateText.Text = offer.CurrentState.ToString();
            RepeatsText.Text = offer.RepeatsDisplay;
            Renew(offer);
        }
    }

    public void OnActivatePressed()
    {
        if (Offer is { } offer)
        {
            offer.StartTimedOffer();
            AppManager.OffersManager.OnEnteringStoreScene();
            // A full fill is needed after starting, because the state and repeats are not covered
            // by Renew.
            Populate(offer);
        }
    }

    /// <summary>
    /// Nothing is redrawn here; the next update picks up the new timer.
    /// </summary>
    public void OnSkipPressed() => Offer?.DebugSkipTimer();

    protected override void OnUpdate()
    {
        if (Offer is { } offer)
        {
            Renew(offer);
        }
    }

    private void Renew(TimedOffer offer)
    {
        TimerText.Text = offer.IsActive
            ? $"<img=timer/> {ZTUtilities.GetFormattedTimeRemaining(offer.GetSecondsRemaining())}"
            : "";
        RequirementText.Text = offer.RequirementDisplay;
        // An offer can be started only while no timed offer is active, this one or another.
        ActivateButton.Interactable = !offer.IsActive && AppManager.OffersManager.CurrentActiveTimedOffer is null;
        // Also enabled for an inactive offer that has a countdown of its own.
        SkipButton.Interactable = offer.IsActive || offer.HasCountdownTimer;
    }
}
