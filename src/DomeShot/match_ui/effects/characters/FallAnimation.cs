/*
 * Runs a knock-down as a chain of waits. PlayAnimationFall stores the clip, direction and lying
 * time in fields and starts the first wait, which opens with BeginFall; once the clip's length has
 * passed, LieDown starts the second, and GetUp then hands over to UpAnimation. That class calls
 * back into SetupDefaultPosition when the character stands or is reset, so the two share the foot
 * collider's position. Cancel, run by events, breaks the chain at whatever stage it has reached
 * and returns the character to idle.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;
using platform.render;
using platform.tween;

namespace match_ui.effects.characters
{
    /// <summary>
    /// The knock-down: the character falls sideways under stars, lies for the fall's lying time and then gets up
    /// through its <see cref="UpAnimation"/>. A goal or the end of play cuts it short and stands the character up at once.
    /// </summary>
    public sealed class FallAnimation : CharacterAnimation
    {
        /// <summary>
        /// Bounds, in the moved transform's local X, for where a fall may end.
        /// </summary>
        public const float MinFallX = -10.8f;
        public const float MaxFallX = 8.9f;

        public string _fallAnimationBack;
        public string _fallAnimationForward;
        public Vector2 _up;
        /// <summary>
        /// The configured lying time, here only handed out by GetAddDuration; the running fall
        /// waits for _additionalDuration instead.
        /// </summary>
        public float _addDuration;
        public Transform _targetMoveTween;
        public List<GameObject> _gameObjectsEnableOnFall = new();
        public BoxCollider2D _characterCollider2D;
        public UpAnimation _animationUp;
        public BasicCharacter _basicCharacter;
        public GameObject _disableOnFall;
        public GameObject _gameObjectColliderFoot;
        public ParticleEmitter _starsParticleSystem;
        public ParticleEmitter _starsForStunParticleSystem;
        public ParticleEmitter _dustFromHammer;
        public FallAnimationSetting _animationSetting;
        public float _defaultPositionY;

        private readonly Subscriptions subs = new();
        // The sideways move: one kept tween, played again at every fall over that fall's clip length.
        private ValueTween<float> _move;
        private Vector3 _savedFootPosition;
        private bool _footSaved;
        private float _additionalDuration;
        private bool _falling;
        /// <summary>
        /// BeginFall is a kept delegate without parameters, so the direction and clip of the
        /// current fall reach it through these two fields.
        /// </summary>
        private bool _fallMirrored;
        private string _fallClip;

        // The fall's two waits (the clip, then lying) and the thuds': made once, run again at every knock-down.
        // A thud still waiting when the character falls again is heard too, so they come from a pool.
        private WaitThen _fallRoutine, _lyingRoutine;
        // One maker for the prefill and every take: a lambda's delegate is made at its first use, in play otherwise.
        private static readonly Func<WaitThen> NewSoundRoutine = static () => new WaitThen(null, null, 1, FallTouch);
        private readonly RoutinePool<WaitThen> _soundRoutines = new RoutinePool<WaitThen>().Prefill(2, NewSoundRoutine);

        /// <summary>
        /// Turns false as the get-up begins, not when the character stands; UpAnimation's
        /// OnComplete covers the rise.
        /// </summary>
        public bool IsFalling => _falling;

        protected internal override void Start()
        {
            // PlayAnimationFall and LieDown repeat these guards, so a fall asked for before Start
            // has run still finds its waits.
            _fallRoutine ??= new WaitThen(BeginFall, null, 1, LieDown);
            _lyingRoutine ??= new WaitThen(null, null, 1, GetUp);
            BuildMoves();
            _starsParticleSystem?.Reserve();
            _starsForStunParticleSystem?.Reserve();
            _dustFromHammer?.Reserve();
        }

        protected internal override void OnEnable()
        {
            SwipeCharacter(false);
            subs.On(GameEvents.DISABLE_FALL, Cancel)
                .On(GameEvents.ON_GOAL, OnGoal)
                .On<bool>(SuperPunchEvents.ON_DESTROY_HAMMER, OnHammer)
                .On(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH, HideFireAfterMatch);
        }

        // Made before the first fall (the clip's length is known only then: each fall gives it anew), paused.
        private void BuildMoves()
        {
            // A tween that is still active is kept; a new one is made only at first or after
            // Cancel has killed it.
            if (_targetMoveTween == null || _move != null && _move.IsActive) return;
            _move = _targetMoveTween.TweenLocalPositionX(_targetMoveTween.LocalPosition.X, 0f).SetAutoKill(false);
            _move.Pause();
        }

        private void HideFireAfterMatch() => _basicCharacter?.DisableOverPowerAnimation(true);

        protected internal override void OnDisable() => subs.Clear();

        public float GetAddDuration() => _addDuration;

        /// <summary>
        /// Counts for the current fall only if set before LieDown reads it, and the next
        /// PlayAnimationFall overwrites it.
        /// </summary>
        public void SetAddDuration(float duration) => _additionalDuration = duration;

        public void PlayAnimationFall(bool isMirror, float newAddDuration)
        {
            if (!GameObject.ActiveInHierarchy) return;
            if (_basicCharacter != null && _basicCharacter.Type == BasicCharacter.CharacterType.Player)
                EventManager.Invoke(GameEvents.ON_CHARACTER_FALL);
            _additionalDuration = newAddDuration;
            if (_starsParticleSystem != null)
            {
                _starsParticleSystem.GameObject.SetActive(true);
                _starsParticleSystem.Play();
            }
            // Taken before the fall starts, since AdjustYPosition and the get-up's rise both
            // change the foot's height and PutFootBack needs the earlier one.
            SaveFootPosition();
            OnComplete = false;
            string clip = isMirror ? _fallAnimationForward : _fallAnimationBack;
            // One length serves both the wait and the sideways move, so the character stops
            // sliding as the clip ends.
            DurationAnimation = GetAnimationDurationByName(clip);
            // A second knock-down may come while the first is still running; its old lying wait
            // would otherwise call GetUp in the middle of the new fall.
            StopFall();
            _fallClip = clip;
            _fallMirrored = isMirror;
            _falling = true;
            _fallRoutine ??= new WaitThen(BeginFall, null, 1, LieDown);
            _fallRoutine.ForSeconds(DurationAnimation).Start(this);
        }

        private void StopFall()
        {
            _fallRoutine?.Stop();
            _lyingRoutine?.Stop();
        }

        private void BeginFall()
        {
            string clip = _fallClip;
            bool isMirror = _fallMirrored;
            _basicCharacter?.DisableOverPowerAnimation(true);
            // Stays off through the fall and the lying time; GetUp or Cancel turns it on again.
            if (_characterCollider2D != null) _characterCollider2D.Enabled = false;
            SwipeCharacter(true);
            SwipeObject(_hideShowObjects, false);
            SwipeObject(_gameObjectsEnableOnFall, true);
            if (_basicCharacter != null) _animationSetting?.AdjustYPosition(_basicCharacter.CharacterName);
            MoveSideways(isMirror);

            PlayAnimationCharacter(clip, false);
            PutFootBack();
            // The thud has its own wait, timed by the skin, and StopFall does not touch it.
            _soundRoutines.Take(NewSoundRoutine).ForSeconds(WaitingSoundFall()).Start(this);
        }

        /// <summary>
        /// Runs when the clip's time is up. With a 1 s clip and a lying time of 0.5 s, GetUp
        /// follows about 1.5 s after the fall began.
        /// </summary>
        private void LieDown()
        {
            _disableOnFall?.SetActive(false);
            _lyingRoutine ??= new WaitThen(null, null, 1, GetUp);
            _lyingRoutine.ForSeconds(_additionalDuration).Start(this);
        }

        private void GetUp()
        {
            StopStars();
            _falling = false;
            if (_animationUp != null) _animationUp.PlayUpAnimation();
            // The collider is back while the character is still rising; the layer UpAnimation sets
            // is what keeps the ball off it until it stands.
            if (_characterCollider2D != null) _characterCollider2D.Enabled = true;
        }

        private void MoveSideways(bool isMirror)
        {
            if (_targetMoveTween == null) return;
            float x = _targetMoveTween.LocalPosition.X + (isMirror ? Mirroring(_up.X) : _up.X);
            // Near the edge the slide is shortened: from 8.5 with a step of 1 the target would be
            // 9.5, so the character stops at 8.9.
            x = Math.Clamp(x, MinFallX, MaxFallX);
            // When the kept tween can't be replayed, it is dropped and a fresh one made, so the
            // fall still moves.
            if (_move != null && _move.Replay(x, DurationAnimation)) return;
            _move?.Kill();
            _move = _targetMoveTween.TweenLocalPositionX(x, DurationAnimation).SetAutoKill(false);
        }

        private static void FallTouch() => EventManager.Invoke(AnimationSoundEvent.ANIMATION_FALL_TOUCH);

        private float WaitingSoundFall()
        {
            // A character with no body set is treated like the player, and a missing skin gives no
            // delay.
            data.catalogue.SkinSet skin = _basicCharacter != null && _basicCharacter.Type == BasicCharacter.CharacterType.AI
                ? core.Game.AiSkin
                : core.Game.CurrentSkinSet;
            return skin?.WaitingSoundFall ?? 0f;
        }

        private void Cancel()
        {
            PlayAnimationCharacter(_idle, true);
            // The kill must come before BuildMoves, which leaves an active tween alone and would
            // then keep the old slide.
            if (_targetMoveTween != null) Tweens.Kill(_targetMoveTween);
            // Made again here, at the goal or the end of play, not at the next fall.
            BuildMoves();
            StopFall();
            _falling = false;
            StopStars();
            if (_characterCollider2D != null) _characterCollider2D.Enabled = true;
            // Stops a rise already under way and, through DefaultState, calls back to put the foot
            // in its saved place.
            _animationUp?.DisableUp();
            _disableOnFall?.SetActive(false);
        }

        private void OnGoal()
        {
            Cancel();
            SetupDefaultPosition(false);
        }

        private void StopStars()
        {
            // Concerns only the stars of the fall; the stun stars are switched separately by
            // EnableStarsForStun.
            if (_starsParticleSystem == null) return;
            _starsParticleSystem.Stop();
            _starsParticleSystem.GameObject.SetActive(false);
        }

        private void OnHammer(bool isPlayer)
        {
            if (_dustFromHammer == null || _basicCharacter == null) return;
            // The event names the side that was hit, so each character compares it with its own
            // type and ignores the other's blow.
            bool mine = isPlayer ? _basicCharacter.Type == BasicCharacter.CharacterType.Player : _basicCharacter.Type == BasicCharacter.CharacterType.AI;
            if (mine) _dustFromHammer.Play();
        }

        /// <summary>True while the stun stars circle the head.</summary>
        public bool StarsShown => _starsForStunParticleSystem != null && _starsForStunParticleSystem.GameObject.ActiveSelf;

        public void EnableStarsForStun(bool enable)
        {
            if (_starsForStunParticleSystem == null) return;
            GameObject stars = _starsForStunParticleSystem.GameObject;
            // Asking again for the state already set does nothing, so repeated calls don't restart
            // the stars.
            if (stars.ActiveSelf == enable) return;
            stars.SetActive(enable);
            if (enable) _starsForStunParticleSystem.Play();
            else _starsForStunParticleSystem.Stop();
        }

        /// <summary>
        /// False restores only the foot; true also sets the body to its default height, keeping X
        /// so it stands where the slide left it.
        /// </summary>
        public void SetupDefaultPosition(bool isPosition)
        {
            PutFootBack();
            if (!isPosition || _basicCharacter == null) return;
            Vector3 p = _basicCharacter.Transform.Position;
            _basicCharacter.Transform.Position = new Vector3(p.X, _defaultPositionY, p.Z);
        }

        private void SaveFootPosition()
        {
            if (_gameObjectColliderFoot == null) return;
            _savedFootPosition = _gameObjectColliderFoot.Transform.LocalPosition;
            _footSaved = true;
        }

        // Before the first fall there is nothing to put back: the foot stays where the character was built with it.
        private void PutFootBack()
        {
            if (_footSaved && _gameObjectColliderFoot != null) _gameObjectColliderFoot.Transform.LocalPosition = _savedFootPosition;
        }
    }
}
