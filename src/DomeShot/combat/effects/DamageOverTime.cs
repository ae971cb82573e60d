using System.Collections;
using configs.Constants;
using core.eventsystem;
using match;
using match_ui.effects;
using platform.engine;

namespace combat.effects
{
    /// <summary>
    /// Burning: a hit every tick while the effect lasts. The test comes before each wait, so the tick that was
    /// waiting when the effect ended still lands (seven or eight ticks in four seconds).
    /// </summary>
    public sealed class DamageOverTime : Effect
    {
        public readonly float _damageOverTime;
        public int _increasedDamage;
        private readonly float _tick;
        private readonly Subscriptions _subs = new();

        public DamageOverTime(float effectTime, float damageOverTime, float tick, SfxName sfxName)
        {
            EffectName = EffectName.DamageOverTime;
            SfxName = sfxName;
            _effectTime = effectTime;
            _damageOverTime = damageOverTime;
            _tick = tick;
            _subs.On<float>(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, IncreaseDamageForPlayer);
        }

        public void Dispose() => _subs.Clear();

        public override void Active()
        {
            if (_combatController == null || _combatController.Immune) return;
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
            _enumeratorBuff = Run(Burn());
        }

        private IEnumerator Burn()
        {
            _isActive = true;
            _isEnumerable = true;
            ShowSfx();
            Run(Ticks());
            yield return new WaitForSeconds(_effectTime);
            _isActive = false;
            _isEnumerable = false;
            HideSfx();
        }

        private IEnumerator Ticks()
        {
            var wait = new WaitForSeconds(_tick);
            // A wait that ends on the very frame the burning does is the last one, whichever routine runs first.
            float burnt = 0f;
            while (_isActive && burnt < _effectTime)
            {
                yield return wait;
                burnt += _tick;
                _combatController?.ReceiveDamage(CheckDamage());
            }
        }

        public float CheckDamage() =>
            _increasedDamage != 0 && _basicCharacter != null && _basicCharacter.Type == BasicCharacter.CharacterType.Player
                ? _increasedDamage
                : _damageOverTime;

        public void IncreaseDamageForPlayer(float value)
        {
            if (value < 0f)
            {
                _increasedDamage = 0;
                return;
            }
            _increasedDamage = (int)(_damageOverTime + MathF.Round(_damageOverTime * value, MidpointRounding.ToEven));
        }
    }
}
