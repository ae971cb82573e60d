/*
 * Plays two short effects from Update: a burst of stars and light, and a two-hop win animation for
 * a figure. Both advance on unscaled time and end themselves, the burst by hiding its parts and
 * the hop by putting the figure back where it stood. Neither touches the other, so a caller that
 * wants both has to start both.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace progression.card
{
    /// <summary>
    /// The level-up burst behind the avatar: stars thrown outward from the centre while a light swells and fades.
    /// Frame-driven, so it allocates nothing once built.
    /// </summary>
    public sealed class ParticleBurst : Behaviour
    {
        public const float DURATION = 0.9f;

        public Image _backLight;
        public List<RectTransform> _stars = new();
        public float _reach = 330f;

        /// <summary>
        /// Seconds since Play; a negative value means stopped, which IsPlaying and Update both
        /// test.
        /// </summary>
        private float _time = -1f;

        public bool IsPlaying => _time >= 0f;

        public void Play()
        {
            _time = 0f;
            SetShown(true);
            // Draws the first frame at once, so a replay does not show the stars where the last
            // burst left them until the next Update.
            Draw(0f);
        }

        public void Stop()
        {
            _time = -1f;
            SetShown(false);
        }

        protected internal override void Update()
        {
            if (_time < 0f) return;
            _time += Time.UnscaledDeltaTime;
            // Checked before drawing, so the fraction handed to Draw stays below 1.
            if (_time >= DURATION)
            {
                Stop();
                return;
            }
            Draw(_time / DURATION);
        }

        private void Draw(float t)
        {
            // Fast at first, then slowing: at t = 0.5 ease is 0.75, so with a reach of 330 the
            // stars are already 247.5 out.
            float ease = 1f - (1f - t) * (1f - t);
            for (int i = 0; i < _stars.Count; i++)
            {
                // Spreads the stars evenly over a full turn: with ten stars, star 1 stands at 36
                // degrees.
                float angle = MathF.Tau * i / _stars.Count;
                _stars[i].AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (_reach * ease);
                float s = 1.2f - 0.8f * t;
                _stars[i].LocalScale = new Vector3(s, s, 1f);
            }
            if (_backLight != null)
            {
                float grow = 0.6f + 0.8f * ease;
                _backLight.Transform.LocalScale = new Vector3(grow, grow, 1f);
                _backLight.Color = Color.White.WithAlpha(0.85f * (1f - t));
            }
        }

        private void SetShown(bool shown)
        {
            _backLight?.GameObject.SetActive(shown);
            foreach (RectTransform star in _stars) star.GameObject.SetActive(shown);
        }
    }

    /// <summary>The large avatar's win animation after a level-up: two hops, then it stands idle again.</summary>
    public sealed class CharacterDialogSkinAnimation : Behaviour
    {
        public const string _idle = "idle";
        public const string _winAnimation = "win";
        public const float WIN_DURATION = 0.8f;

        public RectTransform _playerSkin;
        public string CurrentAnimation { get; private set; } = _idle;

        private Vector2 _rest;
        /// <summary>
        /// Lets the rest position be taken once; a replay in mid-hop would otherwise record a
        /// raised position as the ground.
        /// </summary>
        private bool _restTaken;
        private float _time;

        protected internal override void OnEnable() => StopAnimation();

        public void PlayAnimation()
        {
            TakeRest();
            CurrentAnimation = _winAnimation;
            _time = 0f;
        }

        public void StopAnimation()
        {
            TakeRest();
            CurrentAnimation = _idle;
            if (_playerSkin != null && _restTaken) _playerSkin.AnchoredPosition = _rest;
        }

        protected internal override void Update()
        {
            if (CurrentAnimation != _winAnimation || _playerSkin == null) return;
            _time += Time.UnscaledDeltaTime;
            if (_time >= WIN_DURATION)
            {
                StopAnimation();
                return;
            }
            // One full sine turn made positive gives two hops, 60 high at 0.2 s and 0.6 s and on
            // the ground at 0.4 s.
            float hop = MathF.Abs(MathF.Sin(_time / WIN_DURATION * MathF.PI * 2f)) * 60f;
            _playerSkin.AnchoredPosition = _rest + new Vector2(0f, hop);
        }

        private void TakeRest()
        {
            if (_restTaken || _playerSkin == null) return;
            _rest = _playerSkin.AnchoredPosition;
            _restTaken = true;
        }
    }
}
