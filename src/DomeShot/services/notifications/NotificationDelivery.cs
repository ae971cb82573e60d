using platform.engine;
using platform.services;

namespace services.notifications
{
    /// <summary>
    /// Shows the notifications whose time has come: on the desktop through notify-send when it is there, else
    /// in the corner list. Those that came due while the game was closed show at the first check after start.
    /// </summary>
    public sealed class NotificationDelivery : Behaviour
    {
        internal NotificationCornerList _cornerList;
        internal float _checkSeconds = 1f;
        private float untilCheck;

        protected internal override void Update()
        {
            untilCheck -= Time.UnscaledDeltaTime;
            if (untilCheck > 0f) return;
            untilCheck = _checkSeconds;
            Deliver();
        }

        public void Deliver()
        {
            ServiceRegistry services = ServiceRegistry.Current;
            IReadOnlyList<LocalNotification> due = services.Notifications.TakeDue();
            for (int i = 0; i < due.Count; i++)
                if (services.DesktopNotifier == null || !services.DesktopNotifier.Show(due[i])) _cornerList?.Show(due[i]);
        }
    }
}
