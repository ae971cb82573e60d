using configs.Constants;
using core.eventsystem;

namespace lobby
{
    /// <summary>The lobby's level-up notice: the count on its badge, again after every lobby dialog closes.</summary>
    public sealed class LevelNotificationLobby : CharacterLevelNotification
    {
        private readonly Subscriptions subs = new();
        private Action updateUI;

        protected internal override void OnEnable()
        {
            updateUI ??= UpdateUI;
            subs.Clear();
            subs.On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, updateUI);
        }

        protected internal override void OnDisable() => subs.Clear();

        public override void UpdateUI()
        {
            base.UpdateUI();
            UpdateNotificationInfo();
        }
    }
}
