namespace Gridvale.InboxStore;

/// <summary>Raised after each gift that is opened.</summary>
public delegate void GiftClaimed();

/// <summary>The daily gifts: three boxes, one opened freely and one after a video, with a small celebration.</summary>
public sealed class UiDailyGiftManager : Component
{
    public SmartText TimerText = null!;
    public Node CenterPresent = null!;
    public SmartText ClaimedPrizeValue = null!;
    public IVIButton VideoButton = null!;
    public Node VideoRoot = null!;
    public SmartText SpeechText = null!;
    public SmartText GiftDescriptionText = null!;
    public Node TapToContinueObj = null!;
    public ParticleSystem Sparks = null!;

    /// <summary>
    /// Opens the pressed box ("gift_index", "select_gift"), whose events show the prize and count it in; settles the
    /// boxes again ("reset_gifts", "gifts_claimed", "tap_to_continue"), and invites the second pick ("IVI_watched").
    /// </summary>
    public Animator PrizeAnimator = null!;

    private const float c_closeSeconds = 0.2f;

    private static readonly Dictionary<CurrencyType, string[]> s_descriptions = new()
    {
        [CurrencyType.Premium] = [.. Enumerable.Range(1, 5).Select(id => $"DailyGift_Desc_PC{id}")],
        [CurrencyType.Soft] = [.. Enumerable.Range(1, 5).Select(id => $"DailyGift_Desc_SC{id}")],
        [CurrencyType.TrainingPoints] = [.. Enumerable.Range(1, 4).Select(id => $"DailyGift_Desc_TP{id}")],
        [CurrencyType.PremiumScoutTokens] = ["DailyGift_Desc_Search1"],
        [CurrencyType.NewTalentTokens] = ["DailyGift_Desc_Search2"],
    };

    private static readonly string[] s_speeches =
        ["DailyGift_Speech3Gifts", "DailyGift_SpeechWatchVideo", "DailyGift_SpeechNoGifts"];

    private bool m_updateRequested;
    private bool m_currentlyUpdating;
    private bool m_waitingForInternetConnection;
    private bool m_claiming;
    private int m_displayTime = int.MinValue;
    private int m_numGiftsClaimed = -1;


    public static event GiftClaimed? OnGiftClaimed;

    /// <summary>The picture of each currency, in the order of the currencies.</summary>
    public static IReadOnlyList<string> IconNames { get; } = ["gold", "silver", "training", "legend", "token", "talent"];

    public List<GiftConfig> PossiblePrizes { get; } = [];

    /// <summary>Reports each time the gifts invite an opening, and each opening.</summary>
    public TrackingCTA.CTAContext? Context { get; set; }

    /// <summary>The box that was pressed last.</summary>
    public int GiftIndex { get; private set; }

    private static DailyGiftManager Gifts => AppManager.DailyGiftManager;

    private UiStorePopupTabManager? Store => Node.GetInParent<UiStorePopupTabManager>();

    public void OnGiftPressed(int gift)
    {
        var gifts = Gifts.DailyGifts;
        bool mayOpen = m_numGiftsClaimed == 0 || (m_numGiftsClaimed == 1 && Gifts.IviWatched);
        if (m_claiming || m_currentlyUpdating || !mayOpen || gift >= gifts.Count || gifts[Gifts.BoxOrder[gift]].Claimed)
        {
            return;
        }

        DoLogConversion();
        Gifts.IviWatched = false;
        GiftIndex = gift;
        PrizeAnimator.SetInteger("gift_index", gift);
        StartRoutine(Claim());
    }

    public void OnContinuePressed()
    {
        Populate();
        PrizeAnimator.ResetTrigger("reset_gifts");
        PrizeAnimator.SetTrigger("tap_to_continue");
        CenterPresent.SetActive(false);
        TapToContinueObj.SetActive(false);
        Store?.EnableInputInteraction(true);
    }

