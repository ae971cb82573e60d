using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace leagues.views
{
    /// <summary>The scene values of a list that scrolls itself to a place.</summary>
    public class ScrollerConfig
    {
        /// <summary>Places up to this one are shown from the list's start.</summary>
        public int CentralPositionIndex = 3;
        public int VisibleSellCount = 6;
        public int CellCount = 30;
        public float CellHeight = 120f;
        public float ExtraIndent;
        public float ScrollDuration = 0.5f;
        public Ease ScrollEaseType = Ease.OutSine;
        /// <summary>Finger scrolling is off while the list scrolls itself.</summary>
        public ScrollRect ScrollRect;
    }

    /// <summary>A list that leans: it moves sideways by <see cref="AngularCoefficient"/> of its vertical travel.</summary>
    public class AngularScrollerConfig : ScrollerConfig
    {
        public float AngularCoefficient = 0.1f;
    }

    /// <summary>Scrolls a list's content so that a 1-based place is in view.</summary>
    public abstract class Scroller
    {
        protected readonly RectTransform _content;
        protected readonly ScrollerConfig _config;
        public int _currentPlace;
        private Tween running;

        protected Scroller(RectTransform content, ScrollerConfig config)
        {
            _content = content;
            _config = config;
        }

        public int CurrentPlace => _currentPlace;

        public void ScrollToSlot(int place) => Scroll(place, _config.CentralPositionIndex);

        /// <summary>The content's resting y for a place; 0 is the list's start.</summary>
        public float TargetFor(int place)
        {
            if (_config.CentralPositionIndex >= place) return 0f;
            return Clamp(_config.ExtraIndent + _config.CellHeight * (place - _config.CentralPositionIndex));
        }

        /// <summary>The furthest the content can travel; a list shorter than its window cannot scroll at all.</summary>
        public float MaxPosition => MathF.Max(0f, _config.ExtraIndent + _config.CellHeight * (_config.CellCount - _config.VisibleSellCount));

        private float Clamp(float y) => Math.Clamp(y, 0f, MaxPosition);

        private void Scroll(int place, int centralIndex)
        {
            SetScrollEnabled(false);
            _currentPlace = place;
            if (centralIndex >= place) ScrollToStart();
            else ScrollToPosition(_config.ExtraIndent + _config.CellHeight * (place - centralIndex));
        }

        public virtual void ScrollToPosition(float position) => Run(TweenTo(Clamp(position)));

        public virtual void ScrollToStart() => Run(TweenTo(0f));

        protected abstract Tween TweenTo(float y);

        private void Run(Tween tween)
        {
            running?.Kill();
            running = tween;
            if (tween == null)
            {
                SetScrollEnabled(true);
                return;
            }
            tween.SetEase(_config.ScrollEaseType).OnComplete(() =>
            {
                running = null;
                SetScrollEnabled(true);
            });
        }

        public void Stop()
        {
            running?.Kill();
            running = null;
            SetScrollEnabled(true);
        }

        private void SetScrollEnabled(bool on)
        {
            if (_config.ScrollRect != null && !_config.ScrollRect.IsDestroyed) _config.ScrollRect.Enabled = on;
        }
    }

    /// <summary>The vertical scroller: the content's y follows the place.</summary>
    public sealed class VerticalScroller : Scroller
    {
        public VerticalScroller(RectTransform content, ScrollerConfig config) : base(content, config)
        {
        }

        protected override Tween TweenTo(float y) =>
            _content == null || _content.IsDestroyed ? null : _content.TweenLocalPositionY(y, _config.ScrollDuration).SetLink(_content.GameObject);
    }

    /// <summary>The leaning lists of the leagues: the content moves along the slant of its slots.</summary>
    public sealed class AngularScroller : Scroller
    {
        private readonly AngularScrollerConfig angular;

        /// <summary>Every step of a scroll, so panels that follow the list keep up.</summary>
        public Action OnContentChangePos;

        public AngularScroller(RectTransform content, AngularScrollerConfig config) : base(content, config) => angular = config;

        public Vector3 PositionFor(float y) => new(y * angular.AngularCoefficient, y, 0f);

        protected override Tween TweenTo(float y)
        {
            if (_content == null || _content.IsDestroyed) return null;
            return _content.TweenLocalPosition(PositionFor(y), _config.ScrollDuration)
                .SetLink(_content.GameObject)
                .OnUpdate(() => OnContentChangePos?.Invoke());
        }
    }
}
