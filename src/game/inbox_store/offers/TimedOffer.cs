/*
 * Moves an offer through its states by clock and trigger. OffersManager calls
 * UpdateTimedOfferState whenever it looks for the current offer: NotOffered becomes NewActive when
 * CheckOfferCondition holds, NewActive becomes Active once seen, and a run that times out either
 * goes back to NotOffered for a repeat or ends as LastChance or Expired. Times are ServerClock
 * seconds, with -1 for unset, and are stored with the repeat count under keys ending in the
 * offer's name, so Initialise has to restore them before the offer is used.
 */
namespace Gridvale.InboxStore;

/// <summary>An offer that starts on a trigger, stays for some hours and may come back.</summary>
/// <param name="triggerAfterOffer">An offer that must be over before this one can start.</param>
public sealed class TimedOffer(JsonObject data, GenericOffer? triggerAfterOffer = null) : GenericOffer(data)
{
    public const string PurchaseCountKey = "a:pc";
    private const int c_debugSkipSeconds = 20;

    private readonly TimedOfferTrack m_track = data.GetEnum<TimedOfferTrack>("track");
    private readonly long m_trackValue = data.GetLong("track_value");
    private readonly bool m_noPurchaseOnly = data.GetBool("no_purchase_only");
    private readonly bool m_lastChanceEnabled = data.GetBool("last_chance_enabled", true);
    private readonly double m_availabilityHours = data.GetDouble("availability_hours");
    private readonly int m_repeats = data.GetInt("repeats");
    private readonly long m_repeatDelayHours = data.GetLong("repeat_delay_hours");
    private long m_countdownTime = -1;
    private long m_expiryTime = -1;
    private int m_repeatCount;

    public TimedOfferType OfferType { get; } = data.GetEnum<TimedOfferType>("type");

    public string ExpiryStorageKey => "offer:extime" + OfferName;

    public string CountdownStorageKey => "offer:cdtime" + OfferName;

    public string RepeatsStorageKey => "offer:repeats" + OfferName;

    public bool HasCountdownTimer => m_countdownTime > 0;

    public string RepeatsDisplay => $"{m_repeatCount}/{m_repeats}";

    public string RequirementDisplay => m_track switch
    {
        TimedOfferTrack.Hours => ZTUtilities.GetFormattedTimeRemaining((int)GetCountdownSecondsRemaining()),
        TimedOfferTrack.MatchesPlayed => $"{MatchesFinished}/{m_trackValue} matches",
        _ => "",
    };

    private static int MatchesFinished => Storage.GetInt(TrackingStorage.NumMatchesFinished, 0);

    /// <summary>
    /// LastChance is left out, though IsActive includes it: a last chance has no clock and stays
    /// until it is bought or missed.
    /// </summary>
    private bool IsRunning => CurrentState is OfferState.Active or OfferState.NewActive;

    public long GetSecondsRemaining() => IsRunning ? m_expiryTime - ServerClock.Now : 0;

    public bool CheckTimedOfferExpired() => GetSecondsRemaining() <= 0;

    public long GetCountdownSecondsRemaining()
    {
        if (m_track == TimedOfferTrack.MatchesPlayed)
        {
            return 0;
        }

        return m_countdownTime < 0 ? m_trackValue * TimeSpan.SecondsPerHour : m_countdownTime - ServerClock.Now;
    }

    public override void Initialise()
    {
        base.Initialise();
        m_expiryTime = Storage.GetLong(ExpiryStorageKey, -1);
        m_countdownTime = Storage.GetLong(CountdownStorageKey, -1);
        m_repeatCount = Storage.GetInt(RepeatsStorageKey, 0);
        // This may start or end the offer at once, and it reads the state of triggerAfterOffer,
        // which must therefore be initialised earlier; the order of the manager's list sees to
        // that.
        UpdateTimedOfferState(setActive: false);
    }

    public override bool CheckOfferCondition()
    {
        if (AppManager.User.NufStep != -1
            || triggerAfterOffer is { IsComplete: false }
            || (m_noPurchaseOnly && Storage.GetInt(PurchaseCountKey, 0) > 0))
        {
            return false;
        }

        // The wait starts at the first check that passes the conditions above, not at loading, so
        // this check changes stored state and answers false.
        if (m_track == TimedOfferTrack.Hours && m_countdownTime < 0)
        {
            SetCountdown(HoursFromNow(m_trackValue));
            return false;
        }

        return m_track switch
        {
            TimedOfferTrack.MatchesPlayed => MatchesFinished >= m_trackValue,
            TimedOfferTrack.Hours => ServerClock.Now >= m_countdownTime,
            _ => true,
        };
    }

    /// <summary>Starts, ends or repeats the offer if its time has come.</summary>
    /// <param name="setActive">The user has now seen the offer, so it is no longer new.</param>
    public void UpdateTimedOfferState(bool setActive)
    {
        // At most one step is taken per call: an offer started here stays NewActive even with
        // setActive, and expiry wins over being seen.
        if (IsNotOffered && CheckOfferCondition())
        {
            StartTimedOffer();
        }
        else if (IsRunning && CheckTimedOfferExpired())
        {
            Expire();
        }
        else if (IsRunning && setActive)
        {
            SetStateTo(OfferState.Active);
        }
    }

    public void StartTimedOffer()
    {
        m_expiryTime = HoursFromNow(m_availabilityHours);
        Storage.SetLong(ExpiryStorageKey, m_expiryTime);
        SetCountdown(-1);
        SetStateTo(OfferState.NewActive);
    }

    /// <summary>
    /// On the Hours track the countdown set here replaces the first wait: with track_value 24 and
    /// repeat_delay_hours 72, the first run waits 24 hours and later ones 72.
    /// </summary>
    public void Repeat()
    {
        Storage.SetInt(RepeatsStorageKey, ++m_repeatCount);
        SetCountdown(HoursFromNow(m_repeatDelayHours));
        SetStateTo(OfferState.NotOffered);
    }

    /// <summary>Closing a running offer does not end it; only passing up the last chance does.</summary>
    public override void OnMissed()
    {
        if (IsNewActive)
        {
            UpdateTimedOfferState(setActive: true);
        }

        // The state is read after the update above, so a run that has just timed out into
        // LastChance goes on to Expired in the same call.
        if (IsLastChance)
        {
            base.OnMissed();
        }
    }

    public void DebugSkipTimer()
    {
        if (IsRunning)
        {
            // Changed in memory only; the next Initialise brings back the stored time.
            m_expiryTime = ServerClock.Now + c_debugSkipSeconds;
        }
        else if (HasCountdownTimer)
        {
            m_countdownTime = ServerClock.Now + c_debugSkipSeconds;
        }
    }

    private static long HoursFromNow(double hours) => ServerClock.Now + (long)(hours * TimeSpan.SecondsPerHour);

    private void Expire()
    {
        // Negative repeats never run out. With repeats 2, the count goes 0, 1, 2 and the third run
        // is the last.
        if (m_repeats < 0 || m_repeatCount < m_repeats)
        {
            Repeat();
        }
        else
        {
            SetStateTo(m_lastChanceEnabled ? OfferState.LastChance : OfferState.Expired);
        }
    }

    private void SetCountdown(long time)
    {
        m_countdownTime = time;
        Storage.SetLong(CountdownStorageKey, time);
    }
}
