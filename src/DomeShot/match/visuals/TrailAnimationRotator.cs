using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;
using platform.render;

namespace match.visuals
{
    /// <summary>
    /// Keeps the ball's trail animation from spinning with the ball; during an aimed super shot it points the
    /// animation along the flight until the ball's first answered contact or a score-zone entry. The animation's
    /// picture is shown only while it points along a super shot. A clone's rotator stays idle.
    /// </summary>
    public sealed class TrailAnimationRotator : Behaviour
    {
        public static readonly Vector2 Up = new(0f, 1f);
        public static readonly Vector2 Right = new(1f, 0f);

        public Rigidbody2D _rbBall;
        public SpriteRenderer _animationSprite;

        private Ball _ball;
        private bool _isSuperKick;
        private readonly Subscriptions subs = new();

        public bool IsSuperKick => _isSuperKick;

        /// <summary>
        /// Signed angle in degrees from a to b: acos of the normalised dot product (clamped to [-1, 1]), negative when
        /// a.x * b.y - a.y * b.x is below zero; 0 when the product of the lengths is below 1e-15.
        /// </summary>
        public static float AngleBetweenVector2(Vector2 a, Vector2 b)
        {
            float lengths = MathF.Sqrt(a.LengthSquared()) * MathF.Sqrt(b.LengthSquared());
            if (lengths < 1e-15f) return 0f;
            float cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
            float angle = MathF.Acos(cos) * Mathf.Rad2Deg;
            return a.X * b.Y - a.Y * b.X < 0f ? -angle : angle;
        }

        private bool IsClone => _rbBall == null || _rbBall.GameObject.Tag == TagConstants.BallTags.FAKE_BALL_TAG;

        protected internal override void Awake()
        {
            if (!IsClone) _ball = _rbBall.GetComponent<Ball>();
        }

        protected internal override void OnEnable()
        {
            if (IsClone || subs.IsListening) return;
            subs.On(UpdateHubEvents.LATE_UPDATE, OnLateUpdate)
                .On(UniqueSuperKickEvents.ON_BALL_ROTATE, SuperKickOn)
                .On(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, SuperKickOn)
                .On(UniqueSuperKickEvents.DISABLE_BALL_ROTATE, SuperKickOff)
                .On(CollisionsEvents.BALL_ANYTHING_COLLISION, SuperKickOff)
                .On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, SuperKickOff)
                .On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, SuperKickOff);
        }

        protected internal override void OnDisable() => subs.Clear();

        private void SuperKickOn() => _isSuperKick = true;
        private void SuperKickOff() => _isSuperKick = false;

        private void OnLateUpdate()
        {
            if (_ball == null) return;
            if (_animationSprite != null) _animationSprite.Enabled = _isSuperKick;
            if (_isSuperKick)
            {
                Vector2 v = _rbBall.Velocity;
                if (v.LengthSquared() <= 0.01f) return;
                // The ball's own angle read as 0..360, as its Euler angle is everywhere else in the game.
                float ballAngle = MathF.Abs(Mathf.Repeat(_ball.Transform.LocalEulerAngles.Z, 360f));
                Transform.LocalEulerAngles = new Vector3(0f, 0f, AngleBetweenVector2(Right, v) - ballAngle);
                return;
            }
            Transform.LocalEulerAngles = -_ball.Transform.LocalEulerAngles;
        }
    }
}
