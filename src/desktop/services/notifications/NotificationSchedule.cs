using Melvon.Notifications;

namespace Gridvale.Desktop;

/// <summary>Keeps the game's notifications, and shows each as a toast when it is due or at the next start.</summary>
internal sealed class NotificationSchedule(string path) : Component, ILocalNotificationsPlatform
{
    // The schedule is made and cleared at every change of focus, so it is written only once it has settled.
    private const float c_secondsToSettle = 60;

    private readonly StoredTable<int, Entry> m_schedule = new(path);
    private readonly Dictionary<int, Node> m_toasts = [];
    private long m_nextTime;
    private float? m_saveAt;

    private static long Now => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    // A window has no icon to put a number on.
    public void SetApplicationIconBadgeNumber(int badgeNumber)
    {
    }

    public void CancelNotification(int notificationId) => Change(entries => entries.Remove(notificationId));

    public void CancelAllNotifications() => Change(entries => entries.Clear());

    public void ScheduleNotification(int notificationId, int displayId, long time, string payload) =>
        Change(entries => entries[notificationId] = new Entry(displayId, time, payload));

    protected override void OnUpdate()
    {
        if (Now >= m_nextTime)
        {
            ShowWhatIsDue();
        }

        if (Time.Real >= m_saveAt)
        {
            Save();
        }
    }

    // The game schedules as the host pauses, which comes before this.
    protected override void OnHostQuit() => Save();

    // Plain loops rather than queries: this runs in the first frame, where each query over the table's pairs would be
    // compiled for them at run time before the loading screen could show.
    private void ShowWhatIsDue()
    {
        long now = Now;

        // In the order they fall due, and those due at once in the order in which they were scheduled.
        List<(int Id, Entry Entry)> due = [];
        foreach (var (id, entry) in m_schedule.Entries)
        {
            if (entry.Time <= now)
            {
                int place = due.Count;
                while (place > 0 && due[place - 1].Entry.Time > entry.Time)
                {
                    place--;
                }

                due.Insert(place, (id, entry));
            }
        }

        foreach (var (id, entry) in due)
        {
            CancelNotification(id);
            var words = JSON.TryDeserialiseObject(entry.Payload);
            m_toasts.GetValueOrDefault(entry.DisplayId)?.Destroy();
            m_toasts[entry.DisplayId] = Toast.Show(
                words.GetString(LocalNotifications.TITLE_KEY) ?? "", words.GetString(LocalNotifications.MESSAGE_KEY) ?? "");
        }

        m_nextTime = long.MaxValue;
        foreach (var entry in m_schedule.Entries.Values)
        {
            m_nextTime = Math.Min(m_nextTime, entry.Time);
        }
    }

    private void Change(Action<Dictionary<int, Entry>> change)
    {
        change(m_schedule.Entries);
        m_nextTime = 0;
        m_saveAt = Time.Real + c_secondsToSettle;
    }

    private void Save()
    {
        if (m_saveAt is not null)
        {
            m_saveAt = null;
            m_schedule.TrySave();
        }
    }

    internal sealed record Entry(int DisplayId, long Time, string Payload);
}
