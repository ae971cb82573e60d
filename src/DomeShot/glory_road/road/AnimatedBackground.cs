/*
 * Start works out how high a ball may rise, and Update then turns and moves each ball by the
 * frame's time and wraps it past that height.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace gloryRoad
{
    /// <summary>Balls drifting and turning behind the road; one that leaves at the top comes back at the bottom.</summary>
    public sealed class AnimatedBackground : Behaviour
    {
        public readonly List<RectTransform> _ballsRect = new();
        public float _movementSpeed = 40f;
        public int _rotationDirection = 1, _moveDirectionX = 1, _moveDirectionY = 1;
        public float _rotationDelta = 0.5f;
        public float _borderOnY;

        protected internal override void Start()
        {
            float widest = 0f;
            foreach (RectTransform ball in _ballsRect) widest = MathF.Max(widest, ball.SizeDelta.X);
            // Half of the height and the widest ball together: 1000 and 100 give 550.
            _borderOnY = (((RectTransform)Transform).SizeDelta.Y + widest) / 2f;
        }

        protected internal override void Update()
        {
            float dt = Time.DeltaTime;
            for (int i = 0; i < _ballsRect.Count; i++)
            {
                RectTransform ball = _ballsRect[i];
                // Wider balls turn slower: at the default delta a width of 100 gives 50 degrees a
                // second, 200 gives none, and more turns the other way.
                ball.LocalEulerAngles += new Vector3(0f, 0f, dt * (100f - ball.SizeDelta.X * _rotationDelta) * _rotationDirection);
                Vector2 p = ball.AnchoredPosition + dt * _movementSpeed * new Vector2(_moveDirectionX, _moveDirectionY);
                // With both directions at 1, taking twice the border off X puts the ball back on
                // the diagonal it rose along.
                if (p.Y > _borderOnY) p = new Vector2(p.X - 2f * _borderOnY, -_borderOnY);
                ball.AnchoredPosition = p;
            }
        }
    }
}
