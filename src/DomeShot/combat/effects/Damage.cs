/*
 * Deals one fixed amount of damage within the Active call itself, with no routine or duration.
 */
using configs.Constants;
using core.eventsystem;

namespace combat.effects
{
    /// <summary>A single flat hit (the rocket ball's).</summary>
    public sealed class Damage : Effect
    {
        private readonly float _damage;

        public Damage(float damage)
        {
            EffectName = EffectName.Damage;
            _damage = damage;
        }

        public override void Active()
        {
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ROCKET_BALL);
            // A potion drink listening to this is cancelled before the damage lands.
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
            _isActive = true;
            _combatController?.ReceiveDamage(_damage);
            _isActive = false;
        }
    }
}
