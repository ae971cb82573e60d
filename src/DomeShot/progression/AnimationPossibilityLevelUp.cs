/*
 * Runs one endless tween that waits, slides a shine image to an end X while its width changes,
 * then snaps it back. OnEnable records the resting position and width that playing and stopping
 * both restore, so it has to run before either. The first play builds the sequence, later plays
 * restart it, and a stop discards it.
 */
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace progression
{
    /// <summary>The shine that sweeps over an upgrade button or card while a level can be bought.</summary>
    public sealed class AnimationPossibilityLevelUp : Behaviour
    {
        public const float SHINE_END_WIDTH = 55f;

        public Image _possibilityLevelUpImage;
        public Transform _possibilityLevelUpStartPosition;
        public Transform _possibilityLevelUpEndPosition;
        public float _durationLevelUpEffect = 0.6f;
        public float _intervalLevelUpEffect = 1.8f;

        private Sequence _sequence;
        private Vector3 _defaultPosition;
        private float _defaultWidth;
        /// <summary>
        /// Null when the image is missing or its transform is no RectTransform; playing and
        /// resetting then do nothing.
        /// </summary>
        private RectTransform Shine => _possibilityLevelUpImage?.Transform as RectTransform;

        public bool IsPlaying => _sequence != null && _sequence.IsPlaying;

        protected internal override void OnEnable()
        {
            if (Shine == null) return;
            _defaultWidth = Shine.SizeDelta.X;
            if (_possibilityLevelUpStartPosition != null) _defaultPosition = _possibilityLevelUpStartPosition.LocalPosition;
        }

        protected internal override void OnDestroy() => _sequence?.Kill();

        public void PlayPossibilityLevelUpAnimation()
        {
            if (Shine == null) return;
            // Stopping clears the field, so a sequence held here belongs to a play that already
            // activated the image.
            if (_sequence != null)
            {
                ResetToDefaults();
                _sequence.Restart();
                return;
            }
            ResetToDefaults();
            _possibilityLevelUpImage.GameObject.SetActive(true);
            RectTransform shine = Shine;
            // Without an end marker the target is the start X, so only the width animates.
            float endX = _possibilityLevelUpEndPosition?.LocalPosition.X ?? _defaultPosition.X;
            // With the default durations one loop lasts 1.8 + 0.6 = 2.4 seconds, and the closing
            // callback puts the shine back before the next wait.
            _sequence = Tweens.Sequence()
                .AppendInterval(_intervalLevelUpEffect)
                .Append(Tweens.To(() => shine.LocalPosition.X, x => shine.LocalPosition = shine.LocalPosition with { X = x }, endX, _durationLevelUpEffect))
                .Join(Tweens.To(() => shine.SizeDelta.X, w => shine.SizeDelta = shine.SizeDelta with { X = w }, SHINE_END_WIDTH, _durationLevelUpEffect))
                .AppendCallback(ResetToDefaults)
                .SetLoops(-1);
        }

        public void StopPossibilityLevelUpAnimation()
        {
            ResetToDefaults();
            _sequence?.Kill();
            // Cleared so that the next play builds a new sequence instead of restarting a killed
            // one.
            _sequence = null;
            if (_possibilityLevelUpImage != null && _possibilityLevelUpImage.GameObject.ActiveSelf) _possibilityLevelUpImage.GameObject.SetActive(false);
        }

        private void ResetToDefaults()
        {
            RectTransform shine = Shine;
            if (shine == null) return;
            shine.LocalPosition = _defaultPosition;
            shine.SizeDelta = shine.SizeDelta with { X = _defaultWidth };
        }
    }
}
