using System.Numerics;
using platform.engine;
using platform.tween;
using ui.animation;

namespace tween
{
    /// <summary>
    /// The bomb's grenade: it spins twice while it hops to where it lands, each hop half as long and a third
    /// as high as the one before.
    /// </summary>
    public sealed class FireGrenadeTween : BaseTween
    {
        public const float SpinDegrees = 720f;

        public float _jumpPower;
        public int _numberOfJumps;

        public FireGrenadeTween()
        {
            UiAnimationsConfig.GrenadeValues v = UiAnimationsConfig.Current.Grenade;
            _duration = v.Duration;
            _jumpPower = v.JumpPower;
            _numberOfJumps = v.NumberOfJumps;
        }

        public void Animate(Vector3 endValue)
        {
            _sequence?.Kill();
            Transform t = Transform;
            Vector3 angles = t.LocalEulerAngles;
            // The tilt is read back as positive angles first, so the spin turns about z alone.
            t.LocalEulerAngles = new Vector3(Positive(angles.X), Positive(angles.Y), angles.Z);
            var spin = new Vector3(Positive(angles.X), Positive(angles.Y), SpinDegrees);
            Sequence s = Tweens.Sequence();

            int n = _numberOfJumps;
            if (n > 0)
            {
                float steps = MathF.Pow(2f, n) - 1f;
                float share = MathF.Pow(2f, n - 1) / steps;
                float power = _jumpPower;
                float distance = endValue.X - t.Position.X;
                float x = t.Position.X;
                for (int i = 0; i < n; i++)
                {
                    x += distance * share;
                    s.Append(t.TweenJump(new Vector3(x, endValue.Y, endValue.Z), power, 1, share * _duration).SetEase(Ease.Linear));
                    power /= 3f;
                    share *= 0.5f;
                }
            }
            // The spin runs alongside the hops, so it goes in after them at the start.
            s.Insert(0f, t.TweenLocalEulerAngles(spin, _duration));
            _sequence = s;
        }

        private static float Positive(float degrees)
        {
            float a = degrees % 360f;
            return a < 0f ? a + 360f : a;
        }
    }
}
