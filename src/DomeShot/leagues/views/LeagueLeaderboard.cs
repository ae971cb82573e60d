/*
 * Creates the league's slots on the first refresh, fills them with units and rewards, and scrolls
 * the list to the player. Slots are laid from the top down with two dividers between the zones,
 * whose borders come from the league settings. A request to play the position change refreshes the
 * slots, scrolls to the player's rank, puts the old numbers back, waits for the scroll and then
 * hands over to ChangePositionAnimation. The zone controller shares this board's scroller.
 */
using configs.Constants;
using System.Collections;
using System.Globalization;
using System.Numerics;
using core.eventsystem;
using data.configs;
using data.save;
using leagues.bots;
using leagues.results;
using platform.engine;
using platform.ui;

namespace leagues.views
{
    /// <summary>
    /// The league's thirty places inside the leagues window: the slots lean left place by place and step aside at
    /// the two zone dividers; the list scrolls itself to the player.
    /// </summary>
    public sealed class LeagueLeaderboard : Behaviour
    {
        /// <summary>
        /// Extra sideways steps from the first and from the second divider onwards; the second is
        /// added to the first.
        /// </summary>
        public const float X_OFFSET_AFTER_RETENTION_SLOT = 4.5f;
        public const float X_OFFSET_AFTER_PROMOTION_SLOT = 4.0f;

        public Func<Transform, LeagueLeaderboardSlot> _slotTemplate;
        public RectTransform _contentRect;
        public AngularScrollerConfig _scrollerConfig = new();
        public ui.scroll.AngularScrollRect _scrollRect;
        public float _cellOffset = 10f;
        /// <summary>The gap a zone divider takes between two places.</summary>
        public float _dividerHeight = 50f;
        public Image _cupImages;
        public LeaguesIconConfig _leaguesIconConfig = LeaguesIconConfig.Default;
        public ZoneController _zoneController;
        public ChangePositionAnimation _changePositionAnimation;
        public GameObject _leagueListButton;
        public AngularScroller _scroller;
        public Vector3 _defaultCupPosition;

        /// <summary>
        /// In order of place: index 0 is the first place.
        /// </summary>
        public readonly List<LeagueLeaderboardSlot> Slots = new(LeagueLeaderboardController.SLOTS_COUNT);

        private readonly Subscriptions subs = new();
        /// <summary>
        /// Holds what is listened to just while the board is enabled. The other set lasts until the
        /// object is destroyed, so a new league also updates a closed board.
        /// </summary>
        private readonly Subscriptions enabledSubs = new();
        private Action playAnimation;

        public float ScrollDuration => _scrollerConfig.ScrollDuration;

        protected internal override void Awake()
        {
            // Created here because OnEnable already scrolls with it.
            _scroller = new AngularScroller(_contentRect, _scrollerConfig);
            if (_zoneController != null) _zoneController.Scroller = _scroller;
            subs.On(LeaguesEvents.ON_LEAGUE_START, UpdateLeagueInfo);
            playAnimation = ChangeAnimationForOpenedWindow;
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            enabledSubs.Clear();
            _zoneController?.StopFollowing();
        }

