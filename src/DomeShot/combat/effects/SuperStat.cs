using System.Collections;
using configs.Constants;
using core.eventsystem;
using match_ui.effects;
using platform.engine;

namespace combat.effects
{
    /// <summary>
    /// The potion: a drink that blocks the drinker, then more health, double melee damage and half the damage
    /// taken for the potion's time. A mishap during the drink cancels it; a drink while a potion runs extends it.
    /// </summary>
    public sealed class SuperStat : Effect
    {
        public const string SLOT_NAME = "veins";
        public const int STAT_MULT = 2;

        private static readonly WaitForSeconds OneSecond = new(1f);

        public readonly float _durationUse;
        public readonly float _increased;
        public float _leftTime;
        public bool _superStatsActive;
        public bool _skipSuperStat;
        private Coroutine _reactive;
        private readonly Subscriptions _subs = new();
        private readonly Action _skip, _skipDamage;

        public SuperStat(float duration, float durationUse, float increased)
        {
            EffectName = EffectName.SuperStat;
            SfxName = SfxName.SuperMan;
            _effectTime = duration;
            _durationUse = durationUse;
            _increased = increased;
            _slotName = SLOT_NAME;
            _skip = Skip;
            _skipDamage = SkipDamage;
        }

        public override void Active()
        {
            if (_combatController == null) return;
            _skipSuperStat = false;
            Listen();
            if (_isActive && _leftTime > 0f)
            {
                _superStatsActive = true;
                _reactive = Run(SuperStatReactive());
                return;
            }
            _superStatsActive = true;
            _leftTime = _effectTime;
            _combatController.ReturnDefaultStat();
            _enumeratorBuff = Run(SuperStatActive());
        }

        private IEnumerator SuperStatActive()
        {
            _combatController.BlockForUse();
            EventManager.Invoke(SuperSpellSoundEvent.SUPER_STAT);
            yield return new WaitForSeconds(_durationUse);
            if (_skipSuperStat)
            {
                _skipSuperStat = false;
                StopListening();
                yield break;
            }
            _combatController.UnBlockForUse(false);
            SwitchSuperStat(true);
            while (_leftTime > 0f)
            {
                yield return OneSecond;
                _leftTime -= 1f;
            }
            SwitchSuperStat(false);
        }

        private IEnumerator SuperStatReactive()
        {
            _leftTime += _durationUse;
            _combatController.BlockForUse();
            EventManager.Invoke(SuperSpellSoundEvent.SUPER_STAT);
            yield return new WaitForSeconds(_durationUse);
            _reactive = null;
            if (_skipSuperStat)
            {
                _skipSuperStat = false;
                StopListening();
                yield break;
            }
            _combatController.UnBlockForUse(false);
            _leftTime += _effectTime;
        }

        private void SwitchSuperStat(bool isActive)
        {
            _isActive = isActive;
            _isEnumerable = isActive;
            _skipSuperStat = false;
            if (isActive)
            {
                SwitchAttachment(true);
                ShowSfx();
                _combatController.Potion(_increased, STAT_MULT, STAT_MULT);
                return;
            }
            _combatController.PotionReset();
            SwitchAttachment(false);
            HideSfx();
            StopListening();
        }

        /// <summary>
        /// A knock-down, stun, shock, freeze or full-health loss of either character. A drink in progress is
        /// cancelled and the drinker gets its input back; it is freed too unless its block is no longer the drink's
        /// (its own mishap has set one, which its own end releases).
        /// </summary>
        private void Skip()
        {
            _skipSuperStat = true;
            bool drinking = _combatController._blockOnUse;
            _combatController._blockOnUse = false;
            _combatController.SwitchMovementPossibility(true);
            if (drinking && !_combatController._isSleep && _basicCharacter != null) _basicCharacter.IsBlocked = false;
            StopListening();
        }

        /// <summary>A rocket hit, burning, a hammer blow or a blast: the drink is cancelled and the drinker freed.</summary>
        private void SkipDamage()
        {
            _skipSuperStat = true;
            _combatController.UnBlockForUse(false);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION);
            StopListening();
        }

        public override void InActive()
        {
            if (_superStatsActive && _combatController != null)
            {
                _combatController.ReturnDefaultStat();
                SwitchSuperStat(false);
            }
            if (_reactive != null) core.coroutines.CoroutineHandler.StopRoutine(_reactive);
            _reactive = null;
            if (_enumeratorBuff != null) core.coroutines.CoroutineHandler.StopRoutine(_enumeratorBuff);
            _enumeratorBuff = null;
            _superStatsActive = false;
            _skipSuperStat = true;
            StopListening();
            base.InActive();
        }

        private void Listen()
        {
            if (_subs.IsListening) return;
            _subs.On(SuperPunchEvents.SKIP_SUPER_STAT, _skip).On(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE, _skipDamage);
        }

        private void StopListening() => _subs.Clear();
    }
}
