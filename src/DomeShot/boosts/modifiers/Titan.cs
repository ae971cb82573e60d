/*
 * Turns the titan state of the bot's combat controller on and off, together with its aura. The
 * stun itself is left to the controller, which only receives a flag and a time here. Apply and
 * Disable both need the bot to be set beforehand.
 */
using combat;
using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>A knock-out of the bot becomes a stun of some seconds, after which its health is full again.</summary>
    public sealed class Titan : BaseModifier
    {
        private readonly int _stunTime;

        /// <summary>
        /// The record's Percent field carries the stun time here, not a percentage.
        /// </summary>
        public Titan(SimplePercentData data) => _stunTime = data.Percent;

        public override ModifierKind Kind => ModifierKind.Titan;

        public override bool NeedBot => true;

        public override void Apply() => EnableImmunity();

        public override void Disable() => DisableImmunity();

        public void EnableImmunity()
        {
            BaseCombatController controller = _bot?.CombatController;
            // Without a bot or controller the aura event is skipped too, so no aura shows for a
            // state that was not set.
            if (controller == null) return;
            EventManager<bool>.Invoke(ParticleEvents.STUNS_IMMUNITY_AURA, true);
            controller.SetTitanInfo(true, _stunTime);
        }

        public void DisableImmunity()
        {
            BaseCombatController controller = _bot?.CombatController;
            if (controller == null) return;
            EventManager<bool>.Invoke(ParticleEvents.STUNS_IMMUNITY_AURA, false);
            controller.SetTitanInfo(false, 0);
        }
    }
}
