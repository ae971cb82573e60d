using System.Numerics;
using platform.engine;

namespace platform.render
{
    /// <summary>
    /// Keeps the follow target framed: while the target stays inside the dead zone the camera rests; beyond
    /// it the camera moves, damped, until the target is back on the zone's edge. Zone sizes are fractions of
    /// the screen. With a limited soft zone the target is never let past the soft zone's edge.
    /// </summary>
    public sealed class FramingBody
    {
        public bool Enabled = true;
        public float DeadZoneWidth;
        public float DeadZoneHeight;
        public bool UnlimitedSoftZone = true;
        public float SoftZoneWidth = 0.8f;
        public float SoftZoneHeight = 0.8f;

        /// <summary>Where the target sits on screen, 0..1 (0.5, 0.5 = centre).</summary>
        public Vector2 ScreenPosition = new(0.5f, 0.5f);

        /// <summary>Seconds to close most of a gap on each axis; zero moves at once.</summary>
        public float XDamping = 0.5f;
        public float YDamping = 0.5f;

        /// <summary>How far the camera moves this frame to frame the target.</summary>
        internal Vector2 Correction(Vector2 camera, Vector2 target, float halfWidth, float halfHeight, float dt)
        {
            Vector2 anchor = camera + new Vector2((ScreenPosition.X - 0.5f) * 2f * halfWidth, (ScreenPosition.Y - 0.5f) * 2f * halfHeight);
            Vector2 d = target - anchor;
            float mx = Axis(d.X, DeadZoneWidth * halfWidth, SoftZoneWidth * halfWidth, XDamping, dt);
            float my = Axis(d.Y, DeadZoneHeight * halfHeight, SoftZoneHeight * halfHeight, YDamping, dt);
            return new Vector2(mx, my);
        }

        private float Axis(float offset, float deadHalf, float softHalf, float damping, float dt)
        {
            deadHalf = MathF.Max(0f, deadHalf);
            float excess = offset - Mathf.Clamp(offset, -deadHalf, deadHalf);
            float move = excess * Damp(damping, dt);
            if (!UnlimitedSoftZone)
            {
                softHalf = MathF.Max(deadHalf, softHalf);
                float left = offset - move;
                move += left - Mathf.Clamp(left, -softHalf, softHalf);
            }
            return move;
        }

        /// <summary>Fraction of the gap closed in <paramref name="dt"/>: 99 % after <paramref name="damping"/> seconds.</summary>
        internal static float Damp(float damping, float dt)
        {
            if (damping <= 0f) return 1f;
            if (dt <= 0f) return 0f;
            return 1f - MathF.Exp(-4.6051702f * dt / damping);
        }
    }

    /// <summary>
    /// Keeps the view inside a world rectangle. The rectangle is either fixed or, with a bounding shape,
    /// relative to that object's position, so moving the object moves the bounds. A view larger than the
    /// bounds is centred on them.
    /// </summary>
    public sealed class CameraConfiner
    {
        public bool Enabled;
        public Rect Bounds;
        public Transform BoundingShape;

        public Rect WorldBounds
        {
            get
            {
                if (!BoundingShape.IsAlive()) return Bounds;
                Vector2 p = BoundingShape.Position.XY();
                return new Rect(Bounds.X + p.X, Bounds.Y + p.Y, Bounds.Width, Bounds.Height);
            }
        }

        public void SetBounds(Rect bounds)
        {
            Bounds = bounds;
            Enabled = true;
        }

        public void Move(Vector2 delta)
        {
            Bounds.X += delta.X;
            Bounds.Y += delta.Y;
        }

        internal Vector2 Clamp(Vector2 center, float halfWidth, float halfHeight)
        {
            Rect b = WorldBounds;
            return new Vector2(Axis(center.X, b.XMin, b.XMax, halfWidth), Axis(center.Y, b.YMin, b.YMax, halfHeight));
        }

