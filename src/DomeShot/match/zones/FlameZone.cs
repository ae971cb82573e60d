using System.Collections;
using combat;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match.zones
{
    /// <summary>A fire zone: burns its victim once every half second while the victim stands inside.</summary>
    public sealed class FlameZone : EffectZone
    {
        public const float TICK = 0.5f;

        private static readonly WaitForSeconds Tick = new(TICK);

        public int _dealDamage = 10;
        public int _increasedDamage;

        public int TickDamage => _increasedDamage != 0 && _target == OwnerEffect.Player ? _increasedDamage : _dealDamage;

        public override void ActiveZone(float zonePositionX, OwnerEffect target)
        {
            _targetInZone = false;
            base.ActiveZone(zonePositionX, target);
            _isEffect = true;
            _zoneEnumerator = StartCoroutine(LifeTime());
        }

        private IEnumerator LifeTime()
        {
            _sfxZone?.Play();
            _isActiveZone = true;
            _effectZoneEnumerator = StartCoroutine(Damage());
            yield return new WaitForSeconds(_zoneLifeTime);
            _sfxZone?.Stop();
            EndRun();
            _zoneEnumerator = null;
        }

        private IEnumerator Damage()
        {
            // The wait that was running when the lifetime ended still ends in a tick.
            while (_isActiveZone)
            {
                yield return Tick;
                if (_targetInZone) DealTick();
            }
            _effectZoneEnumerator = null;
        }

        private void DealTick() => EventManager<float>.Invoke(ZoneEffect.DAMAGE_IN_ZONE + VictimName(_target), TickDamage);

        /// <summary>
        /// The stronger-bot modifier's fraction (below 0: back to normal). The zone controller passes it on, since
        /// the modifier is announced at kick-off, while the zones still lie inactive.
        /// </summary>
        public void IncreaseDamage(float fraction)
        {
            if (fraction < 0f)
            {
                _increasedDamage = 0;
                return;
            }
            _increasedDamage = _dealDamage + (int)MathF.Round(_dealDamage * fraction, MidpointRounding.ToEven);
        }
    }
}
