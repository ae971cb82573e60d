using System.Collections;

namespace boosts.modifiers
{
    /// <summary>An interval modifier whose effect switches on once and stays on until the modifier switches it off.</summary>
    public abstract class DisposableModificator : BaseInterval
    {
        public override IEnumerator MainModSteam(float duration, float frequencyMin, float frequencyMax)
        {
            if (!_isActive) yield break;
            yield return ModifierWaits.For(ModifierWaits.Between(frequencyMin, frequencyMax));
            if (!_activePossibility)
            {
                while (!_activePossibility && _isActive) yield return null;
                yield return ModifierWaits.For(DURATION_AFTER_WAIT);
            }
            if (_isActive) SwitchMod(true);
        }
    }
}
