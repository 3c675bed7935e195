/*
 * Decides when cross-promotion may appear, from the screen changes and frames that
 * UiTransitionManager reports. A visit to PostMatch arms a flag; Campus or PlayHub then starts a
 * one-second countdown, and suppression lifts when it ends.
 */
using Melvon.CrossPromo;

namespace Gridvale.App;

/// <summary>Keeps the cross-promotion quiet, except on a calm hub after a match.</summary>
internal sealed class CrossPromoGate
{
    private const float c_calmSeconds = 1;

    private bool m_postMatchAllowCrossPromo;
    private float m_unpauseDelay;

    public bool IsDeferredByTalkingHead { get; set; }

    public void OnChangingTo(string screenName)
    {
        m_postMatchAllowCrossPromo |= screenName == "PostMatch";
        // The pattern takes in both names before && applies, so Campus needs the armed flag too.
        bool allowed = screenName is "Campus" or "PlayHub" && m_postMatchAllowCrossPromo && AppManager.User.NufStep < 0;
        m_unpauseDelay = allowed ? c_calmSeconds : 0;
        if (!allowed)
        {
            CrossPromo.Instance.SetSuppressed(true);
        }
    }

    public void Update(bool isPopupVisible)
    {
        if (m_unpauseDelay <= 0)
        {
            return;
        }

        // A popup or a talking head restarts the full second.
        m_unpauseDelay = IsDeferredByTalkingHead || isPopupVisible ? c_calmSeconds : m_unpauseDelay - Time.Delta;
        if (m_unpauseDelay <= 0)
        {
            m_postMatchAllowCrossPromo = false;
            CrossPromo.Instance.SetSuppressed(false);
        }
    }
}
