/*
 * Keeps two lists of collider objects in opposite states, driven by events while the component is
 * enabled. The switch event carries true for the default list and false for the shield list, and
 * the event that deactivates effect balls restores the default.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace combat.superkicks
{
    /// <summary>Swaps a character's body colliders for its shield colliders while its shield super kick is up.</summary>
    public sealed class UniqueColliderController : Behaviour
    {
        public List<GameObject> _colliderDefault = new();
        public List<GameObject> _colliderShield = new();
        public OwnerEffect _ownerEffect;

        private readonly Subscriptions _subs = new();

        protected internal override void OnEnable()
        {
            // Clearing first prevents double subscriptions. The event name is built from the owner
            // here, so set the owner before enabling.
            _subs.Clear();
            _subs.On<bool>(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COLLIDER_SWITCH + UniqueSuperKick.OwnerName(_ownerEffect), SwitchCollider)
                .On(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL, SetDefaultCollider);
        }

        protected internal override void OnDisable() => _subs.Clear();

        public void SwitchCollider(bool isDefault)
        {
            for (int i = 0; i < _colliderDefault.Count; i++) _colliderDefault[i]?.SetActive(isDefault);
            for (int i = 0; i < _colliderShield.Count; i++) _colliderShield[i]?.SetActive(!isDefault);
        }

        public void SetDefaultCollider() => SwitchCollider(true);
    }
}
