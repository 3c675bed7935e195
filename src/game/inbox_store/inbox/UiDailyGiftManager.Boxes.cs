/*
 * Draws the boxes from DailyGiftManager's gifts, carries out a claim and fades the popup out.
 * Gifts.BoxOrder links boxes to gifts: the entry at a box's position is the index of the gift
 * shown there. OnGiftPressed starts Claim, which asks the server, puts the won gift under the
 * pressed box and starts the opening animation. Populate draws everything afresh, and sets the
 * m_numGiftsClaimed that decides whether a press may open a box.
 */
namespace Gridvale.InboxStore;

// The boxes: how each one looks, opening one, and what the popup says of the gift inside.
public sealed partial class UiDailyGiftManager
{
    private void Populate()
    {
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Gift_Swipe_Back);
        // During a refresh a pending reset is kept; otherwise a leftover one is dropped before the
        // count below decides on a new one.
        if (!m_updateRequested)
        {
            PrizeAnimator.ResetTrigger("reset_gifts");
        }

        var gifts = Gifts.DailyGifts;
        string set = string.Join(",", gifts.Select(gift => $"{gift.Type}:{gift.Amount}:{gift.StringId}"));
        Gifts.ArrangeBoxes(set);

        m_numGiftsClaimed = Gifts.NumPrizesClaimed();
        foreach (var (index, box) in PossiblePrizes.Index())
        {
            box.Parent.SetActive(index < gifts.Count);
            if (index < gifts.Count)
            {
                var gift = gifts[Gifts.BoxOrder[index]];
                ShowBox(box, gift.Claimed, (int)gift.Type);
            }
        }

        ShowTimer(Gifts.GiftTimeRemaining());
        // With both gifts opened, or none loaded, the boxes all come back closed, each with the
        // currency of its own index. The animator gets 3 as the count, and the dash stands until
        // OnUpdate finds time remaining.
        if (m_numGiftsClaimed > 1 || gifts.Count == 0)
        {
            m_numGiftsClaimed = 3;
            foreach (var (index, box) in PossiblePrizes.Index())
            {
                box.Parent.SetActive(true);
                ShowBox(box, claimed: false, index);
            }

            ShowTimer(-1);
        }

        // Resets the boxes only when the count differs from the animator's, so drawing the same
        // state twice does not replay the reset.
        if (PrizeAnimator.GetInteger("gifts_claimed") != m_numGiftsClaimed)
        {
            PrizeAnimator.SetInteger("gifts_claimed", m_numGiftsClaimed);
            PrizeAnimator.SetTrigger("reset_gifts");
        }

        PrizeAnimator.SetFlag("IVI_watched", Gifts.IviWatched);
        SpeechText.Text = Texts.Get(s_speeches[Math.Min(m_numGiftsClaimed, 2)]);
        bool offerVideo = m_numGiftsClaimed == 1 && !Gifts.IviWatched;
        VideoRoot.SetActive(offerVideo);
        if (!offerVideo)
        {
            InvitedOpening()?.LogImpression();
        }