        private static float Axis(float c, float min, float max, float half)
        {
            if (max - min <= half * 2f) return (min + max) * 0.5f;
            return Mathf.Clamp(c, min + half, max - half);
        }
    }

    /// <summary>
    /// Continuous shake from smooth noise: the profile sets the size (metres, degrees) and speed (cycles a
    /// second); the gains scale them, and zero amplitude gain means no shake.
    /// </summary>
    public sealed class CameraNoise
    {
        public float AmplitudeGain;
        public float FrequencyGain = 1f;
        public Vector2 PositionAmplitude = new(0.12f, 0.12f);
        public float RotationAmplitude = 0.6f;
        public float Frequency = 6f;
        public bool IgnoreTimeScale;
        public int Seed = 7;

        private float phase;

        internal void Advance(float dt) => phase += dt * Frequency * FrequencyGain;

        internal Vector2 Offset(out float rotation)
        {
            rotation = 0f;
            if (AmplitudeGain == 0f) return Vector2.Zero;
            rotation = GradientNoise.Fractal(phase, Seed + 2) * RotationAmplitude * AmplitudeGain;
            return new Vector2(GradientNoise.Fractal(phase, Seed) * PositionAmplitude.X,
                GradientNoise.Fractal(phase, Seed + 1) * PositionAmplitude.Y) * AmplitudeGain;
        }
    }

    /// <summary>
    /// A follow-camera rig on a camera's object: a follow target framed by a <see cref="FramingBody"/>, a lens
    /// size with smooth zooms, a <see cref="CameraConfiner"/>, a <see cref="CameraNoise"/> channel and impulse
    /// shakes. It moves the camera's object in the late phase; shakes go to the drawn view only. While the
    /// rig is disabled the camera stays where it is and can be moved by other code.
    /// </summary>
    public class FollowCamera : Behaviour
    {
        private const int MaxImpulses = 4;
        private const float ImpulseFrequency = 18f;

        private readonly Impulse[] impulses = new Impulse[MaxImpulses];
        private Camera camera;
        private float lens = -1f;
        private float zoomFrom, zoomTo, zoomDuration, zoomElapsed = -1f;
        private float impulsePhase;

        private struct Impulse
        {
            public float Amplitude;
            public float Duration;
            public float Elapsed;
        }

        public Transform Follow;
        public readonly FramingBody Body = new();
        public readonly CameraConfiner Confiner = new();
        public readonly CameraNoise Noise = new();

        /// <summary>Move and zoom on real time instead of game time.</summary>
        public bool IgnoreTimeScale;

        /// <summary>The camera driven: set, or the one on this object, or the main camera.</summary>
        public Camera Camera
        {
            get
            {
                if (!camera.IsAlive()) camera = GetComponent<Camera>() ?? Camera.Main;
                return camera;
            }
            set => camera = value;
        }

        /// <summary>Half the visible height in metres; setting it stops a running zoom and applies at once.</summary>
        public float LensOrthographicSize
        {
            get => lens > 0f ? lens : Camera?.OrthographicSize ?? 5f;
            set
            {
                lens = MathF.Max(0.01f, value);
                zoomElapsed = -1f;
                if (Camera != null) Camera.OrthographicSize = lens;
            }
        }

        public bool IsZooming => zoomElapsed >= 0f;

        /// <summary>Smoothly changes the lens size over <paramref name="seconds"/>.</summary>
        public void ZoomTo(float size, float seconds)
        {
            if (seconds <= 0f)
            {
                LensOrthographicSize = size;
                return;
            }
            zoomFrom = LensOrthographicSize;
            zoomTo = MathF.Max(0.01f, size);
            zoomDuration = seconds;
            zoomElapsed = 0f;
        }

