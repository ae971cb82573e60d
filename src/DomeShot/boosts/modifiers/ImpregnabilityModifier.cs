/*
 * Alternates the bot between impregnable and vulnerable in one routine. Each turn waits until the
 * bot is not blocked, raises the shield with its sound and aura, and lowers it after the set time.
 * Disable lowers it too, since the routine may stop while the shield is up.
 */
using System.Collections;
using combat;
using configs.Constants;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>From three seconds on, the bot is impregnable for a while, then vulnerable for a while, in a loop.</summary>
    public sealed class ImpregnabilityModifier : BotActionModifier
    {
        private readonly float _modifierTime;
        private readonly float _modifierDelay;

        public ImpregnabilityModifier(ImpregnabilityData data)
        {
            _modifierTime = data.Time;
            _modifierDelay = data.Delay;
        }

        public override ModifierKind Kind => ModifierKind.ImpregnabilityModifier;

        public override void Disable()
        {
            base.Disable();
            DisableCharacterShield();
        }

        public override IEnumerator StartModifierRoutine()
        {
            object impregnable = ModifierWaits.For(_modifierTime);
            object vulnerable = ModifierWaits.For(_modifierDelay);
            // With a time of 4 and a delay of 6 the shield is up from 3 to 7 seconds and again
            // from 13, later if the bot is blocked then.
            yield return ModifierWaits.For(TIME_TO_START_MATCH);
            while (true)
            {
                if (!_matchActive) yield break;
                while (BotBlocked) yield return null;
                // Looked up on each turn, so a changed bot is picked up. Without a controller the
                // turn passes with its waits but no shield.
                BaseCombatController controller = MatchBot?.CombatController;
                if (controller != null)
                {
                    controller.SetImpregnability(true);
                    EventManager.Invoke(SuperSpellSoundEvent.UNTOUCH_ACTIVATE);
                    EventManager<bool>.Invoke(ParticleEvents.CHANGE_INVULNERABILITY_AURA, true);
                }
                yield return impregnable;
                // Leaves with the shield still up; lowering it is then up to Disable.
                if (!_matchActive) yield break;
                DisableCharacterShield();
                yield return vulnerable;
            }
        }

        public void DisableCharacterShield()
        {
            BaseCombatController controller = MatchBot?.CombatController;
            // Without a controller the aura event is not sent either, just as when the shield is
            // raised.
            if (controller == null) return;
            controller.SetImpregnability(false);
            EventManager<bool>.Invoke(ParticleEvents.CHANGE_INVULNERABILITY_AURA, false);
        }
    }
}
