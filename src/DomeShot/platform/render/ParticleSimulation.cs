using System.Numerics;

namespace platform.render
{
    /// <summary>One live particle; position and velocity are in its system's simulation space.</summary>
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;

        /// <summary>A random phase a system can wobble the particle by.</summary>
        public float Phase;

        /// <summary>How far through its life the particle is: 0 at birth, 1 at death.</summary>
        public readonly float LifeFraction => Age / Lifetime;
    }

    /// <summary>
    /// What every particle system does whatever it draws on: a pool of particles in an array made once for its
    /// capacity, their ageing, and the emission clock that says how many to spawn by rate and by bursts within a
    /// cycle. The owner picks each new particle, moves the live ones and draws them, so a steady frame allocates
    /// nothing.
    /// </summary>
    public sealed class ParticleSimulation
    {
        private Particle[] particles = Array.Empty<Particle>();
        private int alive;
        private float cycleTime;
        private float emitAccumulator;
        private bool emitting;

        public int Count => alive;
        public bool IsFull => alive >= particles.Length;
        public bool IsEmitting => emitting;

        /// <summary>The live particles are 0 to <see cref="Count"/> - 1; their order changes as they die.</summary>
        public ref Particle this[int index] => ref particles[index];

        /// <summary>Makes room for <paramref name="max"/> particles, keeping the live ones that still fit.</summary>
        public void SetCapacity(int max)
        {
            max = Math.Max(0, max);
            if (particles.Length == max) return;
            var next = new Particle[max];
            alive = Math.Min(alive, max);
            Array.Copy(particles, next, alive);
            particles = next;
        }

        /// <summary>Adds a particle unless the pool is full.</summary>
        public void Add(in Particle particle)
        {
            if (alive < particles.Length) particles[alive++] = particle;
        }

        public void Clear() => alive = 0;

        /// <summary>Starts a cycle of emission; returns how many particles the bursts at its start want.</summary>
        public int StartEmitting(ParticleBurst[] bursts)
        {
            emitting = true;
            cycleTime = 0f;
            emitAccumulator = 0f;
            return BurstCount(bursts, -1f, 0f);
        }

        public void StopEmitting() => emitting = false;

        /// <summary>Ages every particle by <paramref name="dt"/> and drops those whose life is over.</summary>
        public void Age(float dt)
        {
            for (int i = 0; i < alive;)
            {
                ref Particle p = ref particles[i];
                p.Age += dt;
                if (p.Age >= p.Lifetime)
                {
                    particles[i] = particles[--alive];
                    continue;
                }
                i++;
            }
        }

        /// <summary>
        /// Runs the emission clock on by <paramref name="dt"/>; returns how many particles to spawn now, by rate
        /// and by the bursts passed. A cycle that is not looping ends the emission when it is over.
        /// </summary>
        public int Emit(float dt, float rate, float duration, bool looping, ParticleBurst[] bursts)
        {
            if (!emitting) return 0;
            float before = cycleTime;
            float after = cycleTime + dt;
            duration = MathF.Max(0.0001f, duration);
            emitAccumulator += rate * dt;
            int count = (int)emitAccumulator;
            emitAccumulator -= count;

            if (after >= duration)
            {
                count += BurstCount(bursts, before, duration);
                if (!looping)
                {
                    emitting = false;
                    return count;
                }
                after -= duration;
                count += BurstCount(bursts, -1f, after);
            }
            else
            {
                count += BurstCount(bursts, before, after);
            }
            cycleTime = after;
            return count;
        }

        /// <summary>Particles of the bursts whose time lies in (from, to].</summary>
        private static int BurstCount(ParticleBurst[] bursts, float from, float to)
        {
            if (bursts == null) return 0;
            int count = 0;
            for (int i = 0; i < bursts.Length; i++)
                if (bursts[i].Time > from && bursts[i].Time <= to) count += Math.Max(0, bursts[i].Count);
            return count;
        }
    }
}
