/*
 * Styles the header for a live event or for ordinary play. ChooseSkin decides each time
 * PopulateTab runs and whenever live events refresh while the tab is enabled. The two skin methods
 * mirror each other: whatever the event skin shows, tints or overrides, the normal one must hide
 * or set back, or traces of an ended event would remain.
 */
namespace Gridvale.Competitions;

// The header's two skins: its own, and the one that a live event placed on the tournament gives it.
public sealed partial class UiStadiumManager
{
    /// <summary>The widgets of one of the header's looks.</summary>
    public sealed class TabConfig
    {
        public Graphic? TitleText;
        public Graphic? TimerText;
        public Graphic? TimerBg;
        public Image? Background;
    }

    private void ChooseSkin()
    {
        if (IsTournamentEvent)
        {
            // IsTournamentEvent matches only when CurrentEvent isn't null, which is what allows
            // the null-forgiving mark.
            ApplyEventSkin(LiveEvents.CurrentEvent!);
        }
        else
        {
            ApplyNormalSkin();
        }

        DailyLimit.Show(m_multiplayerManager);
    }

    private void ApplyEventSkin(LiveEventDescription look)
    {
        NoEventParent.Hide();
        EventParent.Show();
        EventInfoBg.Show();
        // Both looks are styled at once, so selecting or leaving the tab needs no new pass.
        foreach (var tab in new[] { NormalTab, SelectedTab })
        {
            tab.Background?.OverrideSprite = look.TabImage;
            tab.Background?.Show();
            tab.TitleText.SetColor(look.TitleTextColor);
            tab.TimerText.SetColor(look.TimerTextColor);
            tab.TimerBg.SetColor(look.TimerBgColor);
        }

        TabPopulator.TitleOverride = look.TitleKey;
        EventInfoBg.Colour = look.InfoBgColor;
        EventInfoText.Colour = look.InfoTextColor;
        EventInfoText.SetKey(look.InfoKey);
        // Without a manager, or with a negative division, the label keeps its earlier text.
        if (m_multiplayerManager is { CurrentDivisionForUi: >= 0 and var division })
        {
            EventDivisionName.SetKey(ZTUtilities.GetDivisionKey(division));
        }
    }

    private void ApplyNormalSkin()
    {
        NoEventParent.Show();
        EventParent.Hide();
        EventInfoBg.Hide();
        foreach (var tab in new[] { NormalTab, SelectedTab })
        {
            tab.Background?.OverrideSprite = null;
            tab.Background?.Hide();
            tab.TitleText.SetColor(NoEventTitleTextColor);
            tab.TimerText.SetColor(NoEventTimerTextColor);
            tab.TimerBg.SetColor(NoEventTimerBgColor);
        }

        // Clears the event's title, so that the TitleKey set by PopulateTab can apply again.
        TabPopulator.TitleOverride = null;
    }
}
