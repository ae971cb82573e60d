using System.Collections;
using configs.Constants;
using core.eventsystem;
using match_ui.effects;
using platform.engine;

namespace combat.effects
{
    /// <summary>An electric shock: the character lies for the shock's whole seconds and gets up unhealed.</summary>
    public sealed class Shock : Effect
    {
        // The sparks go out a moment before the character is back up.
        private const float SPARK_LEAD = 0.1f;

        public Shock(EffectName name, SfxName sfxName, float duration)
        {
            EffectName = name;
            SfxName = sfxName;
            _effectTime = duration;
        }

        public override void Active() => _enumeratorBuff = Run(ShockActive());

        private IEnumerator ShockActive()
        {
            if (_combatController == null || !_combatController.Shock((int)_effectTime)) yield break;
            EventManager.Invoke(SuperSpellSoundEvent.ELECTROSHOCK_ON_ENEMY);
            _isActive = true;
            _isEnumerable = true;
            ShowSfx();
            yield return new WaitForSeconds(_effectTime - SPARK_LEAD);
            HideSfx();
            _isActive = false;
            _isEnumerable = false;
        }
    }
}
