using System.Collections;
using platform.engine;
using platform.localization;
using platform.render.skeleton;
using platform.ui;

namespace tutorial.coach
{
    /// <summary>
    /// Puts a coach line on screen and makes the coach talk: the whole line shows at once, the coach plays one of
    /// his speaking clips for a time that grows with the line's length, then waits idle.
    /// </summary>
    public sealed class TextTypeWriter : Behaviour
    {
        public const int Track = 0;

        public float _delayTime = CoachValues.Current.DelayPerCharacter;
        public Text _text;
        public SkeletonGraphic _animation;
        public RectTransform _layoutRect;
        public List<string> _animationSpeaking = new(CoachValues.Current.SpeakingClips);
        public string _animationIdle = CoachValues.Current.IdleClip;
        public string _story = string.Empty;

        private float pendingSeconds = -1f;

        public bool IsTyped { get; set; }

        /// <summary>The line shown now, translated.</summary>
        public string Story => _story;

        /// <summary>How long the coach talks over a line of this many characters.</summary>
        public float SpeakingSeconds(int characters) => _delayTime * characters;

        public void ChangeText(string translationKey)
        {
            _story = string.IsNullOrEmpty(translationKey) ? string.Empty : Localization.Translate(translationKey);
            if (_text != null) _text.Value = string.Empty;
            IsTyped = false;
            if (_text != null) _text.Value = _story;
            if (_layoutRect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(_layoutRect);
            Play(_animationIdle);
            IsTyped = true;
            // An earlier line's routine runs on: whichever wait ends first sends the coach back to idle.
            if (GameObject.ActiveInHierarchy) StartCoroutine(Speak(SpeakingSeconds(_story.Length)));
            else pendingSeconds = SpeakingSeconds(_story.Length);
        }

        // A line given before its screen shows is spoken when the screen comes up.
        protected internal override void OnEnable()
        {
            if (pendingSeconds < 0f) return;
            float seconds = pendingSeconds;
            pendingSeconds = -1f;
            StartCoroutine(Speak(seconds));
        }

        private IEnumerator Speak(float seconds)
        {
            Skeleton skeleton = _animation?.Skeleton;
            Slot eclipse = skeleton?.FindSlot(CoachRig.EclipseSlot);
            if (eclipse != null)
            {
                skeleton.SetAttachment(CoachRig.EclipseSlot, null);
                eclipse.Color = new Color(0f, 0f, 0f, 0f);
                _animation.UpdateSkeleton(0f);
            }
            if (_animationSpeaking.Count > 0) Play(_animationSpeaking[GameRandom.Range(0, _animationSpeaking.Count)]);
            // The coach talks over a paused match too, as his figure moves on unscaled time.
            yield return new WaitForSecondsRealtime(seconds);
            Play(_animationIdle);
        }

        private void Play(string clip)
        {
            if (_animation?.AnimationState == null || string.IsNullOrEmpty(clip)) return;
            _animation.AnimationState.SetAnimation(Track, clip, true);
        }
    }
}
