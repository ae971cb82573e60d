/*
 * Places two floating panels over the positions of two panels inside a scrolling list and holds
 * them within vertical limits. FollowSupPanelToScroll stores the followed panels and subscribes
 * one handler to both scroll sources. Each move then runs UpdateSupPanelPosition, which copies
 * positions first and clamps them second. StopFollowing undoes the subscriptions and also runs on
 * destroy.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace leagues.views
{
    /// <summary>
    /// The zone labels that float over the board: each follows its divider while it is in view and waits at the
    /// window's edge while the divider is scrolled past.
    /// </summary>
    public sealed class ZoneController : Behaviour
    {
        public ui.scroll.AngularScrollRect _scrollRect;
        public Text _retentionZone, _promotionZone;
        public GameObject _retentionSlot, _promotionSlot;
        public GameObject _promotionPanel, _retentionPanel;
        /// <summary>The lowest the floating retention label goes and the highest the promotion label goes (world y).</summary>
        public float _retentionPosition, _promotionPosition;
        public GameObject _leaderBordPromotionPanel, _leaderBordRetentionPanel;

        /// <summary>
        /// Set it before FollowSupPanelToScroll and keep it until StopFollowing, as both reach the
        /// event through this field.
        /// </summary>
        public AngularScroller Scroller;

        private Action onScrollerMoved;

        public void FollowSupPanelToScroll(GameObject promotionSubPanel, GameObject retentionSubPanel)
        {
            // Dropping the earlier subscriptions first keeps a second call from running the
            // handler twice per move.
            StopFollowing();
            _leaderBordPromotionPanel = promotionSubPanel;
            _leaderBordRetentionPanel = retentionSubPanel;
            onScrollerMoved ??= UpdateSupPanelPosition;
            if (_scrollRect != null) _scrollRect.OnContentChangePos += onScrollerMoved;
            if (Scroller != null) Scroller.OnContentChangePos += onScrollerMoved;
            // Places the labels now, without waiting for the first scroll.
            UpdateSupPanelPosition();
        }

        public void StopFollowing()
        {
            // Null means following has not begun, so there is nothing to remove.
            if (onScrollerMoved == null) return;
            if (_scrollRect != null) _scrollRect.OnContentChangePos -= onScrollerMoved;
            if (Scroller != null) Scroller.OnContentChangePos -= onScrollerMoved;
        }

        protected internal override void OnDestroy() => StopFollowing();

        public void UpdateSupPanelPosition()
        {
            Follow(_promotionPanel, _leaderBordPromotionPanel);
            Follow(_retentionPanel, _leaderBordRetentionPanel);
            // With a limit of -3, a divider at y -5 leaves the label at -3, while one at 2 takes
            // the label to 2. The promotion check below mirrors this with an upper limit.
            if (_retentionPanel != null && _retentionPanel.Transform.Position.Y < _retentionPosition)
                SetY(_retentionPanel, _retentionPosition);
            if (_promotionPanel != null && _promotionPanel.Transform.Position.Y > _promotionPosition)
                SetY(_promotionPanel, _promotionPosition);
        }

        private static void Follow(GameObject floating, GameObject followed)
        {
            // A missing or destroyed divider leaves the label where it last stood.
            if (floating == null || followed == null || followed.IsDestroyed) return;
            floating.Transform.Position = followed.Transform.Position;
        }

        private static void SetY(GameObject panel, float y)
        {
            Vector3 p = panel.Transform.Position;
            panel.Transform.Position = new Vector3(p.X, y, p.Z);
        }
    }
}
