/*
 * Holds the state of the gift popup and answers its buttons, the video and the animator. OnEnable
 * either fetches new gifts through UpdateGifts or draws the present ones with Populate. A press
 * goes through OnGiftPressed to Claim, then the animation calls OnGiftSelectFinished and
 * OnPrizeAwarded, and OnContinuePressed settles the boxes for the next pick. OnUpdate keeps the
 * countdown and fetches again when it ends. The flags keep claims and refreshes from overlapping.
 */
namespace Gridvale.InboxStore;

/// <summary>The daily gifts: three boxes, one opened freely and one after a video, with a small celebration.</summary>
public sealed partial class UiDailyGiftManager : Component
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

    /// <summary>
    /// The text keys by currency, where StringId 1 picks the first; Description gives a general
    /// text to currencies without an entry.
    /// </summary>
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

    /// <summary>
    /// Set before UpdateGifts starts and cleared after its Populate, so that OnUpdate does not ask
    /// again meanwhile.
    /// </summary>
    private bool m_updateRequested;
    private bool m_currentlyUpdating;
    /// <summary>
    /// Set when a refresh fails; OnUpdate then holds back the next try until the network is online.
    /// </summary>
    private bool m_waitingForInternetConnection;
    private bool m_claiming;
    /// <summary>
    /// The seconds last written to TimerText, which OnUpdate compares so as to write only on a
    /// change.
    /// </summary>
    private int m_displayTime = int.MinValue;
    /// <summary>
    /// Is -1 until the first Populate, which lets no box open; then 0 or 1, or 3 once no gift is
    /// left to open.
    /// </summary>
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

    /// <summary>
    /// Is null when no store popup lies above this node, and the calls that lock or free its input
    /// are then skipped.
    /// </summary>
    private UiStorePopupTabManager? Store => Node.GetInParent<UiStorePopupTabManager>();

    public void OnGiftPressed(int gift)
    {
        var gifts = Gifts.DailyGifts;
        // The first gift is free; the second needs a watched video.
        bool mayOpen = m_numGiftsClaimed == 0 || (m_numGiftsClaimed == 1 && Gifts.IviWatched);
        // The count is checked before BoxOrder is read, so a box without a gift ends here instead
        // of indexing past the list.
        if (m_claiming || m_currentlyUpdating || !mayOpen || gift >= gifts.Count || gifts[Gifts.BoxOrder[gift]].Claimed)
        {
            return;
        }

        // Logged before the claim, because InvitedOpening tells first from second by the number
        // claimed so far.
        DoLogConversion();
        // Uses up the video, so one viewing opens no more than one gift.
        Gifts.IviWatched = false;
        GiftIndex = gift;
        PrizeAnimator.SetInteger("gift_index", gift);
        StartRoutine(Claim());
    }

    public void OnContinuePressed()
    {
        Populate();
        // Populate may just have set this trigger because the count changed; it is dropped so that
        // tap_to_continue alone moves the animator on.
        PrizeAnimator.ResetTrigger("reset_gifts");
        PrizeAnimator.SetTrigger("tap_to_continue");
        CenterPresent.SetActive(false);
        TapToContinueObj.SetActive(false);
        Store?.EnableInputInteraction(true);
    }

    public void OnIVIWatched(bool reward)
    {
        // Hidden before the result is looked at, so an abandoned video does not leave the screen
        // darkened.
        ZTUtilities.GetServerRequestDarkenator()?.Hide();
        if (!reward)
        {
            AppManager.TrackingManager.LogIncompleteIvi(IviType.DailyGift);
            return;
        }

        AppManager.TrackingManager.LogCompletedIvi(IviType.DailyGift);
        // Set before Populate, which reads it to hide the video offer and invite the second pick.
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
        // Claim paused the counters, so that the new total did not show before the prize landed.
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

        // Hides a prize that may still be showing from an earlier opening.
        CenterPresent.SetActive(false);
        TapToContinueObj.SetActive(false);
        if (Gifts.ShouldRefreshGifts())
        {
            // Set here too, or OnUpdate could start a second refresh.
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
        // Populate follows even after a failure, and draws whatever gifts are held.
        m_waitingForInternetConnection = !request.IsSuccessful;
        Populate();
        // Cleared only after Populate, which reads m_updateRequested to decide whether a pending
        // reset is kept.
        m_updateRequested = m_currentlyUpdating = false;
    }
}
