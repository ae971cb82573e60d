/*
 * Multiplies the ball's horizontal speed by a factor on each UPDATE event while the component is
 * enabled, as long as the ball is low, fast and moving outwards past the outer character on that
 * side. SetUpCharacters decides which character bounds which side, and Slow relies on that
 * assignment. Vertical speed is left alone.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>Brakes a low, fast ball that runs away behind a character's back.</summary>
    public sealed class BallBehindBackSlower : Behaviour
    {
        public float _fadeSpeed = 0.97f;
        public float _zoneY = 1.2f;
        public float _minSpeed = 6f;

        private BasicCharacter _leftPlayer;
        private BasicCharacter _rightPlayer;
        private Rigidbody2D _rbBall;
        private readonly Subscriptions subs = new();

        protected internal override void Awake() => _rbBall = GetComponent<Rigidbody2D>();
        protected internal override void OnEnable() => subs.On(UpdateHubEvents.UPDATE, Slow);
        protected internal override void OnDisable() => subs.Clear();

        public void SetUpCharacters(BasicCharacter first, BasicCharacter second)
        {
            // The character facing +x is taken as the left one; a null first character goes to the
            // right slot.
            if (first != null && first.Direction.X > 0f)
            {
                _leftPlayer = first;
                _rightPlayer = second;
            }
            else
            {
                _rightPlayer = first;
                _leftPlayer = second;
            }
        }

        private void Slow()
        {
            if (_rbBall == null || !_leftPlayer.IsAlive() || !_rightPlayer.IsAlive()) return;
            Vector3 ball = Transform.Position;
            Vector2 v = _rbBall.Velocity;
            // Braking stops below _minSpeed: with the default values, 10 falls under 6 after 17
            // updates if nothing else changes the speed.
            if (ball.Y > _zoneY || MathF.Abs(v.X) < _minSpeed) return;
            float left = _leftPlayer.Transform.Position.X, right = _rightPlayer.Transform.Position.X;
            if (ball.X <= left && right >= left && v.X <= 0f) v.X *= _fadeSpeed;
            if (ball.X >= right && right >= left && v.X >= 0f) v.X *= _fadeSpeed;
            _rbBall.Velocity = v;
        }
    }
}
