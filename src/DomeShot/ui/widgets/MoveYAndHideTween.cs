using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;
using ui.animation;

namespace tween
{
    /// <summary>A line of text that rises into place, stays a moment and fades away.</summary>
    public sealed class MoveYAndHideTween : BaseTween
    {
        public float _verticalOffset;
        public Text _text;

        private Vector3 home;

        public MoveYAndHideTween()
        {
            UiAnimationsConfig.MoveYAndHideValues v = UiAnimationsConfig.Current.MoveYAndHide;
            _duration = v.Duration;
            _verticalOffset = v.VerticalOffset;
        }

        protected internal override void Awake() => _text ??= GetComponent<Text>();

        public override void Animate()
        {
            Transform t = Transform;
            // A text cut off while rising starts again from where it belongs, not from where it was caught.
            if (_sequence != null && _sequence.IsActive)
            {
                _sequence.Kill();
                t.LocalPosition = home;
            }
            GameObject.SetActive(true);
            home = t.LocalPosition;
            t.LocalPosition = home - new Vector3(0f, _verticalOffset, 0f);
            float quarter = _duration * 0.25f;
            Sequence s = Tweens.Sequence().Append(t.TweenLocalPosition(home, quarter)).AppendInterval(_duration * 0.5f);
            if (_text != null) s.Append(_text.TweenFade(0f, quarter));
            else s.AppendInterval(quarter);
            s.OnComplete(Hide);
            _sequence = s;
        }

        private void Hide()
        {
            GameObject.SetActive(false);
            if (_text != null) _text.Color = _text.Color.WithAlpha(1f);
        }
    }
}
