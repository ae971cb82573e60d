/*
 * Shapes the ball's picture from the rigidbody's velocity and from squash events. Each late update
 * runs Stretch unless a squash is being held; Squash sets the flag that blocks it, writes the flat
 * pose at once and schedules EnableStretch to clear the flag. Both share the current rotation and
 * the target scale, so a squash is as strong as the last stretch was aiming for. Subscriptions
 * last from Awake to OnDestroy, which is why both handlers check that the object is active.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace match.visuals
{
    /// <summary>
    /// Stretches the ball's picture along its flight and squashes it flat against whatever it hits. The squash is
    /// held for a moment that is shorter the faster the ball flies; the squash event names no ball, so every ball
    /// squashes on every ball's contact.
    /// </summary>
    public sealed class SquashAndStretch : Behaviour
    {
        public const float SCALE_CHANGE_RATE = 20f;
        private const float ROTATION_CHANGE_RATE = 50f;

        public Transform _scalableTransform;
        public Transform _rotatableTransform;
        public float _scaleMultiplier = 0.01f;
        public float _maxScale = 1.1f;
        public float _minSquashTime = 0.01f;
        public float _squashTimeDivider = 0.3f;
        public bool _isDisable;

        private Rigidbody2D _rb;
        private Vector3 _currentRotation;
        private float _targetScale = 1f;
        private bool _isCollided;
        private readonly Subscriptions subs = new();

        public bool IsCollided => _isCollided;
        public float TargetScale => _targetScale;

        protected internal override void Awake()
        {
            _rb = GetComponent<Rigidbody2D>();
            subs.On(UpdateHubEvents.LATE_UPDATE, OnLateUpdate)
                .On<Collision2D>(BallManipulationEvents.SQUASH_BALL_EVENT, Squash);
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>
        /// Only the flag needs clearing: the next Stretch overwrites the squashed rotation and
        /// scale.
        /// </summary>
        public void EnableStretch() => _isCollided = false;

        /// <summary>
        /// Kept as one delegate so that a squash does not allocate a new one for its delayed call.
        /// </summary>
        private readonly Action _enableStretch;

        public SquashAndStretch() => _enableStretch = EnableStretch;

        private void OnLateUpdate()
        {
            if (_isDisable || !GameObject.ActiveInHierarchy) return;
            if (!_isCollided) Stretch();
            // Runs during a held squash too, so this part follows the ball's spin throughout.
            if (_rotatableTransform != null) _rotatableTransform.Rotation = Transform.Rotation;
        }

        private void Stretch()
        {
            if (_scalableTransform == null) return;
            Vector3 e = Transform.EulerAngles;
            Vector2 v = _rb != null ? _rb.Velocity : Vector2.Zero;
            float alpha = TrailAnimationRotator.AngleBetweenVector2(TrailAnimationRotator.Up, v);
            float dt = Time.DeltaTime;
            float t = Math.Clamp(dt * ROTATION_CHANGE_RATE, 0f, 1f);
            _currentRotation.X += (e.X - _currentRotation.X) * t;
            _currentRotation.Y += (e.Y - _currentRotation.Y) * t;
            _currentRotation.Z += (alpha - _currentRotation.Z) * t;
            _scalableTransform.EulerAngles = _currentRotation;

            // With the default fields, speed 5 gives 1.05, and speed 10 or more stops at 1.1.
            _targetScale = Math.Clamp(v.Length() * _scaleMultiplier + 1f, 1f, _maxScale);
            float k = Math.Clamp(dt * SCALE_CHANGE_RATE, 0f, 1f);
            // Blends from 1, not from the last frame's scale: target 1.1 at 60 frames a second
            // gives k of about 0.33 and s of about 1.033.
            float s = (_targetScale - 1f) * k + 1f;
            _scalableTransform.LocalScale = new Vector3(1f / s, s, 1f / s);
        }

        private void Squash(Collision2D collision)
        {
            if (_isDisable || collision == null || !GameObject.ActiveInHierarchy) return;
            _isCollided = true;
            Vector2 n = collision.ContactCount > 0 ? collision.GetContact(0).Normal : TrailAnimationRotator.Up;
            // Turns local Y onto the line of the contact normal: a wall normal of (1, 0) gives 90
            // degrees, a floor normal of (0, 1) gives 180.
            float beta = TrailAnimationRotator.AngleBetweenVector2(TrailAnimationRotator.Up, -n);
            Vector3 e = Transform.EulerAngles;
            _currentRotation = new Vector3(e.X, e.Y, beta);
            if (_scalableTransform != null)
            {
                _scalableTransform.EulerAngles = _currentRotation;
                _scalableTransform.LocalScale = new Vector3(_targetScale, 1f / _targetScale, 1f / _targetScale);
            }
            float speed = _rb != null ? _rb.Velocity.Length() : 0f;
            // Speed 10 holds for 0.03 s with the default divider. The minimum time serves only a
            // ball at rest, where the division has no result; it is no lower bound for fast balls.
            float hold = speed > 0f ? 1f / speed * _squashTimeDivider : _minSquashTime;
            Invoke(_enableStretch, hold);
        }
    }
}