    public void OnIVIWatched(bool reward)
    {
        ZTUtilities.GetServerRequestDarkenator()?.Hide();
        if (!reward)
        {
            AppManager.TrackingManager.LogIncompleteIvi(IviType.DailyGift);
            return;
        }

        AppManager.TrackingManager.LogCompletedIvi(IviType.DailyGift);
        Gifts.IviWatched = true;
        PrizeAnimator.SetFlag("IVI_watched", true);
        Populate();
    }

    /// <summary>An opening of the gift that the popup invited.</summary>
    public void DoLogConversion()
    {
        if (InvitedOpening() is { } context)
        {
            context.LogConversion();
        }
    }

    /// <summary>The box's opening has shown the gift inside.</summary>
    public void OnGiftSelectFinished()
    {
        CenterPresent.SetActive(true);
        TapToContinueObj.SetActive(true);
    }

    /// <summary>The prize has landed: the currencies count it up.</summary>
    public void OnPrizeAwarded()
    {
        AppManager.HUD.TopFramePopulator.PauseCurrency = false;
        AppManager.HUD.TopFramePopulator.Refresh();
    }

    /// <summary>Plays the gifts out, then tells the store.</summary>
    public void Close() => StartRoutine(Closing());

    protected override void OnEnable()
    {
        if (!AppManager.AdManager.IsVideoReady(ZTAdManager.VideoPlacement.DailyGift))
        {
            AppManager.AdManager.CacheVideos();
        }

        CenterPresent.SetActive(false);
        TapToContinueObj.SetActive(false);
        if (Gifts.ShouldRefreshGifts())
        {
            m_updateRequested = true;
            StartRoutine(UpdateGifts());
        }
        else
        {
            Populate();
        }
    }

    protected override void OnUpdate()
    {
        int remaining = Gifts.GiftTimeRemaining();
        if (remaining > 0)
        {
            if (remaining != m_displayTime)
            {
                ShowTimer(remaining);
            }
        }
        else if (m_waitingForInternetConnection)
        {
            m_waitingForInternetConnection = !NetworkState.IsOnline;
        }
        else if (!m_updateRequested && Gifts.NumPrizesClaimed() > 0 && !m_claiming)
        {
            m_updateRequested = true;
            StartRoutine(UpdateGifts());
        }
    }

    private IEnumerator UpdateGifts()
    {
        if (m_currentlyUpdating)
        {
            yield break;
        }

        m_currentlyUpdating = true;
        var request = new AutoRetryRequestHandler(new UpdateDailyGiftsRequest());
        yield return request.Run();
        m_waitingForInternetConnection = !request.IsSuccessful;
        Populate();
        m_updateRequested = m_currentlyUpdating = false;
    }

    private void Populate()
    {
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Gift_Swipe_Back);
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
        yield return request.Run(Gifts.BoxOrder[GiftIndex]);
        m_claiming = false;
        if (!request.IsSuccessful)
        {
            Store?.EnableInputInteraction(true);
            yield break;
        }

        OnGiftClaimed?.Invoke();
        int won = Gifts.DailyGifts.ToList().IndexOf(Gifts.GetLastGiftClaimed()!);
        int shownAt = Array.IndexOf(Gifts.BoxOrder, won);
        if (won >= 0 && shownAt >= 0)
        {
            (Gifts.BoxOrder[shownAt], Gifts.BoxOrder[GiftIndex]) = (Gifts.BoxOrder[GiftIndex], Gifts.BoxOrder[shownAt]);
        }

        if (Gifts.GetLastGiftClaimed() is { } gift)
        {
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
        PrizeAnimator.SetTrigger("select_gift");
    }

    // The opening on offer: the first gift, or the second once the video is watched; none once both are open.
    private TrackingCTA.CTAContext? InvitedOpening()
    {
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

        int id = gift.StringId - 1;
        return id >= 0 && id < keys.Length ? keys[id] : keys[Rng.Cosmetic.Range(0, keys.Length)];
    }

    private IEnumerator Closing()
    {
        var group = Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();
        for (float time = 0; time < c_closeSeconds; time += Time.UnscaledDelta)
        {
            group.Alpha = 1 - (time / c_closeSeconds);
            yield return null;
        }

        group.Alpha = 1;
        Store?.OnGiftPopupCloseAnimationFinished();
    }
}
