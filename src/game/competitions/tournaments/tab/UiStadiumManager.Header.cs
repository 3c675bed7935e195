namespace Gridvale.Competitions;

// The tab's header and its skins, the countdowns and the challenger slots.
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
            ApplyEventSkin(LiveEvents.CurrentEvent!);
        }
        else
        {
            ApplyNormalSkin();
        }

        ShowDailyLimit();
    }

    private void ApplyEventSkin(LiveEventDescription look)
    {
        NoEventParent.Hide();
        EventParent.Show();
        EventInfoBg.Show();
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
        if (m_multiplayerManager is { CurrentDivisionForUi: >= 0 and var division })
        {
            EventDivisionName.SetKey(ZTUtilities.GetDivisionKey(division));
        }

    }

    /// <summary>
    /// The games left today and when more come. Shown in either skin: slots closed by the limit should say when
    /// they open again.
    /// </summary>
    private void ShowDailyLimit()
    {
        if (m_multiplayerManager is not { DailyGamesLeft: >= 0 and var left })
        {
            SpecialTournamentDailyLimitInfos.Hide();
            m_updateDailyLimitTimer = false;
            return;
        }

        SpecialTournamentDailyLimitInfos.Show();
        m_updateDailyLimitTimer = true;
        m_prevDailyLimitTime = -1;
        DailyGamesToGoText.SetVisible(left > 0);
        DailyLimitCompleted.SetVisible(left == 0);
        DailyGamesToGoText.Text = Texts.Get("Tournament_Info_XToGo", left);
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

        TabPopulator.TitleOverride = null;
    }

    /// <summary>Fills the header: a running tournament, none, or results waiting to be claimed.</summary>
    private void PopulateTab()
    {
        ChooseSkin();
        var manager = AppManager.MultiplayerManager;
        m_multiplayerManager = manager;
        bool indicators;
        if (manager.ResultReady)
        {
            TabPopulator.TitleVisible = true;
            TabPopulator.TitleKey = manager.TournamentAvailable
                ? manager.LeaderboardName
                : manager.PendingResults[0].Tournament.LeaderboardName;
            indicators = manager.TournamentAvailable;
            if (indicators)
            {
                RefreshCountdown();
            }

            TabPopulator.ExtraVisible = false;
            TabPopulator.TimerVisible = true;
            TabPopulator.TimerText = Texts.Get("Tournament_ResultsAvailable").ToUpperInvariant();
            m_updateTimer = false;
            TabPopulator.ShowNotifyFlag(true, alert: true);
            m_hasResult = true;
        }
        else if (manager.TournamentAvailable)
        {
            TabPopulator.TitleVisible = true;
            TabPopulator.TitleKey = manager.LeaderboardName;
            TabPopulator.ExtraVisible = false;
            TabPopulator.TimerVisible = true;
            TabPopulator.ShowNotifyFlag(!manager.IsInTournament);
            m_updateTimer = true;
            m_prevTime = -1;
            RefreshCountdown();
            m_hasResult = false;
            indicators = true;
        }
        else
        {
            TabPopulator.TitleVisible = false;
            TabPopulator.ExtraVisible = true;
            TabPopulator.ExtraKey = "Tournament_NoTournament_Tab";
            TabPopulator.TimerVisible = false;
            TabPopulator.ShowNotifyFlag(false);
            m_updateTimer = false;
            m_hasResult = false;
            indicators = false;
        }

        NormalRivalIndicatorParent.SetVisible(indicators);
        SelectedRivalIndicatorParent.SetVisible(indicators);
    }

    private void RefreshCountdown()
    {
        if (m_multiplayerManager is not { } manager)
        {
            return;
        }

        int time = manager.GetTimeRemaining();
        if (time < 0)
        {
            m_noTournament = true;
            m_updateTimer = false;
            ShowNoTournament();
            Populate(refreshDailyLimitGames: false);
            TabPopulator.TitleVisible = false;
            TabPopulator.ExtraVisible = true;
            TabPopulator.TimerVisible = false;
            TabPopulator.ShowNotifyFlag(false);
            return;
        }

        if (ChangesShownTime(time, m_prevTime))
        {
            m_prevTime = time;
            TabPopulator.TimerText = Texts.Get("Common_Timer_EndsIn", ZTUtilities.GetFormattedTimeRemaining(time));
        }

        if (m_updateButtons)
        {
            RefreshSlots(manager);
        }
    }

    private void RefreshSlots(MultiplayerManager manager)
    {
        m_updateButtons = false;
        long now = ServerClock.Now;
        bool anyPlayable = false;
        var order = Enumerable.Range(0, ChallengeButtons.Count).OrderBy(slot => manager.SlotTimestamps[slot]);
        foreach (var (place, slot) in order.Index())
        {
            var button = ChallengeButtons[slot];
            long remaining = manager.SlotTimestamps[slot] - now;
            if (manager.DailyGamesLeft >= 0 && place >= manager.DailyGamesLeft)
            {
                ShowSlot(slot, button.DailyLimitReached, DailyLimitReachedColor);
            }
            else if (remaining <= 0)
            {
                ShowSlot(slot, button.PlayButton, FreeColor);
                anyPlayable = true;
            }
            else
            {
                m_updateButtons = true;
                ShowSlot(slot, button.TimerButton, PayColor);
                if (manager.RetryCostSlots.Count >= MultiplayerManager.MaxSlots)
                {
                    ShowPrice(slot, manager.RetryCostSlots[slot], (int)remaining);
                }
            }
        }

        if (!anyPlayable && TipsMayShow)
        {
            TournamentSlotsContextualNufObj.Show();
        }
    }

    private void ShowSlot(int slot, Node look, Colour indicator)
    {
        var button = ChallengeButtons[slot];
        foreach (var each in new[] { button.PlayButton, button.TimerButton, button.DailyLimitReached })
        {
            each.SetVisible(each == look);
        }

        NormalRivalIndicatorSlots.ElementAtOrDefault(slot).SetColor(indicator);
        SelectedRivalIndicatorSlots.ElementAtOrDefault(slot).SetColor(indicator);
    }

    private void ShowPrice(int slot, RetryCost cost, int remaining)
    {
        var button = ChallengeButtons[slot];
        int price = cost.GetPrice(remaining);
        string? icon = PriceIcon(cost.Currency);
        bool usable = cost.Currency == CurrencyType.Premium || icon is null
            || AppManager.User.Wallet.CanAfford(price, cost.Currency);
        button.CostText.Text = icon is null ? "" : ZTUtilities.IconAndIntString(icon, price);
        button.TimerButton.Get<Button>().SetInputEnabled(usable);
        PayBackgrounds.ElementAtOrDefault(slot).SetVisible(usable);
        DisabledBackgrounds.ElementAtOrDefault(slot).SetVisible(!usable);
        button.TimeText.Text = Texts.Get("Common_Timer_FreeIn", ZTUtilities.GetFormattedTimeRemaining(remaining));
    }

    private static string? PriceIcon(CurrencyType currency) => currency switch
    {
        CurrencyType.Premium => "gold_small",
        CurrencyType.Soft => "silver1",
        CurrencyType.TrainingPoints => "training1",
        CurrencyType.RecruitPoints => "legend",
        _ => null,
    };
}
