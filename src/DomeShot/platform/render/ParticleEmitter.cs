using System.Numerics;
using platform.engine;

namespace platform.render
{
    public enum SimulationSpace
    {
        /// <summary>Particles stay where they were emitted when the emitter moves.</summary>
        World,

        /// <summary>Particles move with the emitter.</summary>
        Local,
    }

    /// <summary>A float between two values, picked at random per particle.</summary>
    public struct FloatRange
    {
        public float Min;
        public float Max;

        public FloatRange(float min, float max)
        {
            Min = min;
            Max = max;
        }

        public FloatRange(float value) : this(value, value) { }

        public static implicit operator FloatRange(float value) => new(value);
    }

    /// <summary>Particles emitted at once at a time of the emitter's cycle.</summary>
    public struct ParticleBurst
    {
        public float Time;
        public int Count;

        public ParticleBurst(float time, int count)
        {
            Time = time;
            Count = count;
        }
    }

    /// <summary>
    /// A small pooled particle system: particles live in arrays made once for <see cref="MaxParticles"/>, so
    /// playing allocates nothing. Emission by rate and by bursts within a cycle of <see cref="Duration"/>
    /// seconds; each particle picks a lifetime, speed, direction in a cone, size, rotation and spin, falls with
    /// the gravity modifier, and fades from start to end size and colour over its life. Particles are drawn
    /// as the sprite, or as filled circles when no sprite is set. Random numbers come from a generator seeded
    /// from the run's random source, so a seeded run repeats.
    /// </summary>
    public class ParticleEmitter : Renderer, IAnimated
    {
        private sealed class Settings { public Vector2 Gravity = new(0f, -9.81f); }

