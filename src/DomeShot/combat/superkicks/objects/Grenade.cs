/*
 * Drives a bomb through idle, countdown and blast, using the clip lengths of its skeleton as the
 * clock. Detonate starts two coroutines side by side: one sends the ticks, the other waits out the
 * countdown clip, starts the blast and raises _isDetonate when the blast clip is over.
 * StopDetonate returns the look and the flag to idle, and enabling or disabling the object does so
 * too. The derived grenade keeps this sequence but silences the explosion event and removes the
 * wave picture on its own timer.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The bomb's own look and sound: an idle loop, a ticking countdown and the blast. Callers place it, set it
    /// off and decide whom the blast hurts.
    /// </summary>
    public class Grenade : Behaviour
    {
        public const int COUNT_SOUND_GRENADE = 5;
        /// <summary>
        /// Seconds from the start of the blast clip to the explosion event.
        /// </summary>
        public const float WAIT_TO_BOOM = 0.55f;

        /// <summary>Called whenever the grenade is reset.</summary>
        public readonly List<Action> OnCompleteEvent = new();

        public SkeletonAnimation _skeletonAnimation;
        public Renderer _meshRenderer;
        public string _idle = ThrownRigNames.GRENADE_IDLE;
        public string _idleEnd = ThrownRigNames.GRENADE_IDLE_END;
        public string _boom = ThrownRigNames.GRENADE_BOOM;
        public bool _isFatality;
        /// <summary>
        /// Raised only when the blast clip has run out, not when the countdown starts; StopDetonate
        /// lowers it.
        /// </summary>
        public bool _isDetonate;

        private Coroutine _sequence, _ticking, _boomSound;

        public tween.FireGrenadeTween FireGrenadeTween { get; private set; }
        public Renderer MeshRenderer => _meshRenderer;
        public float DurationBoom { get; private set; }
        public float DurationIdleEnd { get; private set; }

        protected internal override void Awake() => FireGrenadeTween = GetComponent<tween.FireGrenadeTween>();

        protected internal override void OnEnable()
        {
            // Both lengths must be known before Detonate, which takes its waits from them. A
            // missing skeleton or clip gives 0.
            DurationIdleEnd = Duration(_idleEnd);
            DurationBoom = Duration(_boom);
            StopDetonate();
        }

        protected internal override void OnDisable()
        {
            StopRoutines();
            StopDetonate();
        }

        public void Detonate()
        {
            // A second call restarts the countdown from its beginning instead of running two side
            // by side.
            StopRoutines();
            _ticking = StartCoroutine(SoundFlashingGrenade());
            Play(_idleEnd, false);
            _sequence = StartCoroutine(Sequence());
        }

        public void StopDetonate()
        {
            // Callbacks run before the flag is lowered, so they still see the old _isDetonate.
            // OnEnable and OnDisable come through here as well, so they also run when nothing was
            // detonated.
            for (int i = 0; i < OnCompleteEvent.Count; i++) OnCompleteEvent[i]?.Invoke();
            Play(_idle, true);
            _isDetonate = false;
        }

        public bool GrenadeIsDetonate() => _isDetonate;

        public void SwitchGrenade(bool isActive)
        {
            if (_meshRenderer != null) _meshRenderer.Enabled = isActive;
        }

        public virtual void PlayBoomAnimation()
        {
            EventManager.Invoke(FatalityEvents.FATALITY_DETONATION_OFF);
            Play(_boom, false);
            _boomSound = StartCoroutine(PlayBoomSound());
        }

        public virtual IEnumerator PlayBoomSound()
        {
            yield return new WaitForSeconds(WAIT_TO_BOOM);
            EventManager.Invoke(FatalityEvents.FATALITY_EXPLOSION);
        }

        protected internal override void OnTriggerEnter2D(platform.physics.Collider2D other)
        {
            // Only a fatality grenade reports its bounces, and only those on the ground.
            if (_isFatality && other != null && other.GameObject.Tag == TagConstants.StadiumTags.GROUND_TAG)
                EventManager.Invoke(FatalityEvents.FATALITY_GRENADE_BOUNCING);
        }

        // The five ticks spread evenly over the countdown, the first at its start.
        private IEnumerator SoundFlashingGrenade()
        {
            for (int i = 0; i < COUNT_SOUND_GRENADE; i++)
            {
                EventManager.Invoke(FatalityEvents.FATALITY_BOMB_TICKING);
                // For a countdown clip of 2 seconds the wait is 0.4, so the ticks come at 0, 0.4,
                // 0.8, 1.2 and 1.6 seconds and the last wait ends with the clip.
                yield return new WaitForSeconds(DurationIdleEnd / COUNT_SOUND_GRENADE);
            }
            _ticking = null;
        }

        private IEnumerator Sequence()
        {
            yield return new WaitForSeconds(DurationIdleEnd);
            PlayBoomAnimation();
            yield return new WaitForSeconds(DurationBoom);
            _sequence = null;
            // The flag comes after the blast clip, so GrenadeIsDetonate stays false through the
            // countdown and the blast. A fatality grenade is used once and destroys itself here.
            _isDetonate = true;
            if (_isFatality) GameObject.Destroy(GameObject);
        }

        private void StopRoutines()
        {
            // Stopping the sound routine within its first 0.55 seconds means the explosion event
            // is not sent.
            if (_sequence != null) StopCoroutine(_sequence);
            if (_ticking != null) StopCoroutine(_ticking);
            if (_boomSound != null) StopCoroutine(_boomSound);
            _sequence = _ticking = _boomSound = null;
        }

        private void Play(string clip, bool loop)
        {
            // The clip is looked up first, so a skeleton without it simply keeps its present
            // animation.
            if (_skeletonAnimation?.AnimationState != null && _skeletonAnimation.SkeletonData?.FindAnimation(clip) != null)
                _skeletonAnimation.AnimationState.SetAnimation(0, clip, loop);
        }

        private float Duration(string clip) => _skeletonAnimation?.SkeletonData?.FindAnimation(clip)?.Duration ?? 0f;
    }

    /// <summary>The bomber modifier's grenade: its blast wave picture goes early, and the modifier sounds the explosion itself.</summary>
    public sealed class BombermanGrenade : Grenade
    {
        public const string BLAST_WAVE_NAME = "wave";

        public float _blastWaveDisableTime;

        public override void PlayBoomAnimation()
        {
            base.PlayBoomAnimation();
            StartCoroutine(ClearWave());
        }

        public override IEnumerator PlayBoomSound()
        {
            // The base blast still starts this coroutine; ending it at once keeps
            // FATALITY_EXPLOSION from being sent here.
            yield break;
        }

        private IEnumerator ClearWave()
        {
            // The time counts from the start of the blast clip, because the base method has just
            // set that clip playing.
            yield return new WaitForSeconds(_blastWaveDisableTime);
            _skeletonAnimation?.SetAttachment(BLAST_WAVE_NAME, null);
        }
    }
}
