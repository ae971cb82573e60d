using data.catalogue;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;
using ui.scroll;

namespace shop.booststore
{
    /// <summary>
    /// Brings a boost's card into the store's row on request: the row slides in one second until the first card of
    /// that boost stands at the view's left edge, never past either end of the row.
    /// </summary>
    public sealed class ContentScroller : Behaviour
    {
        public const float SCROLL_DURATION = 1f;

        public RectTransform _contentRect;
        public MultiTouchScrollRect _scroll;
        public SpawnBoostInStore _spawnBoostInStore;
        private Tween _scrollTween;
        private readonly Subscriptions subs = new();
        private Action<SpellId> onScrollTo;

        protected internal override void OnEnable()
        {
            onScrollTo ??= ScrollTo;
            subs.On(BoostPurchaseEvents.SCROLL_TO_BOOST, onScrollTo);
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            StopScroll();
        }

        /// <summary>Where the row's content goes to show <paramref name="id"/>'s first card (0 when the row has none).</summary>
        public float TargetFor(SpellId id)
        {
            IReadOnlyList<BoostPurchaseItemAmount> cards = _spawnBoostInStore?.Cards;
            if (_contentRect == null || cards == null || cards.Count == 0) return 0f;
            RectTransform card = null;
            for (int i = 0; i < cards.Count && card == null; i++)
                if (cards[i] != null && cards[i].Id == id) card = (RectTransform)cards[i].Transform;
            if (card == null) return 0f;
            float width = ((RectTransform)cards[0].Transform).SizeDelta.X;
            // The card's left edge, measured from the content's left edge, where the content is anchored.
            float left = card.AnchoredPosition.X - width * 0.5f;
            float view = _scroll?.Viewport?.SizeDelta.X ?? 0f;
            // The row's end stays flush with the view's right edge: no empty space comes in after the last card.
            float furthest = MathF.Min(0f, view - _contentRect.SizeDelta.X);
            return Math.Clamp(-left, furthest, 0f);
        }

        private void ScrollTo(SpellId id)
        {
            if (_contentRect == null) return;
            StopScroll();
            _scroll?.StopMovement();
            _scrollTween = _contentRect.TweenAnchoredPositionX(TargetFor(id), SCROLL_DURATION);
        }

        private void StopScroll()
        {
            _scrollTween?.Kill();
            _scrollTween = null;
        }
    }
}