        if (m_numGiftsClaimed == 1 && Gifts.IviWatched)
        {
            SpeechText.Text = Texts.Get("DailyGift_SpeechOpenSecond");
        }
    }

    private static void ShowBox(GiftConfig box, bool claimed, int currency)
    {
        box.ActiveState.SetActive(!claimed);
        box.ReceivedState.SetActive(claimed);
        var icons = claimed ? box.ReceivedIconParent : box.ActiveIconParent;
        // The icons must lie in the order of the CurrencyType numbers; a number past the last
        // child shows no icon.
        foreach (var (index, icon) in icons.Children.Index())
        {
            icon.SetActive(index == currency);
        }
    }

    private void ShowTimer(int seconds)
    {
        m_displayTime = seconds;
        TimerText.Text = Texts.Get(
            "DailyGift_Timer", seconds <= 0 ? "-" : ZTUtilities.GetFormattedTimeRemaining(seconds));
    }

    private IEnumerator Claim()
    {
        m_claiming = true;
        AppManager.HUD.TopFramePopulator.PauseCurrency = true;
        Store?.EnableInputInteraction(false);
        int claimedBefore = m_numGiftsClaimed;
        var request = new AutoRetryRequestHandler(new ClaimDailyGiftRequest());
        // The server is sent the gift's index, not the box's.
        yield return request.Run(Gifts.BoxOrder[GiftIndex]);
        m_claiming = false;
        if (!request.IsSuccessful)
        {
            Store?.EnableInputInteraction(true);
            yield break;
        }

        OnGiftClaimed?.Invoke();
        // The server may award another gift than the one under the pressed box, so the two trade
        // places. With BoxOrder 2,0,1 and box 0 pressed, winning gift 1 gives shownAt 2 and the
        // order 1,0,2. A gift that is not found gives -1 and leaves the order alone.
        int won = Gifts.DailyGifts.ToList().IndexOf(Gifts.GetLastGiftClaimed()!);
        int shownAt = Array.IndexOf(Gifts.BoxOrder, won);
        if (won >= 0 && shownAt >= 0)
        {
            (Gifts.BoxOrder[shownAt], Gifts.BoxOrder[GiftIndex]) = (Gifts.BoxOrder[GiftIndex], Gifts.BoxOrder[shownAt]);
        }

        if (Gifts.GetLastGiftClaimed() is { } gift)
        {
            // A currency past the end of the list gets the last picture.
            string icon = IconNames[Math.Min((int)gift.Type, IconNames.Count - 1)];
            ClaimedPrizeValue.Text = Texts.Format("+<img={0}/>{1:N0}", icon, gift.Amount);
            GiftDescriptionText.Text = Texts.Get(Description(gift));
        }

        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Gift_Celebration);
        AppManager.AchievementManager.UnlockDoFreeGift(claimedBefore);
        AppManager.HUD.NavigationTabs.RefreshNotifications();

        // The pressed box jumps and opens; then the prize shows, and the currencies count it.
        ShowBox(PossiblePrizes[GiftIndex], claimed: true, (int)(Gifts.GetLastGiftClaimed()?.Type ?? CurrencyType.Soft));
        Sparks.Play();
        // Input stays off on this path until OnContinuePressed, whose Populate also brings
        // m_numGiftsClaimed up to date.
        PrizeAnimator.SetTrigger("select_gift");
    }

    // The opening on offer: the first gift, or the second once the video is watched; none once both are open.
    private TrackingCTA.CTAContext? InvitedOpening()
    {
        // The video is not checked here: Populate and OnGiftPressed call this for the second gift
        // only once it has been watched.
        int claimed = Gifts.NumPrizesClaimed();
        if (Context is null || claimed > 1 || Gifts.DailyGifts.Count == 0)
        {
            return null;
        }

        return Context with
        {
            Impression = claimed == 0
                ? TrackingCTA.CTAImpression.OpenFirstFreeGift
                : TrackingCTA.CTAImpression.OpenSecondFreeGift,
        };
    }

    private static string Description(DailyGift gift)
    {
        if (!s_descriptions.TryGetValue(gift.Type, out var keys))
        {
            return "DailyGift_Desc_Other";
        }

        // StringId counts from 1: a Soft gift with 3 gets DailyGift_Desc_SC3. An id outside the
        // list, such as 0, gets a random text of that currency.
        int id = gift.StringId - 1;
        return id >= 0 && id < keys.Length ? keys[id] : keys[Rng.Cosmetic.Range(0, keys.Length)];
    }

    private IEnumerator Closing()
    {
        var group = Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();
        // Unscaled time keeps the fade running when the game's time is slowed or stopped. After
        // 0.05 of the 0.2 seconds alpha is 0.75.
        for (float time = 0; time < c_closeSeconds; time += Time.UnscaledDelta)
        {
            group.Alpha = 1 - (time / c_closeSeconds);
            yield return null;
        }

        // Made opaque again, or the same node would still be faded when next shown.
        group.Alpha = 1;
        Store?.OnGiftPopupCloseAnimationFinished();
    }
}
