using core.logging;
using data.prefs;

namespace services.notifications
{
    /// <summary>One kind of notification: works out, at each pause, when its next notifications come.</summary>
    public abstract class NotificationBase
    {
        internal NotificationType _type;
        protected NotificationSchedules _notificationSchedules;

        /// <summary>The asset's name; a long-term kind keeps its last planning time under it.</summary>
        public string Name { get; internal set; } = string.Empty;

        /// <summary>True: the kind takes part when notifications are planned at a pause.</summary>
        public bool IsCantSand { get; private set; }

        public NotificationType Type => _type;

        public void SetSend(bool flag) => IsCantSand = flag;

        public virtual void Init(NotificationSchedules notificationSchedules) => _notificationSchedules = notificationSchedules;

        public virtual void Send() => CustomLog.SendWarning("Send Notification");

        /// <summary>Cancels the kind's entries of the current day.</summary>
        public virtual void Stop() => _notificationSchedules?.CancelNotificationInDay(_type, LocalClock.Now);
    }

    /// <summary>A kind whose plan outlasts a run: it remembers when it last planned.</summary>
    public abstract class LongTermNotification : NotificationBase
    {
        internal int _countSendDay;
        internal int _notificationTime;
        protected DateTime _lastSendTime = DateTime.MinValue;

        public override void Init(NotificationSchedules notificationSchedules)
        {
            base.Init(notificationSchedules);
            _lastSendTime = DateTime.MinValue;
            if (!Prefs.HasKey(Name)) return;
            Prefs.Read(Name, out string text);
            if (long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long ticks)
                && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
                _lastSendTime = new DateTime(ticks, DateTimeKind.Local);
        }

        protected void StoreLastSendTime(DateTime now)
        {
            _lastSendTime = now;
            Prefs.Write(Name, now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A kind computed afresh at every pause and sent at once.</summary>
    public abstract class ShortTermNotification : NotificationBase
    {
        public override void Init(NotificationSchedules notificationSchedules)
        {
            base.Init(notificationSchedules);
            SetSend(true);
        }
    }
}
