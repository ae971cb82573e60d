/*
 * Shows or hides one particle emitter for the immunity effect; an unknown effect value or an
 * unassigned emitter makes the call do nothing.
 */
using platform.engine;
using platform.render;

namespace combat
{
    public enum CharacterVisualEffect
    {
        Immunity = 0,
    }

    /// <summary>The impregnability glow of a character, switched by the modifiers that make it untouchable.</summary>
    public sealed class VisualEffectController : Behaviour
    {
        public ParticleEmitter _impregnabilityParticleSystem;

        public void SetUpCurrentParticle(CharacterVisualEffect name, bool isActive)
        {
            if (name != CharacterVisualEffect.Immunity || _impregnabilityParticleSystem == null) return;
            // The object is activated before Play, so playback starts on an active object.
            _impregnabilityParticleSystem.GameObject.SetActive(isActive);
            if (isActive) _impregnabilityParticleSystem.Play();
            else _impregnabilityParticleSystem.Stop();
        }
    }
}
