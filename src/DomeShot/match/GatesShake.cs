using System.Numerics;
using platform.engine;
using platform.render.animation;

namespace match
{
    /// <summary>
    /// The goal's shake states and the picture they move: the drawn goal rocks sideways and settles, while its
    /// colliders stay where they are, so a shake never knocks the ball.
    /// </summary>
    public sealed class GatesShake : Behaviour, IAnimationTarget
    {
        public const string IDLE = "gatesIdle";
        private const float LENGTH = 0.4f, LENGTH2 = 0.3f;
        private const float AMPLITUDE = 0.08f, AMPLITUDE2 = 0.12f;
        private const float SWINGS_PER_SECOND = 14f;

        /// <summary>The drawn pieces of the goal.</summary>
        public Transform _look;

        public static AnimatorController Create()
        {
            var c = new AnimatorController("Gates");
            AnimatorLayer layer = c.AddLayer("Base");
            AnimatorState idle = layer.AddState(IDLE, IDLE, 1f, true);
            layer.DefaultState = idle;
            layer.AddState(GatesAnimation.GatesShakeAnimations[0], GatesAnimation.GatesShakeAnimations[0], LENGTH, false).AddTransition(idle).WithExitTime(1f);
            layer.AddState(GatesAnimation.GatesShakeAnimations[1], GatesAnimation.GatesShakeAnimations[1], LENGTH2, false).AddTransition(idle).WithExitTime(1f);
            return c;
        }

        public void ApplyAnimation(in AnimationSample sample)
        {
            if (_look == null) return;
            float x = Offset(sample.Clip, sample.Time);
            Vector3 p = _look.LocalPosition;
            _look.LocalPosition = new Vector3(x, p.Y, p.Z);
        }

        /// <summary>The sideways offset of the drawn goal at a time into a shake; zero outside one.</summary>
        public static float Offset(string clip, float time)
        {
            float length, amplitude;
            if (clip == GatesAnimation.GatesShakeAnimations[0]) (length, amplitude) = (LENGTH, AMPLITUDE);
            else if (clip == GatesAnimation.GatesShakeAnimations[1]) (length, amplitude) = (LENGTH2, AMPLITUDE2);
            else return 0f;
            if (time >= length) return 0f;
            return amplitude * (1f - time / length) * MathF.Sin(2f * MathF.PI * SWINGS_PER_SECOND * time);
        }
    }
}
