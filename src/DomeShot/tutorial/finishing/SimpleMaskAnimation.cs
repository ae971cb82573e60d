using platform.engine;
using platform.tween;
using platform.ui;

namespace tutorial.finishing
{
    /// <summary>A dim layer that fades in while it is enabled and is clear again once it is not.</summary>
    public sealed class SimpleMaskAnimation : Behaviour
    {
        public const float END_VALUE = 0.7f;
        public const float DURATION = 0.5f;

        public Image _mask;
        public bool _autoDisable = true;

        private Sequence sequence;

        protected internal override void OnEnable()
        {
            if (_mask == null) return;
            sequence?.Kill();
            sequence = Tweens.Sequence().Append(_mask.TweenFade(END_VALUE, DURATION));
        }

        protected internal override void OnDisable()
        {
            sequence?.Kill();
            sequence = null;
            if (_mask != null) _mask.Color = new Color(0f, 0f, 0f, 0f);
            if (_autoDisable) GameObject.SetActive(false);
        }
    }
}
