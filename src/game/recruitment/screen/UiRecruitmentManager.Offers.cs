/*
 * Runs the direct offers page: filling its slots, its countdown, its purchases, and fetching a new
 * set when the current one runs out. The main part's once-a-second tick calls
 * UpdateDirectOffersTimer, which starts a fetch if the set is no longer valid. The answer comes
 * back through the events that OnEnable subscribes to, which lead to PopulateDirectOffers or
 * ShowOffersFailed. Purchases share m_purchase and LaunchResults with the packs.
 */
namespace Gridvale.Recruitment;

public sealed partial class UiRecruitmentManager
{
    public SmartText DirectOfferTimerText = null!;
    public UINotify NewOffersNotification = null!;
    /// <summary>Stands in for the offers while a set loads, or when asking for one failed.</summary>
    public ListStatus OffersStatus = null!;

    private const float c_offerUpdateDelay = 2;

    private Routine? m_offerUpdate;

    /// <summary>By offer index.</summary>
    public List<UiDirectOfferPopulator> DirectOfferSlots { get; } = [];

    private static DirectOfferManager Offers => AppManager.DirectOfferManager;

    /// <summary>
    /// The pattern on Costs also fails for null and for an empty list, so a set without prices
    /// counts as expired and is fetched anew.
    /// </summary>
    private static bool AreDirectOffersValid =>
        Offers.HasOffers() && Offers.Costs is [> 0, ..] && Offers.DirectOfferTimeRemaining() > 0;

    public void ShowDirectOffers()
    {
        if (!IsInTutorial)
        {
            Open(DirectOfferTab, AppState.RecruitHubTabs.DirectOffers);
            // Set before the refresh, because PopulateDirectOffers reads it to decide whether the
            // new offers badge still shows.
            Offers.OffersSeen = true;
            RefreshDirectOffers();
        }
    }

    public void PopulateDirectOffers()
    {
        // Athletes fill the first slots and plays follow. With 4 athletes and 2 plays, slot 4
        // shows plays[0], yet its cost is still looked up at index 4, since Costs runs across both
        // lists.
        var (athletes, plays) = (Offers.DirectOfferAthletes, Offers.DirectOfferPlays);
        foreach (var (index, slot) in DirectOfferSlots.Index())
        {
            if (index < athletes.Count)
            {
                slot.PopulateAthlete(athletes[index], index);
            }
            else if (index < athletes.Count + plays.Count)
            {
                slot.PopulatePlay(plays[index - athletes.Count], index);
            }
            else
            {
                slot.HideAll();
            }
        }

        OffersStatus.ShowCount(athletes.Count + plays.Count);
        if (Offers.OffersSeen)
        {
            NewOffersNotification.Hide();
        }
        else
        {
            NewOffersNotification.ShowNew();
        }

        UpdateDirectOffersTimer();
    }

    /// <summary>
    /// Ignores the press if the card can't be bought or any purchase, a pack's included, is still
    /// running. A short premium wallet leads to the store instead of a request.
    /// </summary>
    public void PurchaseDirectOffer(int slot)
    {
        var offer = DirectOfferSlots[slot];
        if (!offer.CanBePurchased() || m_purchase is { IsRunning: true })
        {
            return;
        }

        if (offer.PriceType == CurrencyType.Premium && !AppManager.User.Wallet.CanAfford(offer.Price, offer.PriceType))
        {
            ZTUtilities.ShowStorePopupForInsufficiantPC();
        }
        else
        {
            m_purchase = StartRoutine(Purchase(slot));
        }
    }

    private static IEnumerator Purchase(int offerIndex)
    {
        // Clears earlier results, so that the count below and the reveal see only what this
        // purchase brings.
        Recruitment.ClearDraftResult();
        var request = new AutoRetryRequestHandler(new PurchaseDirectOffersRequest());
        yield return request.Run(offerIndex);
        if (request.IsSuccessful)
        {
            Recruitment.PostDirectOffer();
        }

        if (Recruitment.DraftedAthletes.Count > 0)
        {
            AppManager.AchievementManager.UnlockDoExclusiveOfferRecruit();
        }

        // Runs after a failure too. With nothing to reveal, LaunchResults releases the paused
        // currency counters and stops.
        yield return LaunchResults(hasFreeDraw: false);
    }

    /// <summary>The failed look's button: asks for a set at once.</summary>
    public void RetryDirectOffers()
    {
        OffersStatus.ShowLoading();
        Offers.RetryNow();
    }

    private void ShowOffersFailed() => OffersStatus.ShowFailed();

    private void RefreshDirectOffers()
    {
        if (AreDirectOffersValid)
        {
            PopulateDirectOffers();
        }
        else
        {
            UpdateDirectOffersTimer();
        }
    }

    /// <summary>
    /// Safe to call often: the test on m_offerUpdate lets only one fetch routine run. In debug mode
    /// no fetch is started here.
    /// </summary>
    private void UpdateDirectOffersTimer()
    {
        bool areValid = AreDirectOffersValid;
        var tab = DirectOfferTab.TabButton;
        tab.TimerText = DirectOfferTimerText.Text =
            RecruitKit.Countdown("Common_Timer_NextIn", Offers.DirectOfferTimeRemaining());
        tab.TimerVisible = areValid;
        DirectOfferTimerText.SetVisible(areValid);

        // A set that arrives while the user is looking at the page has been seen.
        Offers.OffersSeen |= areValid && DirectOfferTab.IsOpen;
        tab.ShowNotifyFlag(areValid && !Offers.OffersSeen);
        if (!areValid && !AppManager.DebugMode && m_offerUpdate is not { IsRunning: true })
        {
            m_offerUpdate = StartRoutine(UpdateDirectOffers());
        }
    }

    /// <summary>
    /// Empties the slots, then waits before asking. If the set is still invalid after this ends, a
    /// later tick starts it again, so the delay also spaces out the attempts. After a failure the
    /// failed look stays up during the wait, which keeps its retry button within reach.
    /// </summary>
    private IEnumerator UpdateDirectOffers()
    {
        DirectOfferSlots.ForEach(slot => slot.HideAll());
        if (Offers.LastAskFailed)
        {
            OffersStatus.ShowFailed();
        }
        else
        {
            OffersStatus.ShowLoading();
        }

        yield return Wait.Seconds(c_offerUpdateDelay);
        Offers.UpdateDirectOffers();
    }
}
