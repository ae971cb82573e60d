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

        /// <summary>A fresh id, never given before in this data folder.</summary>
        int NextId();

        /// <summary>The notifications still to fire, soonest first.</summary>
        IReadOnlyList<LocalNotification> Scheduled { get; }

        /// <summary>Removes and answers the notifications whose time has come, soonest first, for the game to show.</summary>
        IReadOnlyList<LocalNotification> TakeDue();
    }

    /// <summary>
    /// Keeps the schedule in a file in the data folder, as the phone keeps it across restarts. Notifications
    /// whose time has passed on the device clock are no longer listed as scheduled; they wait in the file until
    /// the game takes them to show (<see cref="TakeDue"/>), so those that came due while it was closed still show.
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
        private sealed class Document
        {
            public int LastId;
            public List<Entry> Entries;
        }

        private readonly List<LocalNotification> schedule = new();
        private readonly List<LocalNotification> future = new();
        private int lastId;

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
                DateTime now = clock.UtcNow;
                future.Clear();
                foreach (LocalNotification n in schedule)
                    if (n.FireTimeUtc > now) future.Add(n);
                return future.ToArray();
            }
        }

        public int NextId()
        {
            lastId = lastId == int.MaxValue ? 1 : lastId + 1;
            Save();
            return lastId;
        }

        public IReadOnlyList<LocalNotification> TakeDue()
        {
            DateTime now = clock.UtcNow;
            if (schedule.Count == 0 || schedule[0].FireTimeUtc > now) return Array.Empty<LocalNotification>();
            return TakeDueAt(now);
        }

        // Apart from the check, which runs every second: the closure below would be made on every call.
        private List<LocalNotification> TakeDueAt(DateTime now)
        {
            var due = new List<LocalNotification>();
            schedule.RemoveAll(n =>
            {
                if (n.FireTimeUtc > now) return false;
                due.Add(n);
                return true;
            });
            foreach (LocalNotification n in due) EngineLog.Info($"Notification {n.Id} '{n.Title}' delivered at {n.FireTimeUtc:u}.");
            Save();
            return due;
        }

        public void Schedule(LocalNotification notification)
        {
            if (notification == null) return;
            if (notification.Id > lastId) lastId = notification.Id;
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

        private void Load()
        {
            if (!folder.Exists(fileName)) return;
            string text = folder.ReadAllText(fileName);
            List<Entry> entries = null;
            // Older files hold the bare list of entries.
            if (text != null && text.TrimStart().StartsWith('[')) JsonUtil.TryFromJson(text, out entries);
            else if (text != null && JsonUtil.TryFromJson(text, out Document doc) && doc != null)
            {
                entries = doc.Entries ?? new List<Entry>();
                lastId = Math.Max(0, doc.LastId);
            }
            if (entries == null)
            {
                folder.SetAside(fileName, "the notification schedule cannot be read");
                return;
            }
            foreach (Entry e in entries)
                if (e != null)
                {
                    schedule.Add(new LocalNotification(e.Id, e.Title, e.Text, DateTime.SpecifyKind(e.FireTimeUtc, DateTimeKind.Utc), e.Channel));
                    if (e.Id > lastId) lastId = e.Id;
                }
            schedule.Sort(static (a, b) => a.FireTimeUtc.CompareTo(b.FireTimeUtc));
        }

        private void Save()
        {
            var entries = new List<Entry>(schedule.Count);
            foreach (LocalNotification n in schedule)
                entries.Add(new Entry { Id = n.Id, Title = n.Title, Text = n.Text, FireTimeUtc = n.FireTimeUtc, Channel = n.Channel });
            folder.WriteAllTextAtomic(fileName, JsonUtil.ToJson(new Document { LastId = lastId, Entries = entries }, true));
        }
    }
}
