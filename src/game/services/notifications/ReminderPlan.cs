/*
 * Computes the wait for each reminder from the game's managers, then turns the waits that apply
 * into notifications, soonest first. NotificationsManager passes the result of Waits to Arrange
 * and schedules what comes out. The two steps share one convention: a wait of 0 or less means no
 * reminder.
 */
using Melvon.Notifications;

namespace Gridvale.Services;

/// <summary>Works out which reminders an absent player gets, when, and in what words.</summary>
public static class ReminderPlan
{
    private const string c_channel = "default";
    private const double c_day = TimeSpan.SecondsPerDay;

    // One id for all, so that each reminder replaces the one before it.
    private const int c_displayId = 10;

    /// <summary>The seconds until each reminder is due; 0 or less for one that does not apply.</summary>
    public static Dictionary<Reminder, double> Waits()
    {
        var tournaments = AppManager.MultiplayerManager;
        var knockout = AppManager.DailyBracketManager;
        // Null when the service manager or the time service is missing; the tournament wait below
        // then falls back to 0.
        var now = CoreObjectManager.ServiceManager?.GetService<TimeService>()?.ComputedCurrentServerTimeRaw;
        // The rivals' reminder waits for the latest slot: with slots at 100 and 400 and the time
        // at 250, it is due in 150 seconds. Without slots the maximum is 0, the difference turns
        // negative and Arrange drops it.
        return new()
        {
            [Reminder.FreeScout] = AppManager.RecruitmentManager.ScoutTimeRemaining(),
            [Reminder.TournamentRivals] = tournaments.SlotTimestamps.DefaultIfEmpty().Max() - now ?? 0,
            [Reminder.NewKnockout] = knockout.IsTournamentRunning ? 0 : knockout.TimeToNextTournament,
            [Reminder.FreeGift] = AppManager.DailyGiftManager.GiftTimeRemaining(),
            [Reminder.Comeback3Days] = 3 * c_day,
            [Reminder.Comeback1Week] = 7 * c_day,
            [Reminder.Comeback2Weeks] = 14 * c_day,
            [Reminder.DailyGamesReset] = tournaments.TournamentAvailable ? tournaments.GetDailyLimitTimeToReset() : 0,
        };
    }

    /// <summary>The earliest reminder tells its own news; every later one only asks the player back.</summary>
    public static IEnumerable<LocalNotification> Arrange(Dictionary<Reminder, double> waits, string teamName)
    {
        var badge = 0;
        // The comeback waits are fixed and positive, so with the result of Waits this sequence is
        // not empty.
        var soonestFirst = waits.Where(wait => wait.Value > 0).OrderBy(wait => wait.Value);
        foreach (var (index, (reminder, seconds)) in soonestFirst.Index())
        {
            // With a gift due in 3600 seconds and a knockout in 7200, the gift keeps its own words
            // and the knockout gets the comeback text, though still under its own ID, 120.
            var (titleKey, messageKey) = TextKeys(index == 0 ? reminder : Reminder.Comeback3Days);
            // The badge rises at the free scout and keeps that value afterwards: if the scout
            // comes third, the badges run 0, 0, 1, 1.
            badge += reminder == Reminder.FreeScout ? 1 : 0;
            // The identifier is the reminder's number because NotificationsManager cancels by it.
            // The due time counts from the moment the caller draws this item, as the method is an
            // iterator.
            yield return new LocalNotification(
                (int)reminder, Texts.Get(titleKey), Texts.Get(messageKey, teamName), Time.UtcNow.AddSeconds(seconds))
            {
                BadgeNumber = badge,
                AndroidNotificationIdentifier = c_displayId,
                AndroidChannel = c_channel,
            };
        }
    }

    /// <summary>
    /// The default covers all three comeback reminders, and a new Reminder without a case here
    /// would get their words too.
    /// </summary>
    private static (string Title, string Message) TextKeys(Reminder reminder) => reminder switch
    {
        Reminder.FreeScout => ("Notification_FreeScout_Title", "Notification_FreeScout_Msg"),
        Reminder.TournamentRivals => ("Notification_TournamentRivals_Title", "Notification_TournamentRivals_Msg"),
        Reminder.NewKnockout => ("Notification_NewKnockout_Title", "Notification_NewKnockout_Msg"),
        Reminder.FreeGift => ("Notification_FreeGift_Title", "Notification_FreeGift_Msg"),
        Reminder.DailyGamesReset => ("Notification_DailyLimit_Title", "Notification_DailyLimit_Msg"),
        _ => ("Notification_Comeback3Days_Title", "Notification_Comeback3Days_Msg"),
    };
}
