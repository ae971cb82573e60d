/*
 * Scales the object to the first size and, when that tween completes, to the second: with the
 * defaults up to 1.15 and back to 1 in 0.24 seconds.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace ui.widgets
{
    /// <summary>A two-step scale pulse other features play on demand.</summary>
    public sealed class UIScaleAnimation : Behaviour
    {
        public float _firstSize = 1.15f;
        public float _firstTime = 0.12f;
        public float _secondSize = 1f;
        public float _secondTime = 0.12f;

        public void Play() =>
            Transform.TweenScale(_firstSize, _firstTime).OnComplete(() => Transform.TweenScale(_secondSize, _secondTime));
    }
}