        protected internal override void OnEnable()
        {
            _leagueListButton?.SetActive(true);
            LeagueLeaderboardController controller = LeagueLeaderboardController.Instantiate;
            if (controller != null) _scroller.ScrollToSlot(controller.PlayerRank);
            enabledSubs.On(LeaguesEvents.PLAY_CHANGE_POSITION_ANIMATION, playAnimation);
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        private static LeaguesSetting Setting => SavedDataSettings.Current.Leagues?.LeaguesSetting;
        /// <summary>
        /// Both limits count places from the top, and a missing setting reads as 0.
        /// </summary>
        private static int PromotionLimit => Setting?.MinPromotionRank ?? 0;
        private static int RetentionLimit => Setting?.MinRetentionRank ?? 0;

        public void UpdateSlotsInfo()
        {
            // The slots are made on the first call and reused later; without a template or content
            // none appear and the loop below has nothing to do.
            if (Slots.Count != LeagueLeaderboardController.SLOTS_COUNT) SpawnSlots();
            LeagueLeaderboardController controller = LeagueLeaderboardController.Instantiate;
            if (controller == null) return;
            BaseLeagueUnit[] units = controller.LeaderboardUnits;
            int boost = LeaguesExtension.GetBoostLevel();
            // Unit and slot are matched by index, so the controller's array must be sorted by
            // place. The shorter of the two lists ends the loop.
            for (int i = 0; i < Slots.Count && i < units.Length; i++)
            {
                units[i].UpdateBoostLevel(boost);
                Slots[i].SetSlot(units[i], true);
            }
        }

        /// <summary>
        /// Walks down the list with y as the running depth. With limits of 5 and 20, index 5 lies
        /// five cells and one divider down, and index 20 twenty cells and two dividers.
        /// </summary>
        private void SpawnSlots()
        {
            if (_slotTemplate == null || _contentRect == null) return;
            int p = PromotionLimit, r = RetentionLimit;
            float y = 0f;
            for (int i = 0; i < LeagueLeaderboardController.SLOTS_COUNT; i++)
            {
                // Checked before the slot is made, so the divider lands between the last place of
                // one zone and the first of the next.
                if (i == p && _zoneController != null)
                {
                    y = PlaceDivider(_zoneController._retentionSlot, _zoneController._retentionZone, "1-" + p.ToString(CultureInfo.InvariantCulture), y, i);
                }
                if (i == r && _zoneController != null)
                {
                    // The first divider's label names the places above it, this one the places
                    // below: a limit of 20 with 30 slots gives 21-30.
                    string label = (r + 1).ToString(CultureInfo.InvariantCulture) + "-" + LeagueLeaderboardController.SLOTS_COUNT.ToString(CultureInfo.InvariantCulture);
                    y = PlaceDivider(_zoneController._promotionSlot, _zoneController._promotionZone, label, y, i);
                }
                LeagueLeaderboardSlot slot = _slotTemplate(_contentRect);
                var rect = (RectTransform)slot.Transform;
                rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
                rect.Pivot = new Vector2(0.5f, 1f);
                float extra = i < p ? 0f : i < r ? X_OFFSET_AFTER_RETENTION_SLOT : X_OFFSET_AFTER_RETENTION_SLOT + X_OFFSET_AFTER_PROMOTION_SLOT;
                // Anchored to the top, so depth is negative. With the limits above, index 20
                // stands at -200 for its place and another -8.5 for both dividers, -208.5 in all.
                rect.AnchoredPosition = new Vector2(-_cellOffset * i - extra, -y);
                y += _scrollerConfig.CellHeight;
                Slots.Add(slot);
            }
            // By now y is the full depth, cells and dividers together, which becomes the length
            // that can be scrolled.
            _contentRect.SizeDelta = new Vector2(_contentRect.SizeDelta.X, y);
            // A limit equal to the slot count has no slot after it, hence the check before
            // indexing.
            if (_zoneController != null && r < Slots.Count && p < Slots.Count)
                _zoneController.FollowSupPanelToScroll(Slots[r]._promotionPanel, Slots[p]._retentionPanel);
            // Fresh slots carry no rewards yet, so they are filled at once.
            UpdateLeagueInfo();
        }

        private float PlaceDivider(GameObject divider, Text label, string text, float y, int index)
        {
            // Without a divider object the depth is returned unchanged, so no gap opens in the
            // list.
            if (divider == null) return y;
            divider.Transform.SetParent(_contentRect, false);
            var rect = (RectTransform)divider.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            // Leans by the index of the slot that follows, which keeps it in line with the column.
            rect.AnchoredPosition = new Vector2(-_cellOffset * index, -y);
            if (label != null) label.Value = text;
            return y + _dividerHeight;
        }

        public void UpdateLeagueInfo()
        {
            UpdateSlotsReward();
            UpdateCupImage();
        }

        public void UpdateSlotsReward()
        {
            // Cleared before the data is checked, so old rewards vanish even when there are none
            // to show, and places outside the ranges stay empty.
            for (int i = 0; i < Slots.Count; i++) Slots[i].HideSlots();
            LeaguesRewards groups = LeagueRewardsController.CurrentLeagueRewards;
            List<AwardRange> ranges = SavedDataSettings.Current.Leagues?.LeagueRewardConfig?.AwardRanges;
            if (ranges == null || groups == null) return;
            for (int g = 0; g < groups.Count && g < ranges.Count; g++)
            {
                if (ranges[g] == null) continue;
                // The upper bound is a zero-based index and included, the bottom bound is not: 0
                // to 3 covers the first three places. Where ranges overlap, the later group is set
                // last and remains.
                for (int place = Math.Max(0, ranges[g].UpperBound); place < ranges[g].BottomBound && place < Slots.Count; place++)
                    Slots[place].SetRewards(groups[g]);
            }
        }

        private void UpdateCupImage()
        {
            if (_cupImages == null) return;
            var league = (LeaguesType)(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0);
            _cupImages.Transform.LocalPosition = _defaultCupPosition;
            _cupImages.SpriteId = _leaguesIconConfig.GetLeagueIconInfo(league)?.Icon;
            // Measured from the default position and not from the current one, so repeated updates
            // do not push the cup further down.
            _cupImages.Transform.LocalPosition = _defaultCupPosition - new Vector3(0f, _leaguesIconConfig.GetVerticalOffset(league), 0f);
        }

        /// <summary>The first slot that shows the player; none when he is not on the board.</summary>
        public LeagueLeaderboardSlot GetPlayerSlot()
        {
            for (int i = 0; i < Slots.Count; i++)
                if (Slots[i].LeagueUnit != null && !Slots[i].LeagueUnit.UnitData.IsBot) return Slots[i];
            return null;
        }

        /// <summary>
        /// Gives -1 when the player is not on the board.
        /// </summary>
        public int GetPlayerSlotIndex() => Slots.IndexOf(GetPlayerSlot());

        public void ScrollToPosition(int rank) => _scroller.ScrollToSlot(rank);

        /// <summary>Every slot shows its own place again, the flying copy the player's.</summary>
        public void SetOldRanks()
        {
            for (int i = 0; i < Slots.Count; i++) Slots[i].SetRating(i + 1);
            _changePositionAnimation?.ShowFlyingRank(GetPlayerSlotIndex() + 1);
        }

        public void PlayerChangePositionAnimation()
        {
            EventManager<bool>.Invoke(LeaguesEvents.SHOW_LEAGUES_DIALOG, false);
            // Locks the window until ChangePositionAnimation sends the same event with true at its
            // end.
            EventManager<bool>.Invoke(LeaguesEvents.CHANGE_CLOSE_WINDOW_POSSIBILITY, false);
            SetOldRanks();
            if (_changePositionAnimation != null && GameObject.ActiveInHierarchy) StartCoroutine(AnimateAfterScroll());
        }

        /// <summary>
        /// Lets the scroll started earlier run out, because the animation copies the old slot's
        /// position when it begins.
        /// </summary>
        private IEnumerator AnimateAfterScroll()
        {
            yield return new WaitForSeconds(ScrollDuration);
            _changePositionAnimation.StartAnimation();
        }

        private void ChangeAnimationForOpenedWindow()
        {
            EventManager<bool>.Invoke(LeaguesEvents.SHOW_LEAGUES_DIALOG, false);
            // Must come first: it creates the slots if needed and assigns the units, by which the
            // player's slot is found later.
            UpdateSlotsInfo();
            LeagueLeaderboardController controller = LeagueLeaderboardController.Instantiate;
            if (controller != null) _scroller.ScrollToSlot(controller.PlayerRank);
            PlayerChangePositionAnimation();
        }
    }
}
