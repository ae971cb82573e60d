/*
 * Switches a character's particle emitters on and off by type in answer to events. The base class
 * holds the lookup and the switching but subscribes to nothing; the sealed player and enemy
 * variants differ only in the event they listen to. An event carries a type and an on flag
 * straight into ChangeParticleActivity, which builds the dictionary from the list on its first
 * use.
 */
using combat;
using core.eventsystem;
using configs.Constants;
using match.visuals;
using platform.engine;
using platform.render;

namespace match_ui.effects
{
    /// <summary>
    /// A character's switchable particles by type, turned on and off by its side's event from the match modifiers.
    /// A titan keeps its particles as they are.
    /// </summary>
    public class CharacterParticlesController : Behaviour
    {
        public sealed class Particle
        {
            public ParticleEmitter ParticleSystem;
            public ParticleType Type;
        }

        protected readonly Dictionary<ParticleType, ParticleEmitter> _particlesDictionary;
        public List<Particle> _particles = new();
        public BaseCombatController _combatController;
        protected readonly Subscriptions subs = new();

        public CharacterParticlesController() => _particlesDictionary = new Dictionary<ParticleType, ParticleEmitter>();

        private bool _mapped;

        /// <summary>
        /// Listening lasts from Awake to OnDestroy and does not follow enabling or disabling of the
        /// component.
        /// </summary>
        protected internal override void Awake() => AddListener();

        protected internal override void OnDestroy() => RemoveListener();

        public virtual void AddListener() { }

        public virtual void RemoveListener() { }

        public void ChangeParticleActivity((ParticleType type, bool on) particleData)
        {
            if (_combatController != null && _combatController.IsTitan) return;
            // The list is filled by whoever builds the character, after the component is added.
            if (!_mapped)
            {
                // Set once, so the list must be complete before the first event that gets past the
                // titan check; entries added later are not picked up.
                _mapped = true;
                // TryAdd keeps the first emitter when two entries share a type and ignores the
                // later one without throwing.
                for (int i = 0; i < _particles.Count; i++) _particlesDictionary.TryAdd(_particles[i].Type, _particles[i].ParticleSystem);
            }
            // A type this character has no emitter for is ignored, so one event can name effects
            // that only some characters carry.
            if (!_particlesDictionary.TryGetValue(particleData.type, out ParticleEmitter system) || system == null) return;
            // The object is activated before Play, so the emitter starts on an active object.
            system.GameObject.SetActive(particleData.on);
            if (particleData.on) system.Play();
            else system.Stop();
        }
    }

    public sealed class PlayerParticlesController : CharacterParticlesController
    {
        public override void AddListener() =>
            subs.On<(ParticleType, bool)>(ParticleEvents.CHANGE_PLAYER_PARTICLE_ACTIVITY, ChangeParticleActivity);

        public override void RemoveListener() => subs.Clear();
    }

    public sealed class EnemyParticlesController : CharacterParticlesController
    {
        public override void AddListener() =>
            subs.On<(ParticleType, bool)>(ParticleEvents.CHANGE_ENEMY_PARTICLE_ACTIVITY, ChangeParticleActivity);

        public override void RemoveListener() => subs.Clear();
    }
}