        /// <summary>A shake of <paramref name="amplitude"/> metres that dies out over <paramref name="duration"/> seconds.</summary>
        public void Shake(float amplitude, float duration)
        {
            if (amplitude <= 0f || duration <= 0f) return;
            int slot = 0;
            float weakest = float.MaxValue;
            for (int i = 0; i < MaxImpulses; i++)
            {
                float left = Remaining(impulses[i]);
                if (left < weakest)
                {
                    weakest = left;
                    slot = i;
                }
            }
            impulses[slot] = new Impulse { Amplitude = amplitude, Duration = duration, Elapsed = 0f };
        }

        /// <summary>Puts the camera on its target at once, without damping.</summary>
        public void SnapToTarget()
        {
            Camera cam = Camera;
            if (cam == null || !Follow.IsAlive()) return;
            FramingBody body = Body;
            float saveX = body.XDamping, saveY = body.YDamping;
            body.XDamping = body.YDamping = 0f;
            Frame(cam, 0f);
            body.XDamping = saveX;
            body.YDamping = saveY;
        }

        protected internal override void Awake()
        {
            if (Camera != null && lens <= 0f) lens = Camera.OrthographicSize;
        }

        protected internal override void OnEnable() => RenderSystem.Current.Register(this);

        protected internal override void OnDisable()
        {
            RenderSystem.Current.Unregister(this);
            if (camera.IsAlive())
            {
                camera.ShakeOffset = Vector2.Zero;
                camera.ShakeRotation = 0f;
            }
        }

        internal void Step(float deltaTime, float unscaledDeltaTime)
        {
            Camera cam = Camera;
            if (cam == null) return;
            float dt = IgnoreTimeScale ? unscaledDeltaTime : deltaTime;

            if (zoomElapsed >= 0f)
            {
                zoomElapsed += dt;
                float t = Mathf.Clamp01(zoomElapsed / zoomDuration);
                lens = Mathf.SmoothStep(zoomFrom, zoomTo, t);
                if (t >= 1f) zoomElapsed = -1f;
            }
            if (lens > 0f) cam.OrthographicSize = lens;

            Frame(cam, dt);
            Vector2 center = cam.Transform.Position.XY();

            Noise.Advance(Noise.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
            Vector2 shake = Noise.Offset(out float shakeRotation) + ImpulseOffset(deltaTime);
            if (Confiner.Enabled && shake != Vector2.Zero)
                shake = Confiner.Clamp(center + shake, cam.HalfWidth, cam.OrthographicSize) - center;
            cam.ShakeOffset = shake;
            cam.ShakeRotation = shakeRotation;
        }

        private void Frame(Camera cam, float dt)
        {
            Transform t = cam.Transform;
            Vector3 p = t.Position;
            Vector2 center = p.XY();
            float halfH = cam.OrthographicSize, halfW = cam.HalfWidth;
            if (Follow.IsAlive() && Body.Enabled)
                center += Body.Correction(center, Follow.Position.XY(), halfW, halfH, dt);
            if (Confiner.Enabled) center = Confiner.Clamp(center, halfW, halfH);
            if (center != p.XY()) t.Position = new Vector3(center, p.Z);
        }

        private Vector2 ImpulseOffset(float dt)
        {
            impulsePhase += dt * ImpulseFrequency;
            float amplitude = 0f;
            for (int i = 0; i < MaxImpulses; i++)
            {
                ref Impulse im = ref impulses[i];
                if (im.Duration <= 0f) continue;
                im.Elapsed += dt;
                amplitude += Remaining(im);
                if (im.Elapsed >= im.Duration) im = default;
            }
            if (amplitude <= 0f) return Vector2.Zero;
            return new Vector2(GradientNoise.Sample(impulsePhase, 101), GradientNoise.Sample(impulsePhase, 202)) * amplitude;
        }

        private static float Remaining(in Impulse im)
        {
            if (im.Duration <= 0f) return 0f;
            float k = 1f - Mathf.Clamp01(im.Elapsed / im.Duration);
            return im.Amplitude * k * k;
        }
    }
}
