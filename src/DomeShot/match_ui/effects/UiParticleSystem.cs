using System.Numerics;
using platform.engine;
using platform.render;

namespace match_ui.effects
{
    /// <summary>
    /// A particle system that lives on a canvas: particles are kept in the reference pixels of its rect transform
    /// and drawn over the window on its own sorting order, so it can sit in front of or behind the dialog windows
    /// whatever its place in the UI tree. Emission by rate and by bursts within a cycle of <see cref="Duration"/>
    /// seconds, from a box the size of <see cref="ShapeSize"/>; force fields push the particles sideways.
    /// Arrays are made once for <see cref="MaxParticles"/>, so a steady frame allocates nothing.
    /// </summary>
    public sealed class UiParticleSystem : Renderer
    {
        private readonly ParticleSimulation particles = new();

        public int MaxParticles = 200;
        public float Duration = 5f;
        public bool Looping = true;
        public bool PlayOnStart = true;

        /// <summary>Particles per second.</summary>
        public float EmissionRate = 10f;
        public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();
        public FloatRange StartLifetime = new(4f);
        public FloatRange StartSpeed = new(60f);
        public FloatRange StartSize = new(8f);

        /// <summary>Degrees in the rect's space (90 = up) and the cone's full angle.</summary>
        public float Direction = -90f;
        public float ConeAngle = 20f;

        /// <summary>The box particles start in, centred on the rect's pivot (reference pixels).</summary>
        public Vector2 ShapeSize;

        /// <summary>Side-to-side drift (reference pixels per second) each particle wobbles by.</summary>
        public float SwayAmplitude;
        public Color StartColor = Color.White;
        public float StartSizeFactor = 1f;
        public float EndSizeFactor = 1f;
        public float EndAlpha = 1f;

        /// <summary>Fields whose gusts push these particles.</summary>
        public readonly List<ParticleForceField> ForceFields = new();

        public bool IsEmitting => particles.IsEmitting;
        public int ParticleCount => particles.Count;

        /// <summary>The first burst of the emission, or an empty one when there is none.</summary>
        public ParticleBurst FirstBurst
        {
            get => Bursts is { Length: > 0 } ? Bursts[0] : default;
            set
            {
                if (Bursts is not { Length: > 0 }) Bursts = new ParticleBurst[1];
                Bursts[0] = value;
            }
        }

        public void Play()
        {
            EnsureCapacity();
            Spawn(particles.StartEmitting(Bursts));
        }

        public void Stop(bool clear = false)
        {
            particles.StopEmitting();
            if (clear) Clear();
        }

        public void Clear() => particles.Clear();

        protected internal override void Start()
        {
            if (PlayOnStart && !particles.IsEmitting) Play();
        }

        protected internal override void Update() => Simulate(Time.DeltaTime);

        /// <summary>Advances the system by <paramref name="dt"/> seconds.</summary>
        public void Simulate(float dt)
        {
            if (dt <= 0f) return;
            EnsureCapacity();
            particles.Age(dt);
            Move(dt);
            Spawn(particles.Emit(dt, EmissionRate, Duration, Looping, Bursts));
        }

        private void Move(float dt)
        {
            for (int i = 0; i < particles.Count; i++)
            {
                ref Particle p = ref particles[i];
                p.Velocity.X += Push(p.Position) * dt;
                float sway = SwayAmplitude * MathF.Sin(p.Age * 2.3f + p.Phase);
                p.Position += (p.Velocity + new Vector2(sway, 0f)) * dt;
            }
        }

        private float Push(Vector2 local)
        {
            float push = 0f;
            List<ParticleForceField> fields = ForceFields;
            for (int i = 0; i < fields.Count; i++)
            {
                ParticleForceField field = fields[i];
                if (field != null && field.IsActiveAndEnabled) push += field.AccelerationAt(Transform.TransformPoint(local));
            }
            return push;
        }

        private void Spawn(int count)
        {
            for (int i = 0; i < count; i++) Spawn();
        }

        private void Spawn()
        {
            if (particles.IsFull) return;
            RandomSource random = EngineRuntime.Current.Random;
            float angle = (Direction + (random.Value - 0.5f) * ConeAngle) * Mathf.Deg2Rad;
            var start = new Vector2((random.Value - 0.5f) * ShapeSize.X, (random.Value - 0.5f) * ShapeSize.Y);
            particles.Add(new Particle
            {
                Position = start,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Pick(random, StartSpeed),
                Lifetime = MathF.Max(0.0001f, Pick(random, StartLifetime)),
                Size = Pick(random, StartSize),
                Phase = random.Value * MathF.PI * 2f,
            });
        }

        protected internal override void Render(DrawList list)
        {
            if (particles.Count == 0) return;
            int layer = SortingLayerIndex, order = SortingOrder;
            float height = Screen.Height;
            Matrix3x2 m = Transform.WorldMatrix;
            float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            for (int i = 0; i < particles.Count; i++)
            {
                ref Particle p = ref particles[i];
                float t = p.LifeFraction;
                Color color = StartColor;
                color.A *= Mathf.LerpUnclamped(1f, EndAlpha, t);
                if (color.A <= 0f) continue;
                float size = p.Size * Mathf.LerpUnclamped(StartSizeFactor, EndSizeFactor, t) * scale;
                Vector2 world = Vector2.Transform(p.Position, m);
                list.Circle(DrawSpace.Screen, new Vector2(world.X, height - world.Y), size * 0.5f, color, layer, order);
            }
        }

        private void EnsureCapacity() => particles.SetCapacity(MaxParticles);

        private static float Pick(RandomSource random, FloatRange r) => r.Min + (r.Max - r.Min) * random.Value;
    }
}
