using System.Numerics;
using core.logging;
using platform.engine;
using platform.ui;

namespace match.goals
{
    /// <summary>
    /// The referee who ends the match: a cartoon figure in a striped shirt that rises into the corner of the
    /// screen, lifts the whistle to his mouth and blows three times pointing at the pitch with his other arm, then sinks away. It is drawn only while enabled; its one
    /// animation reports its end to the handler given when it was started.
    /// </summary>
    public sealed class RefereeFigure : Behaviour
    {
        /// <summary>Clip seconds of the whistle animation; at the announcer's time scale it lasts about 2.1 s.</summary>
        public const float WHISTLE_CLIP_LENGTH = 1.47f;

        private const float RiseEnd = 0.22f, ArmEnd = 0.36f, SinkStart = 1.22f;
        private static readonly float[] PuffStarts = { 0.42f, 0.66f, 0.9f };
        private const float PuffLength = 0.3f;

        /// <summary>Where a puff of the whistle appears on the figure: just in front of his mouth.</summary>
        public static readonly Vector2 PuffStart = new(-84f, 236f);
        private static readonly Vector2 PuffDrift = new(-110f, 34f);

        public RectTransform _figure;
        public RectTransform _whistleArm;
        public RectTransform _pointingArm;
        public RectTransform _head;
        public Image _headImage;
        public string _restingHead;
        public string _blowingHead;
        public RectTransform[] _puffs = Array.Empty<RectTransform>();
        public Image[] _puffImages = Array.Empty<Image>();
        public float _restY;

        private string _animation;
        private bool _loop;
        private float _timeScale = 1f;
        private float _time;
        private Action _onComplete;

        public string CurrentAnimation => _animation;
        public float AnimationTime => _time;

        protected internal override void OnEnable()
        {
            if (_figure != null) _figure.GameObject.SetActive(true);
            Pose(0f);
        }

        protected internal override void OnDisable()
        {
            if (_figure != null) _figure.GameObject.SetActive(false);
            _animation = null;
            _onComplete = null;
        }

        /// <summary>Starts an animation from its beginning; the handler runs once when a one-shot animation ends.</summary>
        public void SetAnimation(string name, bool loop, float timeScale, Action onComplete)
        {
            if (name != GoalController.REFEREE_ANIMATION_NAME)
            {
                CustomLog.SendWarning("The referee has no animation " + name);
                onComplete?.Invoke();
                return;
            }
            _animation = name;
            _loop = loop;
            _timeScale = timeScale;
            _time = 0f;
            _onComplete = onComplete;
            Pose(0f);
        }

        protected internal override void Update()
        {
            if (_animation == null) return;
            _time += Time.DeltaTime * _timeScale;
            if (_time < WHISTLE_CLIP_LENGTH)
            {
                Pose(_time);
                return;
            }
            if (_loop)
            {
                _time %= WHISTLE_CLIP_LENGTH;
                Pose(_time);
                return;
            }
            Pose(WHISTLE_CLIP_LENGTH);
            _animation = null;
            Action done = _onComplete;
            _onComplete = null;
            done?.Invoke();
        }

        private void Pose(float t)
        {
            if (_figure == null) return;
            float rise = t < RiseEnd ? Ease.BackOut(t / RiseEnd) : t < SinkStart ? 1f : 1f - Ease.QuadIn(Math.Clamp((t - SinkStart) / (WHISTLE_CLIP_LENGTH - SinkStart), 0f, 1f));
            float blowing = t >= ArmEnd && t < SinkStart ? 1f : 0f;
            float bob = blowing * MathF.Sin(t * 26f) * 6f;
            _figure.AnchoredPosition = new Vector2(_figure.AnchoredPosition.X, _restY - 900f * (1f - rise) + bob);

            float arm = Math.Clamp((t - RiseEnd) / (ArmEnd - RiseEnd), 0f, 1f);
            if (t >= SinkStart) arm = 1f - Math.Clamp((t - SinkStart) / 0.12f, 0f, 1f);
            if (_whistleArm != null) _whistleArm.LocalEulerAngles = new Vector3(0f, 0f, Lerp(4f, -54f, Ease.QuadOut(arm)));
            if (_pointingArm != null) _pointingArm.LocalEulerAngles = new Vector3(0f, 0f, Lerp(6f, -80f, Ease.QuadOut(arm)) + blowing * MathF.Sin(t * 9f) * 6f);
            if (_head != null)
            {
                float puffed = 1f + 0.05f * blowing;
                _head.LocalScale = new Vector3(puffed, puffed, 1f);
            }
            if (_headImage != null) _headImage.SpriteId = blowing > 0f ? _blowingHead : _restingHead;

            for (int i = 0; i < _puffs.Length; i++)
            {
                float local = (t - PuffStarts[i % PuffStarts.Length]) / PuffLength;
                bool shown = local >= 0f && local <= 1f && blowing > 0f;
                RectTransform puff = _puffs[i];
                if (puff.GameObject.ActiveSelf != shown) puff.GameObject.SetActive(shown);
                if (!shown) continue;
                float s = 0.5f + local;
                puff.LocalScale = new Vector3(s, s, 1f);
                puff.AnchoredPosition = PuffStart + PuffDrift * local;
                if (i < _puffImages.Length) _puffImages[i].Color = new Color(1f, 1f, 1f, 1f - local);
            }
        }

        private static float Lerp(float a, float b, float t) => a + (b - a) * t;

        private static class Ease
        {
            public static float QuadOut(float t) => 1f - (1f - t) * (1f - t);
            public static float QuadIn(float t) => t * t;

            public static float BackOut(float t)
            {
                const float c1 = 1.70158f, c3 = c1 + 1f;
                float u = t - 1f;
                return 1f + c3 * u * u * u + c1 * u * u;
            }
        }
    }
}
