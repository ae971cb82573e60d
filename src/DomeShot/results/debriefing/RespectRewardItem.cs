/*
 * Makes the respect row visible or takes it out of the grid each time its animation starts.
 * StartAnimation picks Show or Hide first and only then hands over to the base class, so the grid
 * is already arranged when the base animation begins.
 */
using System.Collections.Generic;
using System.Numerics;
using data.save;
using platform.ui;

namespace results.debriefing
{
    /// <summary>The respect row: shown and given room in the grid only once leagues count.</summary>
    public sealed class RespectRewardItem : DebriefingRewardItem
    {
        public CanvasGroup _canvasGroup;
        public LayoutElement _layoutElement;
        public GridLayoutGroup _gridLayoutGroup;
        public int _topPadding = 70;
        public int _topPaddingForShow = 20;
        public int _ySpacingForShow = -5;
        public List<CanvasGroup> _rewardsBacks = new();

        public override void StartAnimation(int countReward, bool isReward)
        {
            // LeaguesData is asked only after the save is initialized; until then the row counts
            // as hidden.
            if (GetData.IsInitialized && LeaguesData.IsLeaguesAvailable) Show();
            else Hide();
            base.StartAnimation(countReward, isReward);
        }

        private void Show()
        {
            if (_canvasGroup != null) _canvasGroup.Alpha = 1f;
            if (_layoutElement != null) _layoutElement.IgnoreLayout = false;
            if (_gridLayoutGroup != null)
            {
                _gridLayoutGroup.Padding.Top = _topPaddingForShow;
                _gridLayoutGroup.Spacing = new Vector2(_gridLayoutGroup.Spacing.X, _ySpacingForShow);
            }
            for (int i = 0; i < _rewardsBacks.Count; i++)
                if (_rewardsBacks[i] != null) _rewardsBacks[i].Alpha = 1f;
        }

        /// <summary>
        /// Alpha 0 only makes the row invisible, and IgnoreLayout is what gives up its cell. The
        /// object stays active, so the base animation still runs on it.
        /// </summary>
        private void Hide()
        {
            if (_canvasGroup != null) _canvasGroup.Alpha = 0f;
            if (_layoutElement != null) _layoutElement.IgnoreLayout = true;
            if (_gridLayoutGroup != null) _gridLayoutGroup.Padding.Top = _topPadding;
        }
    }
}
