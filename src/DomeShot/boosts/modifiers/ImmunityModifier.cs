/*
 * Holds the bot's immunity flag and its aura on for one timed stretch per Apply. EnableModifier
 * switches both on, waits and switches both off, while Disable does the same clean-up when the
 * time is cut short. _modifierRoutine is non-null only while that stretch is pending.
 */
using System.Collections;
using combat;
using configs.Constants;
using core.coroutines;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>The bot takes no damage for some seconds after the modifier is applied, wrapped in an aura.</summary>
    public sealed class ImmunityModifier : BaseModifier
    {
        private readonly int _immunityTime;
        private IEnumerator _modifierRoutine;

        /// <summary>
        /// The value of Percent is used as a number of seconds: 15 means 15 seconds of immunity.
        /// </summary>
        public ImmunityModifier(SimplePercentData data) => _immunityTime = data.Percent;

        public override ModifierKind Kind => ModifierKind.ImmunityModifier;

        public override bool NeedBot => true;

        public override void Apply()
        {
            base.Apply();
            // Applying again restarts the full time; otherwise the older routine would end the new
            // immunity early.
            StopRoutine();
            _modifierRoutine = EnableModifier();
            CoroutineHandler.StartRoutine(_modifierRoutine);
        }

        public override void Disable()
        {
            base.Disable();
            StopRoutine();
            SetImmunity(false);
            EventManager<bool>.Invoke(ParticleEvents.CHANGE_IMMUNITY_AURA, false);
        }

        public IEnumerator EnableModifier()
        {
            SetImmunity(true);
            EventManager.Invoke(SuperSpellSoundEvent.UNTOUCH_ACTIVATE);
            EventManager<bool>.Invoke(ParticleEvents.CHANGE_IMMUNITY_AURA, true);
            yield return ModifierWaits.For(_immunityTime);
            // Forgotten before the clean-up, so StopRoutine does not try to stop a routine that
            // has run out.
            _modifierRoutine = null;
            SetImmunity(false);
            EventManager<bool>.Invoke(ParticleEvents.CHANGE_IMMUNITY_AURA, false);
        }

        private void SetImmunity(bool on)
        {
            // The flag is skipped without a bot or controller, but the aura events are still sent.
            BaseCombatController controller = _bot?.CombatController;
            if (controller != null) controller.HasImmunityModifier = on;
        }

        private void StopRoutine()
        {
            if (_modifierRoutine == null) return;
            CoroutineHandler.StopRoutine(_modifierRoutine);
            _modifierRoutine = null;
        }
    }
}
