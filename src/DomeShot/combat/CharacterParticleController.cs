/*
 * Switches a character's aura objects on and off in answer to events, from OnEnable until
 * OnDisable. Each aura has a flag for whether it is wanted and an object that shows it. The
 * ChangeStateFor methods set both, while pausing touches only the objects, so resuming can work
 * from the flags. The same class serves both sides, and _isPlayer decides which events and auras
 * concern this instance.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace combat
{
    /// <summary>
    /// The aura particles that match modifiers put on a character. A fall hides them; the get-up shows again exactly
    /// those still wanted, since only the aura requests change which ones are.
    /// </summary>
    public sealed class CharacterParticleController : Behaviour
    {
        public bool _isPlayer;
        public GameObject _increasedSpeedParticle;
        public GameObject _stunsImmunityParticle;
        public GameObject _immunityParticle;
        public GameObject _infectiveParticle;
        public GameObject _invulnerabilityEffect;

        /// <summary>
        /// True while an aura is wanted, even if it is hidden at the moment. Only the
        /// ChangeStateFor methods write these.
        /// </summary>
        private bool _increasedSpeed, _stunsImmunity, _immunity, _infective, _invulnerability;
        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            // Without this check a second enable would register every handler twice.
            if (subs.IsListening) return;
            subs.On<bool>(ParticleEvents.PAUSE_PARTICLES, TryPauseParticles)
                .On<bool>(ParticleEvents.RESUME_PARTICLES, TryResumeParticles)
                .On<bool>(MagicSpellEvents.ON_ENEMY_VISIBLE_STATUS_CHANGE, ChangeParticlesActivity)
                .On<bool>(ParticleEvents.INCREASED_SPEED, ChangeStateForIncreasedSpeed)
                .On<bool>(ParticleEvents.STUNS_IMMUNITY_AURA, ChangeStateForStunsImmunityParticle)
                .On<bool>(ParticleEvents.CHANGE_INFECTIVE_PARTICLES, ChangeStateForInfectiveParticle)
                .On<bool>(ParticleEvents.CHANGE_INVULNERABILITY_AURA, ChangeStateForInvulnerabilityParticle)
                .On<bool>(ParticleEvents.CHANGE_IMMUNITY_AURA, ChangeStateForImmunityParticle);
        }

        /// <summary>
        /// Only the subscriptions go; the flags keep their values, and aura events raised while
        /// disabled are missed.
        /// </summary>
        protected internal override void OnDisable() => subs.Clear();

        private void TryPauseParticles(bool isPlayer)
        {
            // The event's bool names the side it is meant for, not on or off, so the other side's
            // instance ignores it.
            if (isPlayer == _isPlayer) PauseParticles();
        }

        private void TryResumeParticles(bool isPlayer)
        {
            if (isPlayer == _isPlayer) ResumeParticles();
        }

        /// <summary>
        /// Here the bool is the visibility itself: true brings the wanted auras back and false
        /// hides them.
        /// </summary>
        private void ChangeParticlesActivity(bool isActive)
        {
            if (isActive) ResumeParticles();
            else PauseParticles();
        }

        public void PauseParticles()
        {
            // The flag stays true after hiding, because ResumeParticles relies on it. Clearing it
            // here would lose the aura for good.
            if (_increasedSpeed) Show(_increasedSpeedParticle, false);
            if (_stunsImmunity) Show(_stunsImmunityParticle, false);
            if (_immunity) Show(_immunityParticle, false);
            if (_infective) Show(_infectiveParticle, false);
            if (_invulnerability) Show(_invulnerabilityEffect, false);
        }

        public void ResumeParticles()
        {
            // Going through the setter with true leaves the flag as it was and shows the object
            // again; auras that were never requested, or were switched off during the pause, stay
            // hidden.
            if (_increasedSpeed) ChangeStateForIncreasedSpeed(true);
            if (_stunsImmunity) ChangeStateForStunsImmunityParticle(true);
            if (_immunity) ChangeStateForImmunityParticle(true);
            if (_infective) ChangeStateForInfectiveParticle(true);
            if (_invulnerability) ChangeStateForInvulnerabilityParticle(true);
        }

        public void ChangeStateForIncreasedSpeed(bool enable)
        {
            // This aura belongs to the bot's side. Returning before the flag is set keeps a later
            // resume from showing it on the player.
            if (_isPlayer) return;
            _increasedSpeed = enable;
            Show(_increasedSpeedParticle, enable);
        }

        public void ChangeStateForStunsImmunityParticle(bool enable)
        {
            if (_isPlayer) return;
            _stunsImmunity = enable;
            Show(_stunsImmunityParticle, enable);
        }

        public void ChangeStateForInfectiveParticle(bool enable)
        {
            // The check is the reverse of the other four: the infective aura appears only on the
            // player's instance.
            if (!_isPlayer) return;
            _infective = enable;
            Show(_infectiveParticle, enable);
        }

        public void ChangeStateForInvulnerabilityParticle(bool enable)
        {
            // Both sides' instances receive this event, so the player's has to drop it here.
            if (_isPlayer) return;
            _invulnerability = enable;
            Show(_invulnerabilityEffect, enable);
        }

        public void ChangeStateForImmunityParticle(bool enable)
        {
            if (_isPlayer) return;
            _immunity = enable;
            Show(_immunityParticle, enable);
        }

        /// <summary>
        /// An aura with no object assigned is skipped, though its flag is still kept.
        /// </summary>
        private static void Show(GameObject aura, bool on) => aura?.SetActive(on);
    }
}
