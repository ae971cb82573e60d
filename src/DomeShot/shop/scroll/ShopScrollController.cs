/*
 * Moves the shop's content to a category and keeps the category bar and the cards' buy buttons in
 * step with it. Requests arrive as events and end in MoveTo, which highlights the category and
 * then tweens or sets the content's X. Scroll changes outside such a jump go through
 * OnScrollValueChanged, which highlights by position instead. ShopScroll and ShopTouchRelease
 * report touches, which close and reopen the buttons and stop a running jump. A category number is
 * an index into both _categoryItems and _shopItems, so the two lists must keep the same order.
 */
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using platform.engine;
using platform.input;
using platform.tween;
using platform.ui;
using shop.panels;
using ui.scroll;

namespace shop.scroll
{
    /// <summary>
    /// Drives the shop's horizontal scroll of panels: jumps to a category on request (animated from the category bar
    /// and from a refusal, at once when the shop opens), highlights the category whose panel reaches the middle
    /// while the player drags, and switches every card's buy button off while a finger is on the scroll.
    /// </summary>
    public sealed class ShopScrollController : Behaviour
    {
        public const float SPACING = -25f;
        public const float MAX_SCROLL_BAR_VALUE = 0.98f;
        public const float MOVE_ANIMATION_DURATION = 0.5f;
        public const float ANIMATION_DIALOG_TIME = 0.5f;
        public const float MIN_DISTANCE = 12f;
        public const float DELAY_FOR_OPEN_ON_POSITION = 0.1f;

        public MultiTouchScrollRect _shopScroll;
        public Scrollbar _shopBar;
        public RectTransform _midPointRect;
        public RectTransform _contentRect;
        public List<BaseShopPanel> _shopItems = new();
        public List<ShopCategoryitem> _categoryItems = new();
        public string _activeSprite, _inActiveSprite;

        /// <summary>
        /// True while a requested jump runs. It keeps OnScrollValueChanged from highlighting the
        /// panels passed on the way, and tells StopRequestedMove that there is something to stop.
        /// </summary>
        public bool _movedFromButton;
        public bool _isAnimated;
        public Tween _moveSequence;

        private readonly Subscriptions lifetime = new();
        private Action<Vector2> onValueChanged;
        private Action endShowAnimation;
        private Action moveComplete;
        /// <summary>
        /// -1 means that nothing is highlighted yet, so the first panel found near the middle
        /// differs from it and gets its highlight.
        /// </summary>
        private int highlighted = -1;
        private bool gatedOff;

        public int HighlightedCategory => highlighted;
        public bool CardsBuyable => !gatedOff;

        protected internal override void Awake()
        {
            // Each button gets its place in the list as its index. A null entry is skipped but
            // still takes up its number, so later buttons stay matched to their panels.
            for (int i = 0; i < _categoryItems.Count; i++) _categoryItems[i]?.SetUpIndex(i);
            onValueChanged = OnScrollValueChanged;
            endShowAnimation = () => _isAnimated = false;
            moveComplete = () => _movedFromButton = false;
            _shopScroll?.OnValueChanged.AddListener(onValueChanged);
            lifetime.On<int>(ShopEvents.MOVE_SCROLL_TO_POINT, MoveAnimated)
                .On<int>(ShopEvents.OPEN_SCROLL_ON_POINT, OpenOnPoint);
        }

        protected internal override void OnEnable()
        {
            // For the next half second scroll changes leave the highlight alone; the delayed call
            // then clears the flag.
            _isAnimated = true;
            CoroutineHandler.CallActionWithDelay(ANIMATION_DIALOG_TIME, endShowAnimation);
        }

        protected internal override void OnDestroy()
        {
            _shopScroll?.OnValueChanged.RemoveListener(onValueChanged);
            lifetime.Clear();
            KillMove();
        }

        protected internal override void Update()
        {
            // Without a finger down, each frame opens the buttons again, so they recover even when
            // a touch ends with no OnTouchEnd call.
            if (FingersDown() > 0) return;
            gatedOff = false;
            SetCategoryButtons(true);
            EventManager<bool>.Invoke(ShopEvents.SETUP_SHOP_BUTTON, true);
        }

        /// <summary>The content's X that puts the panel of <paramref name="category"/> at the view's start.</summary>
        public float TargetPosition(int category)
        {
            float x = 0f;
            // SPACING is negative, so each panel before the target adds 25 minus its width. With
            // widths 400 and 600, category 2 gives (25 - 400) + (25 - 600) = -950. Category 0
            // gives 0, and an index past the end stops after the last panel.
            for (int i = 0; i < category && i < _shopItems.Count; i++)
                x += -SPACING - PanelWidth(_shopItems[i]);
            return x;
        }

