/*
 * Throws a grenade and times its blast with one coroutine at a time, held in _explosion.
 * ThrowingGrenade sizes, places and pushes the grenade, then starts ExplosionSequence, the fuse;
 * touching the opponent replaces the fuse with ContactSequence. Both sequences set off the
 * Grenade, open the ring through BlastWave and finish in StopExplosion, which resets everything
 * and takes the object off the pitch. _isThrow is up only while a touch may still set the grenade
 * off early. Derived classes can change the push, the contact rule and the way it leaves.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;
using platform.render;
using platform.tween;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The thrown grenade: it flies towards the opponent, ticks and explodes, or explodes at once on touching the
    /// opponent. Its blast wave is a ring whose radius grows from nothing to the blast radius.
    /// </summary>
    public class JokerSuperKick : Behaviour, ISuperKickGrenade
    {
        public Grenade _grenade;
        public Rigidbody2D _grenadeRigidbody2D;
        public CircleCollider2D _blastCollider2D;
        public Rigidbody2D _blastBody;
        public BlastWave _blastWave;
        public ParticleEmitter _trailRenderer;
        public ParticleEmitter _sfxControl;
        public JokerSuperKickSetting _setting;
        public JokerSuperKickSizeController _sizeController;
        public GameObject _trail, _shadow;
        public bool _isPlayer;
        public bool _isThrow;

        private Coroutine _explosion;
        private Tween _blastWaveTween;
        private bool _stopping;

        public bool IsThrow => _isThrow;

        protected internal override void OnEnable()
        {
            if (_trailRenderer != null) _trailRenderer.Enabled = true;
            // The grenade stays hidden until ExplosionSequence shows it at the throw.
            SwitchVisibleGrenade(false);
        }

        protected internal override void OnDisable() => StopExplosion();

        public virtual void StopExplosion()
        {
            // Deactivate switches the object off, which runs OnDisable and so calls this method
            // again; the flag makes that nested call return at once.
            if (_stopping) return;
            _stopping = true;
            if (_explosion != null) StopCoroutine(_explosion);
            _explosion = null;
            _isThrow = false;
            _grenade?.StopDetonate();
            if (_blastCollider2D != null) _blastCollider2D.GameObject.SetActive(false);
            _blastWaveTween?.Kill();
            _blastWaveTween = null;
            // The thrower's size applies to one throw only; ReSize chooses again at the next.
            _sizeController?.SetSizeGrenade(JokerSuperKickEnumSize.Standard);
            Deactivate();
            _stopping = false;
        }

        /// <summary>Leaves the pitch; the bomb goes back to its pool instead.</summary>
        protected virtual void Deactivate() => GameObject.SetActive(false);

        public void ThrowingGrenade(Vector3 startPosition, bool isPlayer)
        {
            _isPlayer = isPlayer;
            _sizeController?.ReSize(isPlayer);
            // From here OnTriggerEnter2D reacts to touches. If the check below ends the throw,
            // StopExplosion lowers the flag again.
            _isThrow = true;
            // The previous blast finished but its grenade was never stopped: this throw only stops it.
            if (_grenade != null && _grenade.GrenadeIsDetonate())
            {
                StopExplosion();
                return;
            }
            if (_blastCollider2D != null) _blastCollider2D.GameObject.SetActive(false);
            Transform.Position = startPosition;
            if (_grenadeRigidbody2D != null)
            {
                _grenadeRigidbody2D.Position = new Vector2(startPosition.X, startPosition.Y);
                // Motion left over from the last flight would add to the throw's force, so the
                // body starts at rest.
                _grenadeRigidbody2D.Velocity = Vector2.Zero;
                _grenadeRigidbody2D.AngularVelocity = 0f;
            }
            Throwing(isPlayer);
            // A coroutine needs an active object, so the fuse is lit only when this one is active
            // in the scene.
            if (GameObject.ActiveInHierarchy) _explosion = StartCoroutine(ExplosionSequence());
        }

        /// <summary>
        /// The player throws towards positive X and the opponent towards negative X, with the same
        /// power.
        /// </summary>
        public virtual void Throwing(bool isPlayer) =>
            _grenadeRigidbody2D?.AddForce(new Vector2(isPlayer ? _setting.ThrowPower : -_setting.ThrowPower, 0f));

        public virtual void ShowExplosion()
        {
            _sfxControl?.Emit(_sfxControl.MaxParticles);
            if (_trailRenderer != null) _trailRenderer.Enabled = false;
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            // The first hit on the opponent lowers _isThrow, so a character with several colliders
            // can't set the grenade off twice.
            if (!_isThrow || other == null || ContactRulesReplaced) return;
            if (Tagged(other, TagConstants.CharacterTags.AI_GOALKEEPER))
            {
                // The goalkeeper is reported but does not stop the grenade: it flies on and its
                // fuse keeps burning.
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
                return;
            }
            if (!Tagged(other, _isPlayer ? TagConstants.CharacterTags.AI_TAG : TagConstants.CharacterTags.PLAYER_TAG)) return;
            // The fuse has to stop first, or it would go on to open a second blast.
            if (_explosion != null) StopCoroutine(_explosion);
            _explosion = StartCoroutine(ContactSequence());
        }

        /// <summary>The bomb explodes on its fuse only, whatever it touches.</summary>
        protected virtual bool ContactRulesReplaced => false;

        private IEnumerator ExplosionSequence()
        {
            SwitchVisibleGrenade(true);
            EventManager.Invoke(FatalityEvents.FATALITY_BOMB_TICKING);
            yield return new WaitForSeconds(_setting.TimerToExplosion);
            _grenade?.Detonate();
            float detonation = _grenade != null ? _grenade.DurationBoom + _grenade.DurationIdleEnd : 0f;
            // The particles come TimingAdjustment before the clips end, and the ring opens as they
            // end. With clips of 1 and 0.5 seconds and an adjustment of 0.2, the wait is 1.3, then
            // the particles burst, and 0.2 later the ring opens. Max keeps the wait at zero when
            // the adjustment is longer than the clips.
            yield return new WaitForSeconds(MathF.Max(0f, detonation - _setting.TimingAdjustment));
            ShowExplosion();
            yield return new WaitForSeconds(_setting.TimingAdjustment);
            BlastWave(_isPlayer);
            yield return new WaitForSeconds(_setting.SpeedBlastWave);
            // Cleared first so that StopExplosion does not try to stop the very coroutine that is
            // calling it.
            _explosion = null;
            StopExplosion();
        }

        private IEnumerator ContactSequence()
        {
            _isThrow = false;
            _grenade?.Detonate();
            ShowExplosion();
            // Detonate only begins the grenade's countdown, so on contact the explosion event is
            // sent from here without waiting for it.
            EventManager.Invoke(FatalityEvents.FATALITY_EXPLOSION);
            BlastWave(_isPlayer);
            // The wait covers the whole growth of the ring, so StopExplosion can't hide it before
            // it reaches full radius.
            yield return new WaitForSeconds(_setting.SpeedBlastWave + _setting.TimingAdjustment);
            _explosion = null;
            StopExplosion();
        }

        /// <summary>The ring opens where the grenade lies and grows to the blast radius.</summary>
        public void BlastWave(bool isPlayer)
        {
            if (_blastCollider2D == null) return;
            Vector3 at = Transform.Position;
            if (_blastBody != null) _blastBody.Position = new Vector2(at.X, at.Y);
            _blastCollider2D.Transform.Position = at;
            // The ring is moved and shrunk before it is switched on, otherwise it would touch
            // bodies at its old place and radius. It starts at 0.01, and the tween keeps to the
            // same floor, so the radius is never zero.
            _blastCollider2D.Radius = 0.01f;
            _blastCollider2D.GameObject.SetActive(true);
            if (_blastWave != null) _blastWave._isPlayer = isPlayer;
            _blastWaveTween?.Kill();
            // The tween holds the collider it started with, whatever the field refers to later.
            CircleCollider2D ring = _blastCollider2D;
            _blastWaveTween = Tweens.To(() => ring.Radius, r => ring.Radius = MathF.Max(0.01f, r), _setting.RadiusBlastWave, _setting.SpeedBlastWave);
        }

        public void SwitchVisibleGrenade(bool isVisible)
        {
            _grenade?.SwitchGrenade(isVisible);
            _shadow?.SetActive(isVisible);
            _trail?.SetActive(isVisible);
            if (_trailRenderer != null) _trailRenderer.Enabled = isVisible;
        }

        /// <summary>
        /// Matches the collider's own tag or that of the object carrying its rigidbody, so a hit on
        /// a child collider counts as a hit on the character.
        /// </summary>
        protected static bool Tagged(Collider2D other, string tag)
        {
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null && rb.GameObject.Tag == tag;
        }
    }
}
