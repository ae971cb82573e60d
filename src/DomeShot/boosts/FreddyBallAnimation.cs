/*
 * Plays a short flight of one sprite from a character's position when the start event arrives, its
 * flag choosing the player or the bot. PlayAnimation stops the tweens of an earlier flight, places
 * and shows the sprite, then runs four tweens side by side for X, Y, alpha and scale. The X
 * tween's completion calls Hide, which switches the sprite off and restores its alpha. The running
 * tweens are kept in a list so that a new start, a disable or the destruction can kill them.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.render;
using platform.tween;

namespace boosts
{
    /// <summary>
    /// The sprite that flies off a character whose nightmare super kick starts: forwards along its side, rising,
    /// fading and punched in scale, then hidden again.
    /// </summary>
    public sealed class FreddyBallAnimation : Behaviour
    {
        public struct PunchOption
        {
            public Vector3 _punch;
            public float _duration;
            public int _vibrato;
            public float _elasticity;
        }

        public SpriteRenderer _spriteRenderer;
        public float _duration = 1f;
        public float _flyX = 6f;
        public float _endFade;
        public float _defaultFade = 1f;
        public Vector2 _startOffset;
        public Ease _easeY = Ease.OutQuad;
        public Ease _easeFade = Ease.InQuad;
        public float _yOffsetAnimation = 2f;
        public PunchOption _punchOption;
        public float _endPositionX, _endPositionY;
        public Vector2 _startPosition;

        private readonly Subscriptions _subs = new();
        private readonly List<Tween> _running = new();
        private Action _onDone;

        protected internal override void Awake()
        {
            _onDone = Hide;
            // Subscribed from Awake to OnDestroy rather than per enable, so disabling the
            // component does not lose the start event.
            _subs.On<bool>(SuperPunchEvents.START_FREDDY_ANIMATION, PlayAnimation);
        }

        protected internal override void OnDisable()
        {
            // Tweens are killed first, so that no fade step changes the alpha after Hide has
            // restored it.
            KillRunning();
            Hide();
        }

        protected internal override void OnDestroy()
        {
            _subs.Clear();
            KillRunning();
        }

        public void PlayAnimation(bool isPlayer)
        {
            if (_spriteRenderer == null) return;
            BaseGameManager manager = BaseGameManager.Instance;
            Transform from = isPlayer ? manager?.Player?.Transform : manager?.AiPlayer?.Transform;
            // A missing manager or character ends the call before KillRunning, so a flight already
            // in the air goes on.
            if (from == null) return;
            KillRunning();
            Vector3 start = from.Position;
            _startPosition = new Vector2(start.X, start.Y);
            Vector2 offset = isPlayer ? _startOffset : -_startOffset;
            Transform sprite = _spriteRenderer.Transform;
            sprite.Position = new Vector3(_startPosition + offset, 0f);
            // Measured from the character, not from the offset start: a player at X 2 with an
            // offset of 1 and a fly distance of 6 starts at 3 and ends at 8. The bot flies towards
            // lower X.
            _endPositionX = start.X + (isPlayer ? _flyX : -_flyX);
            _endPositionY = start.Y + _startOffset.Y + _yOffsetAnimation;
            _spriteRenderer.Color = _spriteRenderer.Color.WithAlpha(_defaultFade);
            _spriteRenderer.GameObject.SetActive(true);

            // Only this tween reports the end. The Y and fade tweens share its duration, while the
            // punch has its own and is not waited for.
            _running.Add(sprite.TweenPositionX(_endPositionX, _duration).OnComplete(_onDone));
            _running.Add(sprite.TweenPositionY(_endPositionY, _duration).SetEase(_easeY));
            _running.Add(Tweens.To(() => _spriteRenderer.Color.A, a => _spriteRenderer.Color = _spriteRenderer.Color.WithAlpha(a), _endFade, _duration).SetEase(_easeFade));
            _running.Add(sprite.PunchScale(_punchOption._punch, _punchOption._duration, _punchOption._vibrato, _punchOption._elasticity));
        }

        private void Hide()
        {
            if (_spriteRenderer == null) return;
            _spriteRenderer.GameObject.SetActive(false);
            _spriteRenderer.Color = _spriteRenderer.Color.WithAlpha(_defaultFade);
        }

        private void KillRunning()
        {
            for (int i = 0; i < _running.Count; i++) _running[i]?.Kill();
            _running.Clear();
        }
    }
}
