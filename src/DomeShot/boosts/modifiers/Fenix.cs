/*
 * Marks the bot's combat controller as Fenix and answers each respawn event with a timed bonus
 * modifier. The bonus is not held here: it is created and deleted through bus events that
 * GameModifiersController handles, while BonusModifierRoutine keeps the time.
 * _bonusModifierEnabled and _timeWasIncreased link the respawn handler to that routine, and
 * EndBonus resets both on either way out.
 */
using System.Collections;
using combat;
using configs.Constants;
using core.coroutines;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>
    /// The bot rises again each time it is knocked out, and each revival may grant it a bonus modifier for a while:
    /// a revival while the bonus runs keeps it one period longer.
    /// </summary>
    public sealed class Fenix : BaseModifier
    {
        private readonly ModifierKind _bonusModifier;
        private readonly BaseModifierData _bonusModifierData;
        private readonly float _bonusModifierTime;
        /// <summary>
        /// Set by a revival during the bonus and consumed at the end of the period. It is a flag,
        /// not a counter, so several revivals within one period add only one period.
        /// </summary>
        private bool _timeWasIncreased;
        private bool _bonusModifierEnabled;
        private IEnumerator _bonusModifierRoutine;
        private readonly Subscriptions _subs = new();

        public Fenix(FenixData data)
        {
            _bonusModifier = data.BonusModifier;
            _bonusModifierData = data.BonusModifierData;
            _bonusModifierTime = data.BonusModifierTime;
        }

        public override ModifierKind Kind => ModifierKind.Fenix;

        public override bool NeedBot => true;

        public bool BonusModifierEnabled => _bonusModifierEnabled;

        public override void Apply()
        {
            base.Apply();
            SetModifier(true);
            // Clearing first keeps a repeated Apply from subscribing the handlers twice.
            _subs.Clear();
            _subs.On(ModificatorEvents.ON_FENIX_RESPAWN, ApplyModifierOnRespawn)
                .On(MagicSpellEvents.RETURN_BASIC_SIZE_AFTER_GOAL, TryDisableBigGatesInRunTime);
        }

        // A bonus still running keeps to its own timer.
        public override void Disable()
        {
            base.Disable();
            SetModifier(false);
            // From here on a revival no longer prolongs a running bonus, and a goal no longer ends
            // it.
            _subs.Clear();
        }

        public void SetModifier(bool enable)
        {
            // Without a bot or its controller the mark is skipped.
            BaseCombatController controller = _bot?.CombatController;
            if (controller != null) controller.IsFenix = enable;
        }

        public void ApplyModifierOnRespawn()
        {
            if (_bonusModifier == ModifierKind.None || _bonusModifierData == null) return;
            if (_bonusModifierEnabled)
            {
                _timeWasIncreased = true;
                return;
            }
            // The record goes out before the timer starts. GameModifiersController applies it at
            // once only if its ForceApply is set.
            EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, _bonusModifierData);
            _bonusModifierRoutine = BonusModifierRoutine();
            CoroutineHandler.StartRoutine(_bonusModifierRoutine);
        }

        public IEnumerator BonusModifierRoutine()
        {
            _bonusModifierEnabled = true;
            object period = ModifierWaits.For(_bonusModifierTime);
            while (true)
            {
                yield return period;
                // With a bonus time of 10, revivals at 4 and 7 seconds set the flag once, so the
                // bonus ends at 20, not at 14 or 30.
                if (_timeWasIncreased)
                {
                    _timeWasIncreased = false;
                    continue;
                }
                EndBonus();
                yield break;
            }
        }

        /// <summary>After a goal a big-gates bonus ends at once; the next revival makes a fresh one.</summary>
        public void TryDisableBigGatesInRunTime()
        {
            // The routine is null when no bonus runs, so a goal then deletes nothing.
            if (_bonusModifier != ModifierKind.DisposableBigGatesModifier || _bonusModifierRoutine == null) return;
            CoroutineHandler.StopRoutine(_bonusModifierRoutine);
            EndBonus();
        }

        private void EndBonus()
        {
            // The state is reset before the event goes out, so listeners already see the bonus as
            // ended.
            _bonusModifierRoutine = null;
            _bonusModifierEnabled = false;
            _timeWasIncreased = false;
            EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, _bonusModifier);
        }
    }
}
