/*
 * Shows one booster on a reward panel and counts its amount up as the reward's icons land. While
 * enabled it hears three events, sent in this order for a reward: the panel update picks the
 * booster and reads its saved amount, each count update adds one to the number kept here, and the
 * final count puts the saved amount, read again, in its place. The running number is only for
 * show; nothing here grants or saves a booster.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.logging;
using daily.tasks;
using data.catalogue;
using platform.engine;
using platform.localization;
using platform.ui;

namespace rewards.panels
{
    /// <summary>The booster panel's content: the booster's picture, name and description and its count, which goes up by one per frame of landings.</summary>
    public sealed class BoosterItemPanel : Behaviour
    {
        public Image _boosterIcon;
        public Text _boosterCount, _boosterName, _boosterDescription;
        public bool _wasUpdatedInCurrentFrame;
        public BoosterItem _boosterItem;
        public int _startAmount;

        private readonly Subscriptions enabledSubs = new();
        private readonly WaitForEndOfFrame endOfFrame = new();
        private Func<BoosterItem, int> amountOf = static item => item?.GetAmount() ?? 0;

        public int ShownCount { get; private set; }

        /// <summary>Where the saved amount is read from (tests give their own).</summary>
        public void ReadAmountsWith(Func<BoosterItem, int> reader) => amountOf = reader ?? amountOf;

        protected internal override void OnEnable() =>
            enabledSubs.On<DailyTaskReward>(TaskEvents.UPDATE_BOOSTER_PANEL, OnUpdatePanel)
                .On(TaskEvents.UPDATE_BOOSTER_COUNT, OnUpdateCount)
                .On(TaskEvents.FINAL_UPDATE_BOOSTER_COUNT, OnFinalCount);

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            // The flag is cleared here too, so one set just before the panel is disabled does not
            // block the first landing after it is enabled again.
            _wasUpdatedInCurrentFrame = false;
        }

        private void OnUpdatePanel(DailyTaskReward reward)
        {
            // A random booster draws its booster here, as it is shown; its grant then gives that one.
            _boosterItem = reward switch
            {
                DailyTaskRewardBooster booster => booster.GetBoosterItem(),
                daily.rewards.DailyTaskRewardRandomBooster random => random.GetBoosterItem(),
                _ => null,
            };
            // A reward of another kind, or null, ends here without a warning and leaves the former
            // picture, count and texts in place.
            if (_boosterItem == null)
            {
                if (reward is DailyTaskRewardBooster or daily.rewards.DailyTaskRewardRandomBooster) CustomLog.SendWarning("Cannot cast reward to any of the specified types.");
                return;
            }
            // The catalogue names the icon; the art registry paints it under its own name.
            if (_boosterIcon != null) _boosterIcon.SpriteId = match_ui.hud.ActiveBoostBubble.IconOf(_boosterItem.SpellId);
            // ItemPanelElement sends this event before its slide starts and runs the reward's
            // callback after the slide, so this is the amount before the grant.
            _startAmount = amountOf(_boosterItem);
            Show(_startAmount);
            if (_boosterName != null) _boosterName.Value = Localization.Translate(_boosterItem.ItemNameKey);
            if (_boosterDescription != null) _boosterDescription.Value = Localization.Translate(_boosterItem.Description);
        }

        private void OnUpdateCount()
        {
            // With 4 saved, landings in three separate frames show 5, 6 and 7; two in one frame
            // add one and play one sound.
            if (_wasUpdatedInCurrentFrame) return;
            _wasUpdatedInCurrentFrame = true;
            EventManager.Invoke(AnimationSoundEvent.ANIMATION_BOOSTER_GET_SET);
            _startAmount++;
            Show(_startAmount);
            if (IsActiveAndEnabled) StartCoroutine(FrameEnd());
        }

        private System.Collections.IEnumerator FrameEnd()
        {
            yield return endOfFrame;
            _wasUpdatedInCurrentFrame = false;
        }

        /// <summary>
        /// Landings merged in a frame, or fewer icons than boosters, leave the running number
        /// short; this ends it on the saved amount.
        /// </summary>
        private void OnFinalCount() => Show(amountOf(_boosterItem));

        private void Show(int amount)
        {
            ShownCount = amount;
            if (_boosterCount != null) _boosterCount.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
