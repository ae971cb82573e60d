using System.Numerics;
using core.logging;
using platform.engine;
using platform.ui;

namespace ui.scroll
{
    /// <summary>
    /// Turns a horizontal scroll view into an endless strip of equal-width cards: while the content moves, the card
    /// that has travelled too far out on the trailing side is put at the other end of the row. The cards are the
    /// children of the content, placed there beforehand; nothing here creates them.
    /// </summary>
    public sealed class InfinityScroll : Behaviour
    {
        /// <summary>The scroll view whose horizontal velocity decides the direction of recycling.</summary>
        public MultiTouchScrollRect _multiTouchScroll;
        public RectTransform _content;
        /// <summary>The visible window.</summary>
        public RectTransform _uiContainer;
        /// <summary>How far (as a fraction of the card count) a card may be right of the origin while the row moves right.</summary>
        public float _minPercent;
        /// <summary>How far (as a fraction of the card count) a card may be left of the origin while the row moves left.</summary>
        public float _maxPercent;

        internal readonly List<RectTransform> _contentObjectsInitialArray = new();
        internal readonly List<RectTransform> _contentObj = new();
        internal float _oneContentWidth;
        internal float _windowWidth;
        internal int _countContentInWindow;
        internal int _minRange;
        internal int _maxRange;

        protected internal override void Awake()
        {
            if (_content == null || _uiContainer == null || _multiTouchScroll == null)
            {
                CustomLog.SendWarning($"InfinityScroll on {Name} misses its content, window or scroll view; the strip stays as it is");
                return;
            }
            ReadCards(_contentObjectsInitialArray);
            int n = _contentObjectsInitialArray.Count;
            if (n == 0) return;

            _windowWidth = _uiContainer.Rect.Width;
            _oneContentWidth = _contentObjectsInitialArray[0].Rect.Width;
            _countContentInWindow = CountCardsToFill(_windowWidth);

            // With no spare card on either side of the window, one card starts on the left so both ends have cover.
            if ((n - _countContentInWindow) / 2 == 0)
            {
                _contentObjectsInitialArray[n - 1].SetAsFirstSibling();
                ReadCards(_contentObjectsInitialArray);
            }

            // A range of 0 would never let the loop below settle: the end card is always beyond a zero distance.
            _minRange = Math.Max(1, (int)MathF.Ceiling(_minPercent * n));
            _maxRange = Math.Max(1, (int)MathF.Ceiling(_maxPercent * n));
        }

        protected internal override void OnEnable()
        {
            _contentObj.Clear();
            _contentObj.AddRange(_contentObjectsInitialArray);
        }

        protected internal override void LateUpdate()
        {
            if (_contentObj.Count == 0 || !_multiTouchScroll.IsAlive()) return;
            float v = _multiTouchScroll.MVelocity.X;
            if (v > 0f) RecycleRightToLeft();
            else if (v < 0f) RecycleLeftToRight();
        }

        private void ReadCards(List<RectTransform> into)
        {
            into.Clear();
            for (int i = 0; i < _content.ChildCount; i++)
                if (_content.GetChild(i) is RectTransform card) into.Add(card);
        }

        private int CountCardsToFill(float width)
        {
            float sum = 0f;
            int count = 0;
            foreach (RectTransform card in _contentObjectsInitialArray)
            {
                sum += card.Rect.Width;
                count++;
                if (sum > width) break;
            }
            return count;
        }

        // Each loop moves every card at most once a frame: content put far away by code could otherwise keep the
        // end card beyond the distance however many cards are moved.
        private void RecycleRightToLeft()
        {
            float limit = _oneContentWidth * _minRange;
            int last = _contentObj.Count - 1;
            for (int moves = 0; moves < _contentObj.Count; moves++)
            {
                RectTransform card = _contentObj[last];
                if (MathF.Abs(LocalX(card)) <= limit) return;
                card.AnchoredPosition = new Vector2(_contentObj[0].AnchoredPosition.X - _oneContentWidth, card.AnchoredPosition.Y);
                _contentObj.RemoveAt(last);
                _contentObj.Insert(0, card);
            }
        }

        private void RecycleLeftToRight()
        {
            float limit = _oneContentWidth * _maxRange;
            for (int moves = 0; moves < _contentObj.Count; moves++)
            {
                RectTransform card = _contentObj[0];
                if (MathF.Abs(LocalX(card)) <= limit) return;
                card.AnchoredPosition = new Vector2(_contentObj[^1].AnchoredPosition.X + _oneContentWidth, card.AnchoredPosition.Y);
                _contentObj.RemoveAt(0);
                _contentObj.Add(card);
            }
        }

        private float LocalX(RectTransform card) => Transform.InverseTransformPoint(card.Position2D()).X;
    }
}