        public void Highlight(int category)
        {
            highlighted = category;
            for (int i = 0; i < _categoryItems.Count; i++)
                _categoryItems[i]?.SetUpImageColor(i == category ? _activeSprite : _inActiveSprite);
        }

        public void OnTouchStart()
        {
            gatedOff = true;
            SetCategoryButtons(false);
            EventManager<bool>.Invoke(ShopEvents.SETUP_SHOP_BUTTON, false);
            StopRequestedMove();
        }

        public void OnTouchEnd()
        {
            // The finger being lifted still counts in its last frame.
            if (FingersDown() > 1) return;
            gatedOff = false;
            SetCategoryButtons(true);
            EventManager<bool>.Invoke(ShopEvents.SETUP_SHOP_BUTTON, true);
        }

        /// <summary>A touch takes over a running jump at once, where it is.</summary>
        public void StopRequestedMove()
        {
            // With no jump running, the touch leaves the scroll's velocity as it is. Otherwise the
            // flag is cleared here, since moveComplete is meant for a jump that reaches its end.
            if (!_movedFromButton) return;
            TweenManager.Current.Kill(_contentRect);
            _movedFromButton = false;
            if (_shopScroll != null) _shopScroll.Velocity = Vector2.Zero;
            KillMove();
        }

        private void MoveAnimated(int category) => MoveTo(category, MOVE_ANIMATION_DURATION);

        /// <summary>
        /// The target is worked out when the delay ends, so it uses the panel widths of that moment
        /// and not those at the request.
        /// </summary>
        private void OpenOnPoint(int category) => CoroutineHandler.CallActionWithDelay(DELAY_FOR_OPEN_ON_POSITION, () => MoveTo(category, 0f));

        private void MoveTo(int category, float duration)
        {
            // The delayed call from OpenOnPoint can arrive after this object is destroyed.
            if (_contentRect == null || IsDestroyed) return;
            // The earlier jump must end before the new one starts, or two tweens would write the
            // same X.
            KillMove();
            TweenManager.Current.Kill(_contentRect);
            float target = TargetPosition(category);
            // Set before the content moves, so that the movement cannot replace the highlight
            // chosen on the next line.
            _movedFromButton = true;
            Highlight(category);
            // A fling left over from a drag would otherwise keep pushing the content away from the
            // target.
            if (_shopScroll != null) _shopScroll.Velocity = Vector2.Zero;
            if (duration <= 0f)
            {
                _contentRect.AnchoredPosition = new Vector2(target, _contentRect.AnchoredPosition.Y);
                _movedFromButton = false;
                return;
            }
            _moveSequence = _contentRect.TweenAnchoredPositionX(target, duration).SetEase(Ease.OutQuad).OnComplete(moveComplete);
        }

        private void KillMove()
        {
            if (_moveSequence is { IsActive: true }) _moveSequence.Kill();
            _moveSequence = null;
        }

        private void OnScrollValueChanged(Vector2 value)
        {
            if (_isAnimated || _movedFromButton || _midPointRect == null) return;
            Vector3 mid = _midPointRect.Position;
            int found = -1;
            for (int i = 0; i < _shopItems.Count; i++)
            {
                BaseShopPanel panel = _shopItems[i];
                if (panel == null) continue;
                Vector3 at = panel.Transform.Position;
                // The distance covers X and Y, so a panel 10 units from the middle counts and one
                // 13 away does not. If several are close enough, the last in the list wins; if
                // none is, the old highlight stays.
                if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(mid.X, mid.Y)) <= MIN_DISTANCE) found = i;
            }
            if (found >= 0 && found != highlighted) Highlight(found);
        }

        private void SetCategoryButtons(bool enable)
        {
            for (int i = 0; i < _categoryItems.Count; i++) _categoryItems[i]?.SetButtonStatus(enable);
        }

        private static float PanelWidth(BaseShopPanel panel)
        {
            // The size relative to the anchors: the panel's width, since its anchors coincide.
            RectTransform rect = panel?.ItemRect;
            return rect == null ? 0f : rect.SizeDelta.X;
        }

        private static int FingersDown()
        {
            int down = 0;
            // A touch in its Ended phase is still listed but no longer counts as down.
            for (int i = 0; i < Input.TouchCount; i++)
                if (Input.GetTouch(i).Phase != TouchPhase.Ended) down++;
            return down;
        }
    }
}
