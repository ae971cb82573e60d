using core.logging;
using platform.engine;

namespace services.notifications
{
    /// <summary>Asks for the permission to show notifications; the desktop grants it without asking the player.</summary>
    public sealed class NotificationRequest : Behaviour
    {
        public const string POST_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";

        public bool IsGranted { get; private set; }

        protected internal override void Awake()
        {
            IsGranted = true;
            CustomLog.Send($"Permission '{POST_NOTIFICATIONS}' granted.");
        }
    }
}
