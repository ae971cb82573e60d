/*
 * Shows the player's emoji through the base class, then sends the enemy cloud to its _orderInSub
 * drawing order; the enemy cloud's matching event does the same to this one.
 */
using configs.Constants;
using core.eventsystem;

namespace match_ui.controls
{
    /// <summary>The player's cloud: any emoji from the panel, no limit; it comes to the front when it shows.</summary>
    public sealed class EmojiCloudPlayer : EmojiCloud
    {
        private readonly core.eventsystem.Subscriptions subs = new();

        protected override void AddListener()
        {
            if (subs.IsListening) return;
            subs.On<Emoji>(EmojiEvent.EMOJI_CLOD_SHOW_PLAYER, ShowCloud)
                .On(EmojiEvent.EMOJI_CLOD_SHOW_PLAYER_ORDER, MoveBehind);
        }

        protected override void RemoveListener() => subs.Clear();

        public override void ShowCloud(Emoji emoji)
        {
            // The base would drop the emoji too, but the order event below would still go out.
            if (IsClosing) return;
            base.ShowCloud(emoji);
            EventManager.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY_ORDER);
        }

        private void MoveBehind()
        {
            if (_emojiCloudSetting != null) SetOrder(_emojiCloudSetting._orderInSub);
        }
    }
}
