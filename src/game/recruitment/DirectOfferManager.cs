namespace Gridvale.Recruitment;

/// <summary>The athletes and plays that the server has on sale, kept fresh as each set expires.</summary>
public sealed class DirectOfferManager : Component
{
    private const int c_offersOfEachKind = 3;
    private const float c_retryDelay = 10;

    private long m_expiryTime;
    private Routine? m_updateRoutine;
    private Routine? m_refreshRoutine;
    private bool m_retryNow;

    /// <summary>Raised when a valid set arrives.</summary>
    public event Action? OnOffersRefreshed;

    /// <summary>Raised when an ask for a new set comes back without one. It asks again by itself, later.</summary>
    public event Action? OnOffersFailed;

    /// <summary>Whether the last ask for a set came back without one, so it waits to ask again.</summary>
    public bool LastAskFailed { get; private set; }

    public IReadOnlyList<int> DirectOfferAthletes { get; private set; } = [];

    public IReadOnlyList<int> DirectOfferPlays { get; private set; } = [];

    /// <summary>The prices by offer index: the athletes' first, then the plays'.</summary>
    public IReadOnlyList<int> Costs { get; private set; } = [];

    public bool OffersSeen { get; set; }

    /// <summary>The training points that a duplicate athlete yields, by rarity.</summary>
    public IReadOnlyList<int> TrainingPointsLUT => CostRowDefinition.Current.AthleteTpForDirectOfferDupeLUT;

    private bool IsUpdating => m_updateRoutine is { IsRunning: true };

    private bool HasValidOffers => HasOffers() && DirectOfferTimeRemaining() >= 0;

    public int DirectOfferTimeRemaining() => ServerClock.SecondsUntil(m_expiryTime);

    public bool HasOffers() => DirectOfferAthletes.Count > 0 || DirectOfferPlays.Count > 0;

    public bool CanUpdate() => !IsUpdating
        && (DirectOfferPlays.Count < c_offersOfEachKind
            || DirectOfferAthletes.Count < c_offersOfEachKind
            || DirectOfferTimeRemaining() < 0);

    public void LoadDirectOffersFromData(JsonObject data)
    {
        if (data.GetArray("athletes") is not null || data.GetArray("plays") is not null)
        {
            DirectOfferAthletes = data.GetInts("athletes");
            DirectOfferPlays = data.GetInts("plays");
            OffersSeen = false;
        }

        Costs = data.GetInts("costs");
        m_expiryTime = data.GetLong("timestamp", m_expiryTime);

        if (Costs.Count > 0 && HasOffers() && DirectOfferTimeRemaining() > 0)
        {
            OnOffersRefreshed?.Invoke();
        }
    }

    /// <summary>Asks for a new set, until one comes, unless the present one is still valid.</summary>
    public void UpdateDirectOffers()
    {
        if (!IsUpdating)
        {
            m_updateRoutine = StartRoutine(UpdateOffers());
        }
    }

    /// <summary>Asks again at once, instead of waiting out the pause after a failed ask.</summary>
    public void RetryNow()
    {
        m_retryNow = true;
        UpdateDirectOffers();
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator UpdateOffers()
    {
        m_refreshRoutine?.Stop();
        while (!HasValidOffers)
        {
            DirectOfferAthletes = [];
            DirectOfferPlays = [];
            LastAskFailed = false;
            yield return new UpdateDirectOffersRequest().Run();

            OffersSeen = !HasValidOffers;
            LastAskFailed = !HasValidOffers;
            if (!HasValidOffers)
            {
                m_retryNow = false;
                OnOffersFailed?.Invoke();
                float askAgain = Time.Now + c_retryDelay;
                yield return Wait.Until(() => m_retryNow || Time.Now >= askAgain);
            }
        }

        if (DirectOfferTimeRemaining() > 0)
        {
            m_refreshRoutine = StartRoutine(UpdateAtExpiry());
        }
    }

    private IEnumerator UpdateAtExpiry()
    {
        yield return ServerClock.WaitForExpiry(m_expiryTime);
        UpdateDirectOffers();
    }
}
