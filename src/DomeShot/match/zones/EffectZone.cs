using combat;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;
using platform.render;

namespace match.zones
{
    /// <summary>
    /// The base of every effect zone laid on the pitch: started at an x position against one victim, running for
    /// its lifetime, hearing its trigger's reports. Only the victim's side counts as inside; a goalkeeper in a
    /// running zone is told to go. A character inside a running zone carries the zone's mark until it leaves or
    /// the zone stops.
    /// </summary>
    public class EffectZone : Behaviour
    {
        public ZoneEnum _zoneName;
        public ParticleEmitter _sfxZone;
        public float _zoneLifeTime = 5f;

        protected bool _isActiveZone;
        protected bool _targetInZone;
        protected bool _isEffect;
        protected Action _actionEnterZone, _actionExitZone;
        protected Coroutine _zoneEnumerator, _effectZoneEnumerator;
        protected OwnerEffect _target;

        private readonly List<Collider2D> _victimColliders = new();
        private BasicCharacter _heldVictim;
        private Rigidbody2D _body;

        public bool IsActive => _isActiveZone;
        public bool TargetInZone => _targetInZone;
        public ZoneEnum ZoneName => _zoneName;
        public OwnerEffect Target => _target;

        protected internal override void Awake() => _body = GetComponent<Rigidbody2D>();

        protected internal override void OnDisable()
        {
            ReleaseVictim();
            _targetInZone = false;
        }

        public virtual void ActiveZone(float zonePositionX, OwnerEffect target)
        {
            Inactive();
            _target = target;
            System.Numerics.Vector3 p = Transform.Position;
            Transform.Position = new System.Numerics.Vector3(zonePositionX, p.Y, p.Z);
            if (_body != null) _body.Position = new System.Numerics.Vector2(zonePositionX, p.Y);
        }

        public virtual void Inactive()
        {
            if (!_isActiveZone) return;
            StopRoutines();
            _isActiveZone = false;
            _sfxZone?.Stop();
            ReleaseVictim();
        }

        protected void StopRoutines()
        {
            if (_zoneEnumerator != null) StopCoroutine(_zoneEnumerator);
            if (_isEffect && _effectZoneEnumerator != null) StopCoroutine(_effectZoneEnumerator);
            _zoneEnumerator = null;
            _effectZoneEnumerator = null;
        }

        /// <summary>The lifetime is over: the zone lets go of its victim.</summary>
        protected void EndRun()
        {
            _isActiveZone = false;
            ReleaseVictim();
        }

        protected internal override void OnTriggerStay2D(Collider2D other) => CheckTriggerZone(other, true);
        protected internal override void OnTriggerExit2D(Collider2D other) => CheckTriggerZone(other, false);

        public virtual void CheckTriggerZone(Collider2D other, bool value)
        {
            if (!_isActiveZone || other == null) return;
            string tag = OwnerTag(other);
            if (tag == TagConstants.CharacterTags.AI_GOALKEEPER)
            {
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
                return;
            }
            bool victim = (tag == TagConstants.CharacterTags.PLAYER_TAG && _target == OwnerEffect.Player)
                || (tag == TagConstants.CharacterTags.AI_TAG && _target == OwnerEffect.Enemy);
            if (!victim) return;
            if (value)
            {
                if (!_victimColliders.Contains(other)) _victimColliders.Add(other);
                _targetInZone = true;
                HoldVictim(other);
                _actionEnterZone?.Invoke();
                return;
            }
            _victimColliders.Remove(other);
            // One body part leaving while the others are still inside is not leaving the zone.
            if (_victimColliders.Count > 0) return;
            _targetInZone = false;
            ReleaseVictim();
            _actionExitZone?.Invoke();
        }

        /// <summary>A character's colliders sit on its body parts; the character's own tag is on its body.</summary>
        protected static string OwnerTag(Collider2D other)
        {
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null ? rb.GameObject.Tag : other.GameObject.Tag;
        }

        private void HoldVictim(Collider2D other)
        {
            if (_heldVictim != null) return;
            Rigidbody2D rb = other.AttachedRigidbody;
            BasicCharacter character = rb != null ? rb.GetComponent<BasicCharacter>() : null;
            if (character == null) return;
            _heldVictim = character;
            ZoneStatus.For(character).Hold(this);
        }

        private void ReleaseVictim()
        {
            _victimColliders.Clear();
            if (_heldVictim == null) return;
            _heldVictim.GetComponent<ZoneStatus>()?.Release(this);
            _heldVictim = null;
        }

        protected static string VictimName(OwnerEffect target) => target.ToString();
    }
}
