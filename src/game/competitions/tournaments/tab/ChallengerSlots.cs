namespace Gridvale.Competitions;

/// <summary>
/// The three challenger slots, each free to play, cooling down with the price of opening it at once, or closed by
/// the daily limit. While one cools down, the slots are looked at again each frame.
/// </summary>
internal sealed class ChallengerSlots(UiStadiumManager view)
{
    /// <summary>Whether the slots are to be looked at again.</summary>
    public bool NeedRefresh { get; set; } = true;

    /// <summary>
    /// Gives each slot its look, the slots whose cooldowns end first taking the games left today.
    /// </summary>
    /// <returns>Whether any slot can be played now.</returns>
    public bool Refresh(MultiplayerManager manager)
    {
        NeedRefresh = false;
        long now = ServerClock.Now;
        bool anyPlayable = false;
        var order = Enumerable.Range(0, view.ChallengeButtons.Count).OrderBy(slot => manager.SlotTimestamps[slot]);
        foreach (var (place, slot) in order.Index())
        {
            var button = view.ChallengeButtons[slot];
            long remaining = manager.SlotTimestamps[slot] - now;
            if (manager.DailyGamesLeft >= 0 && place >= manager.DailyGamesLeft)
            {
                Show(slot, button.DailyLimitReached, view.DailyLimitReachedColor);
            }
            else if (remaining <= 0)
            {
                Show(slot, button.PlayButton, view.FreeColor);
                anyPlayable = true;
            }
            else
            {
                NeedRefresh = true;
                Show(slot, button.TimerButton, view.PayColor);
                if (manager.RetryCostSlots.Count >= MultiplayerManager.MaxSlots)
                {
                    ShowPrice(slot, manager.RetryCostSlots[slot], (int)remaining);
                }
            }
        }

        return anyPlayable;
    }

    private static string? PriceIcon(CurrencyType currency) => currency switch
    {
        CurrencyType.Premium => "gold_small",
        CurrencyType.Soft => "silver1",
        CurrencyType.TrainingPoints => "training1",
        CurrencyType.RecruitPoints => "legend",
        _ => null,
    };

    // The slot's look, and its pip on both looks of the hub's tab.
    private void Show(int slot, Node look, Colour indicator)
    {
        view.ChallengeButtons[slot].Show(look);
        view.NormalRivalIndicatorSlots.ElementAtOrDefault(slot).SetColor(indicator);
        view.SelectedRivalIndicatorSlots.ElementAtOrDefault(slot).SetColor(indicator);
    }

    // Gold may always be pressed, for the store to offer more; another currency only when the wallet holds enough.
    private void ShowPrice(int slot, RetryCost cost, int remaining)
    {
        var button = view.ChallengeButtons[slot];
        int price = cost.GetPrice(remaining);
        string? icon = PriceIcon(cost.Currency);
        bool usable = cost.Currency == CurrencyType.Premium || icon is null
            || AppManager.User.Wallet.CanAfford(price, cost.Currency);
        button.CostText.Text = icon is null ? "" : ZTUtilities.IconAndIntString(icon, price);
        button.TimerButton.Get<Button>().SetInputEnabled(usable);
        view.PayBackgrounds.ElementAtOrDefault(slot).SetVisible(usable);
        view.DisabledBackgrounds.ElementAtOrDefault(slot).SetVisible(!usable);
        button.TimeText.Text = Texts.Get("Common_Timer_FreeIn", ZTUtilities.GetFormattedTimeRemaining(remaining));
    }
}
