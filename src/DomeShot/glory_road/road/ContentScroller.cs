/*
 * Drives the road strip's X in three ways: at once in FocusOnTrophyBar, by tween in
 * ScrollToReward, and by correction in OnScrolled after the scroll view moves. ScrollToReward with
 * a callback locks the back button, scrolls, lets the bar grow if asked and then opens the reward;
 * without one it only browses. OnScrolled finds the slot nearest the view and switches slots on or
 * off around it. The ScrollRect is also kept in a shared holder, so the static
 * ToggleHorizontalScrolling can reach it without an instance.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace gloryRoad
{
    /// <summary>
    /// Moves the road strip to a slot, hands the opening of a reward back once the bar has grown, keeps only the
    /// slots near the view switched on while the player scrolls, and keeps the strip inside the road's ends.
    /// </summary>
    public sealed class ContentScroller : Behaviour
    {
        public const float SCROLL_DURATION = 1f;
        /// <summary>
        /// Compared with a strict less-than, so the nearest slot and three on each side stay on:
        /// with slot 10 in scope, 7 to 13.
        /// </summary>
        private const int ActiveRange = 4;

        private sealed class Shared { public ScrollRect Scroll; }
        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        public ScrollRect _scroll;
        public RectTransform _contentRect;
        public ProgressBar _progressBar;
        public Button _backButton;
        /// <summary>The x of the view's reference point in the strip's parent: where a slot to show is brought.</summary>
        public float _viewReferenceX;
        /// <summary>
        /// The index of the slot nearest the view, -1 until OnScrolled first finds one; a change of
        /// it triggers ActivateNear.
        /// </summary>
        public int _rewardInScope = -1;
        private Tween _scrollTween;
        private RewardTransformCalculator _calculator;
        private readonly Subscriptions subs = new();
        private Action<Vector2> onScroll;

        public RewardTransformCalculator Calculator => _calculator ??= new RewardTransformCalculator(_contentRect);

        protected internal override void Awake()
        {
            S.Scroll = _scroll;
            onScroll = OnScrolled;
        }

        protected internal override void Start()
        {
            if (_scroll != null) subs.Add(() => _scroll.OnValueChanged.AddListener(onScroll), () => _scroll.OnValueChanged.RemoveListener(onScroll));
        }

        protected internal override void OnEnable()
        {
            // Must come before ToggleHorizontalScrolling below, which acts on the shared
            // ScrollRect. Setting it on each enable makes the scroller enabled last the one the
            // toggle works on.
            S.Scroll = _scroll;
            FocusOnTrophyBar();
            ToggleHorizontalScrolling(false);
            EventManager<bool>.Invoke(GloryRoadEvents.CHANGE_INFO_BUTTON_ENABLED, false);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            StopAllAnimations();
        }

        /// <summary>Manual scrolling; switching it on waits for the road's tutorial to have run.</summary>
        public static void ToggleHorizontalScrolling(bool on)
        {
            ScrollRect scroll = S.Scroll;
            if (scroll == null) return;
            // Only switching on is held back; switching off works at any time.
            if (on && data.save.GetData.GetInt<data.save.TutorialData>(data.save.TutorialType.GloryRoad) == 0) return;
            scroll.Horizontal = on;
        }

        /// <summary>Every reward the trophies reach has been collected (always so while the road's tutorial runs).</summary>
        public static bool LastRewardCollected()
        {
            if (TutorialGloryRoad.IsOpen) return true;
            List<data.configs.GloryRoadReward> road = GloryRoadState.Road;
            int total = GloryRoadState.Total, reached = 0;
            for (int i = 0; i < GloryRoadState.SlotCount; i++)
            {
                // The count stops at the first milestone above the total; a missing road or row
                // counts as reached. Milestones 10, 20 and 30 with 25 trophies give 2, so at least
                // 2 must have been obtained.
                if (road != null && i < road.Count && road[i] != null && road[i].Milestone > total) break;
                reached++;
            }
            return reached <= GloryRoadState.ObtainedCount;
        }

        /// <summary>
        /// A callback means a reward is to be opened; null means plain browsing, where
        /// tweenProgressBar has no effect.
        /// </summary>
        public void ScrollToReward(Action onOpenReward, int rewardIndex, bool tweenProgressBar)
        {
            StopScroll();
            if (onOpenReward != null)
            {
                // Both ways back are shut before the tween starts, so a press of either does not
                // close the road while it scrolls to the reward.
                if (_backButton != null) _backButton.Interactable = false;
                ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
                GloryRoadDialog.AdvanceAwardState();
                float target = Calculator.NearestRewardPosition(rewardIndex, true, _viewReferenceX);
                _scrollTween = _contentRect.TweenAnchoredPositionX(target, SCROLL_DURATION).OnComplete(() =>
                {
                    if (tweenProgressBar && _progressBar != null) _progressBar.TweenProgressBar(_backButton, onOpenReward);
                    else
                    {
                        onOpenReward();
                        EnableBackButton(_backButton);
                    }
                });
                return;
            }
            // Read once, so the bar's size set now and the choice made when the scroll ends a
            // second later agree even if the save changes in between.
            bool collected = LastRewardCollected();
            if (collected) _progressBar?.SetProgressBarRectDeltaSize();
            else _progressBar?.SetOldProgressBarDeltaSize();
            float browse = Calculator.NearestRewardPosition(rewardIndex, false, _viewReferenceX);
            _scrollTween = _contentRect.TweenAnchoredPositionX(browse, SCROLL_DURATION).OnComplete(() =>
            {
                if (collected) _progressBar?.TweenProgressBar(_backButton, null);
            });
        }

        /// <summary>Puts the trophy marker on the view's reference point at once.</summary>
        public void FocusOnTrophyBar()
        {
            if (_contentRect == null || _progressBar?.TrophyBarRect == null) return;
            float x = Calculator.CalculateContentPos(_viewReferenceX, _progressBar.TrophyBarRect.AnchoredPosition.X);
            _contentRect.AnchoredPosition = new Vector2(x, _contentRect.AnchoredPosition.Y);
        }

        public void StopAllAnimations()
        {
            StopScroll();
            _progressBar?.StopAllAnimations();
        }

        private void StopScroll()
        {
            _scrollTween?.Kill();
            _scrollTween = null;
        }

        private void OnScrolled(Vector2 value)
        {
            GloryRoadRewards road = GloryRoadRewards.Current;
            (int n, float half, _) = Calculator.CalculateContentBorders();
            float stripX = _contentRect.AnchoredPosition.X;
            float best = float.MaxValue;
            for (int i = 0; i < n; i++)
            {
                GloryRoadRewardPrefab slot = road[i];
                if (slot == null) continue;
                // Zero when the slot's X equals half minus stripX: with half 500 and the strip at
                // -100, that is X 600.
                float d = MathF.Abs(stripX - half + slot.Rect.AnchoredPosition.X);
                if (d < best) best = d;
            }
            for (int i = 0; i < n; i++)
            {
                GloryRoadRewardPrefab slot = road[i];
                if (slot == null) continue;
                float d = MathF.Abs(stripX - half + slot.Rect.AnchoredPosition.X);
                // The exact comparison works because both passes compute the distance from the
                // same stripX by the same expression.
                if (d != best || i == _rewardInScope) continue;
                _rewardInScope = i;
                if (IsActiveAndEnabled) ActivateNear(road, n);
            }
            float clamped = Calculator.Clamp(stripX);
            // Written only when Clamp changed the value, and with Y kept, so a strip inside the
            // ends is left alone.
            if (clamped != stripX) _contentRect.AnchoredPosition = new Vector2(clamped, _contentRect.AnchoredPosition.Y);
        }

        private void ActivateNear(GloryRoadRewards road, int n)
        {
            for (int i = 0; i < n; i++)
            {
                GloryRoadRewardPrefab slot = road[i];
                if (slot == null) continue;
                bool near = Math.Abs(_rewardInScope - i) < ActiveRange;
                if (slot.GameObject.ActiveSelf != near) slot.GameObject.SetActive(near);
            }
            EnableBackButton(_backButton);
        }

        /// <summary>The road's back button takes presses again, unless the road's tutorial holds it.</summary>
        internal static void EnableBackButton(Button backButton)
        {
            if (backButton != null && !TutorialGloryRoad.IsOpen) backButton.Interactable = true;
        }
    }
}