        /// <summary>The run's gravity particles fall with, times the gravity modifier (metres per second squared).</summary>
        public static Vector2 Gravity
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new Settings()).Gravity;
            set => EngineRuntime.Current.GetOrCreate(static () => new Settings()).Gravity = value;
        }

        private readonly ParticleSimulation particles = new();
        private bool playing;
        private ulong rng;
        private bool registered;

        public int MaxParticles = 100;
        public float Duration = 5f;
        public bool Looping = true;
        public bool PlayOnAwake = true;
        public float EmissionRate = 10f;
        public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();
        public FloatRange StartLifetime = new(1f);
        public FloatRange StartSpeed = new(2f);
        public FloatRange StartSize = new(0.1f);
        public FloatRange StartRotation = new(0f);
        public FloatRange RotationSpeed = new(0f);
        public Color StartColor = Color.White;

        /// <summary>Size multiplier at birth and at death, interpolated over each particle's life.</summary>
        public float StartSizeFactor = 1f;
        public float EndSizeFactor = 1f;

        /// <summary>Colour multiplier at birth and at death, interpolated over each particle's life.</summary>
        public Color StartColorFactor = Color.White;
        public Color EndColorFactor = Color.White;

        /// <summary>Emission direction in degrees in the emitter's space (90 = up) and the cone's full angle.</summary>
        public float Direction = 90f;
        public float ConeAngle = 30f;

        /// <summary>Radius of the disc particles start in; zero emits from the emitter's position.</summary>
        public float ShapeRadius;

        public float GravityModifier;
        public SimulationSpace SimulationSpace = SimulationSpace.World;
        public bool UseUnscaledTime;
        public string SpriteId;

        public bool IsPlaying => playing;
        public bool IsEmitting => particles.IsEmitting;
        public int ParticleCount => particles.Count;

        /// <summary>Starts (or restarts the cycle of) emission.</summary>
        public void Play()
        {
            EnsureCapacity();
            playing = true;
            Spawn(particles.StartEmitting(Bursts));
        }

        /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
        public void Stop(bool clear = false)
        {
            particles.StopEmitting();
            if (clear) Clear();
            if (particles.Count == 0) playing = false;
        }

        public void Clear() => particles.Clear();

        /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
        public void Emit(int count)
        {
            EnsureCapacity();
            Spawn(count);
        }

        protected internal override void Awake() => Seed();

        /// <summary>Plays at the first frame, so a component set up in code right after it was added is ready.</summary>
        protected internal override void Start()
        {
            if (PlayOnAwake && !playing) Play();
        }

        /// <summary>Restarts the random sequence from a value, for repeatable effects.</summary>
        public void SetSeed(int seed) => rng = (ulong)(uint)seed << 32 | 0x9E3779B9u;

        private void Seed()
        {
            if (rng == 0) SetSeed(EngineRuntime.Current.Random.Range(int.MinValue, int.MaxValue));
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            if (!registered) RenderSystem.Current.RegisterEffect(this);
            registered = true;
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            RenderSystem.Current.UnregisterEffect(this);
            registered = false;
        }

        void IAnimated.Animate(float deltaTime, float unscaledDeltaTime) => Simulate(UseUnscaledTime ? unscaledDeltaTime : deltaTime);

        /// <summary>Advances the system by <paramref name="dt"/> seconds.</summary>
        public void Simulate(float dt)
        {
            if (dt <= 0f) return;
            EnsureCapacity();
            particles.Age(dt);
            Move(dt);
            Spawn(particles.Emit(dt, EmissionRate, Duration, Looping, Bursts));
            if (!particles.IsEmitting && particles.Count == 0) playing = false;
        }

        private void Move(float dt)
        {
            Vector2 gravity = Gravity * GravityModifier;
            if (SimulationSpace == SimulationSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
            for (int i = 0; i < particles.Count; i++)
            {
                ref Particle p = ref particles[i];
                p.Velocity += gravity * dt;
                p.Position += p.Velocity * dt;
                p.Rotation += p.Spin * dt;
            }
        }

        private void Spawn(int count)
        {
            for (int i = 0; i < count; i++) Spawn();
        }

        private void Spawn()
        {
            if (particles.IsFull) return;
            Seed();
            float angle = (Direction + (NextFloat() - 0.5f) * ConeAngle) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Vector2 offset = Vector2.Zero;
            if (ShapeRadius > 0f)
            {
                float a = NextFloat() * MathF.PI * 2f, r = MathF.Sqrt(NextFloat()) * ShapeRadius;
                offset = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            Vector2 velocity = dir * Pick(StartSpeed);
            Vector2 position = offset;
            if (SimulationSpace == SimulationSpace.World)
            {
                position = Transform.TransformPoint(offset);
                velocity = Transform.TransformDirection(velocity);
            }
            particles.Add(new Particle
            {
                Position = position,
                Velocity = velocity,
                Lifetime = MathF.Max(0.0001f, Pick(StartLifetime)),
                Size = Pick(StartSize),
                Rotation = Pick(StartRotation),
                Spin = Pick(RotationSpeed),
            });
            playing = true;
        }

        protected internal override void Render(DrawList list)
        {
            if (particles.Count == 0) return;
            int layer = SortingLayerIndex, order = SortingOrder;
            bool local = SimulationSpace == SimulationSpace.Local;
            Matrix3x2 m = Transform.WorldMatrix;
            float localScale = local ? MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21)) : 1f;
            for (int i = 0; i < particles.Count; i++)
            {
                ref Particle p = ref particles[i];
                float t = p.LifeFraction;
                Color color = StartColor * Color.Lerp(StartColorFactor, EndColorFactor, t);
                if (color.A <= 0f) continue;
                float size = p.Size * Mathf.LerpUnclamped(StartSizeFactor, EndSizeFactor, t) * localScale;
                Vector2 at = local ? Vector2.Transform(p.Position, m) : p.Position;
                if (string.IsNullOrEmpty(SpriteId))
                {
                    list.Circle(DrawSpace.World, at, size * 0.5f, color, layer, order);
                }
                else
                {
                    list.Sprite(DrawSpace.World, SpriteId, at, new Vector2(size, size), new Vector2(0.5f, 0.5f), p.Rotation,
                        color, layer, order);
                }
            }
        }

        private void EnsureCapacity() => particles.SetCapacity(MaxParticles);

        /// <summary>Makes the particle arrays now (for <see cref="MaxParticles"/>) instead of at the first play.</summary>
        public void Reserve() => EnsureCapacity();

        private float Pick(FloatRange r) => r.Min + (r.Max - r.Min) * NextFloat();

        private float NextFloat()
        {
            // xorshift64*: small, fast and the same on every machine.
            rng ^= rng >> 12;
            rng ^= rng << 25;
            rng ^= rng >> 27;
            return ((rng * 0x2545F4914F6CDD1DUL) >> 40) / 16777216f;
        }
    }
}
