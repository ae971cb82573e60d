using platform.engine;
using platform.storage;

namespace platform.services
{
    /// <summary>A notification the device shows at a time, even when the game is closed.</summary>
    public sealed record LocalNotification(int Id, string Title, string Text, DateTime FireTimeUtc, string Channel);

    public interface INotificationsService
    {
        /// <summary>Schedules a notification; one with the same id is replaced.</summary>
        void Schedule(LocalNotification notification);
        void Cancel(int id);
        void CancelAll();

        /// <summary>The notifications still to fire, soonest first.</summary>
        IReadOnlyList<LocalNotification> Scheduled { get; }
    }

    /// <summary>
    /// Keeps the schedule in a file in the data folder, as the phone keeps it across restarts. Notifications
    /// whose time has passed on the device clock count as delivered and leave the schedule.
    /// </summary>
    public sealed class LocalNotificationsService : INotificationsService
    {
        private sealed class Entry
        {
            public int Id;
            public string Title;
            public string Text;
            public DateTime FireTimeUtc;
            public string Channel;
        }

        private readonly DataFolder folder;
        private readonly IDeviceClock clock;
        private readonly string fileName;
        private readonly List<LocalNotification> schedule = new();

        public LocalNotificationsService(DataFolder folder, IDeviceClock clock, string fileName = "notifications.json")
        {
            this.folder = folder ?? throw new ArgumentNullException(nameof(folder));
            this.clock = clock ?? new SystemDeviceClock();
            this.fileName = fileName;
            Load();
        }

        public IReadOnlyList<LocalNotification> Scheduled
        {
            get
            {
                if (DropDelivered()) Save();
                return schedule.ToArray();
            }
        }

        public void Schedule(LocalNotification notification)
        {
            if (notification == null) return;
            DropDelivered();
            schedule.RemoveAll(n => n.Id == notification.Id);
            schedule.Add(notification with { FireTimeUtc = DateTime.SpecifyKind(notification.FireTimeUtc, DateTimeKind.Utc) });
            schedule.Sort(static (a, b) => a.FireTimeUtc.CompareTo(b.FireTimeUtc));
            Save();
        }

        public void Cancel(int id)
        {
            if (schedule.RemoveAll(n => n.Id == id) > 0) Save();
        }

        public void CancelAll()
        {
            schedule.Clear();
            Save();
        }

        private bool DropDelivered()
        {
            DateTime now = clock.UtcNow;
            int removed = schedule.RemoveAll(n =>
            {
                if (n.FireTimeUtc > now) return false;
                EngineLog.Info($"Notification {n.Id} '{n.Title}' delivered at {n.FireTimeUtc:u}.");
                return true;
            });
            return removed > 0;
        }

        private void Load()
        {
            if (!folder.Exists(fileName)) return;
            string text = folder.ReadAllText(fileName);
            if (text == null || !JsonUtil.TryFromJson(text, out List<Entry> entries) || entries == null)
            {
                folder.SetAside(fileName, "the notification schedule cannot be read");
                return;
            }
            foreach (Entry e in entries)
                if (e != null)
                    schedule.Add(new LocalNotification(e.Id, e.Title, e.Text, DateTime.SpecifyKind(e.FireTimeUtc, DateTimeKind.Utc), e.Channel));
            schedule.Sort(static (a, b) => a.FireTimeUtc.CompareTo(b.FireTimeUtc));
        }

        private void Save()
        {
            var entries = new List<Entry>(schedule.Count);
            foreach (LocalNotification n in schedule)
                entries.Add(new Entry { Id = n.Id, Title = n.Title, Text = n.Text, FireTimeUtc = n.FireTimeUtc, Channel = n.Channel });
            folder.WriteAllTextAtomic(fileName, JsonUtil.ToJson(entries, true));
        }
    }
}
