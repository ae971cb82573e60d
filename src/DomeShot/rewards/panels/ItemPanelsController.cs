/*
 * Passes each reward to the first panel of its kind and tells other code whether a panel is still
 * in use. ItemPanelViews fills the list, and null entries are skipped.
 */
using daily.tasks;
using platform.engine;

namespace rewards.panels
{
    /// <summary>The reward counter panels of a screen, chosen by the reward's kind; other controls wait while one is down.</summary>
    public class ItemPanelsController : Behaviour
    {
        public readonly List<ItemPanelElement> _itemPanels = new();

        public virtual void OnGetReward(DailyTaskReward reward, Action callback)
        {
            ItemPanelElement panel = reward == null ? null : Find(reward.DailyTaskRewardType);
            if (panel == null)
            {
                // With no reward or no matching panel the callback runs at once, so the caller's
                // work is not lost; otherwise it waits for the panel's slide down to end.
                callback?.Invoke();
                return;
            }
            panel.MoveDown(reward, callback);
        }

        public void MovePanelDown(DailyTaskRewardType type) => Find(type)?.MoveDawn();

        public void MovePanelUp(DailyTaskRewardType type, float delay) => Find(type)?.MoveUp(delay);

        public bool IsAnimationPlay()
        {
            // A panel held down by MovePanelDown counts as playing until MovePanelUp has brought
            // it back.
            for (int i = 0; i < _itemPanels.Count; i++)
                if (_itemPanels[i] != null && _itemPanels[i].IsPanelDown()) return true;
            return false;
        }

        private ItemPanelElement Find(DailyTaskRewardType type)
        {
            for (int i = 0; i < _itemPanels.Count; i++)
                if (_itemPanels[i] != null && _itemPanels[i].GetPanelType() == type) return _itemPanels[i];
            return null;
        }
    }
}
