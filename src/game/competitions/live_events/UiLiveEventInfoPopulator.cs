/*
 * OnEnable picks the text key from the current event and Info. For ExpiryTime it also hooks
 * ShowCountdown to the label's OnLocalise, and OnUpdate calls it again as the seconds pass.
 * OnDisable unhooks it, so enabling the node again does not leave two handlers.
 */
namespace Gridvale.Competitions;

/// <summary>Makes the localised label on its node show the live event's title, information or countdown.</summary>
public sealed class UiLiveEventInfoPopulator : Component
{
    private int m_shownSeconds;

    public LiveEventInfo Info { get; set; }

    private static ZTLiveEventsManager Events => AppManager.LiveEventsManager;

    private LocaliseText Label => Node.Require<LocaliseText>();

    protected override void OnEnable()
    {
        Label.SetKey((Events.CurrentEvent, Info) switch
        {
            (null, _) => null,
            ({ } current, LiveEventInfo.Title) => current.TitleKey,
            ({ } current, LiveEventInfo.Info) => current.InfoKey,
            _ => "Common_Timer_EndsIn",
        });
        if (Info == LiveEventInfo.ExpiryTime)
        {
            Label.OnLocalise += ShowCountdown;
            ShowCountdown();
        }
    }

    protected override void OnUpdate()
    {
        // m_shownSeconds holds the value last written, so the text is rebuilt once per change and
        // not on every update.
        if (Info == LiveEventInfo.ExpiryTime && Events.GetTimeRemaining() != m_shownSeconds)
        {
            ShowCountdown();
        }
    }

    /// <summary>
    /// Get tolerates a missing label here, where Require is not used.
    /// </summary>
    protected override void OnDisable() => Node.Get<LocaliseText>()?.OnLocalise -= ShowCountdown;

    private void ShowCountdown()
    {
        m_shownSeconds = Events.GetTimeRemaining();
        Label.OverrideText = Texts.Format(
            Label.LocalisedText, Events.EventAvailable ? ZTUtilities.GetFormattedTimeRemaining(m_shownSeconds) : "--");
    }
}
