/*
 * Plays the super-hit clip for listed characters and runs the caller's action at the kick moment.
 * PlayAnimation filters the character, picks the early-release tweak and starts Throw, which swaps
 * to the custom skeleton, waits for the kick, then waits out the tweak before returning to idle.
 * OnComplete is false only between the start of a throw and its kick moment, while the stored
 * routine marks the throw as a whole.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match_ui.effects.characters;
using platform.engine;

namespace match.visuals
{
    /// <summary>
    /// A character's super-kick throw on the custom skeleton. The kick moment comes a tweak before the clip's end for
    /// the characters that release early; the caller's action runs there and <see cref="IsActive"/> turns true.
    /// An abort shows the everyday skeleton at once but lets the routine reach its kick moment.
    /// </summary>
    public sealed class SuperKickThrow : CharacterAnimation
    {
        public BasicCharacter _basicCharacter;
        public List<CharacterNames> _characterNames = new();
        public float _tweak;
        public bool _isPlayer;

        private readonly Subscriptions subs = new();
        private Coroutine _throwRoutine;
        private float _animationSpeedMultiplier = 1f;

        public bool IsThrowing => _throwRoutine != null;

        protected override void OnCreate()
        {
            base.OnCreate();
            // Starts true so that IsActive already holds before the first throw.
            OnComplete = true;
            subs.On(UniqueSuperKickEvents.DISABLE_CHARACTER_SUPER_KICK_ANIMATION, Abort);
        }

        protected internal override void OnDisable()
        {
            if (_throwRoutine != null) StopCoroutine(_throwRoutine);
            _throwRoutine = null;
        }

        protected internal override void OnDestroy() => subs.Clear();

        public bool IsActive() => OnComplete;

        public void SetPlayer(bool isPlayer) => _isPlayer = isPlayer;

        public void SetSpeedMultiplier(float value) => _animationSpeedMultiplier = value;

        public bool IsTweakingAnimation() => _basicCharacter != null && _characterNames.Contains(_basicCharacter.CharacterName);

        public void PlayAnimation(IReadOnlyList<CharacterNames> characterNames, Action action)
        {
            if (!GameObject.ActiveSelf || !GameObject.ActiveInHierarchy || !Listed(characterNames)) return;
            // Characters outside the tweak list get 0, so their kick comes at the clip's end.
            float tweak = IsTweakingAnimation() ? _tweak : 0f;
            OnComplete = false;
            // A throw replaced before its kick moment never runs its action.
            if (_throwRoutine != null) StopCoroutine(_throwRoutine);
            _throwRoutine = StartCoroutine(Throw(tweak, action));
        }

        public void PlayIdleAnimation(IReadOnlyList<CharacterNames> characterNames)
        {
            if (Listed(characterNames)) PlayAnimationCharacter(_idle, false);
        }

        public override void SwipeCharacter(bool value)
        {
            base.SwipeCharacter(value);
            EventManager<bool>.Invoke(_isPlayer ? GameEvents.SWIPE_CHARACTER : GameEvents.SWIPE_AI_CHARACTER, !value);
            if (_customSkeleton?.Skeleton == null) return;
            // Clears what the last clip left on the bones; the update by 0 seconds applies the
            // pose without moving time on.
            _customSkeleton.Skeleton.SetToSetupPose();
            _customSkeleton.UpdateSkeleton(0f);
        }

        /// <summary>
        /// A missing character or a null list counts as not listed, so nothing plays.
        /// </summary>
        private bool Listed(IReadOnlyList<CharacterNames> names)
        {
            if (_basicCharacter == null || names == null) return false;
            for (int i = 0; i < names.Count; i++)
                if (names[i] == _basicCharacter.CharacterName) return true;
            return false;
        }

        private IEnumerator Throw(float tweak, Action action)
        {
            SwipeCharacter(true);
            float length = GetAnimationDurationByName(CharacterAnimationNames.SuperHit);
            // Zero or a negative multiplier falls back to 1, which keeps the division below valid.
            float multiplier = _animationSpeedMultiplier > 0f ? _animationSpeedMultiplier : 1f;
            SetTimeScale(multiplier);
            PlayAnimationCharacter(CharacterAnimationNames.SuperHit, false);

            // A 1.2 s clip with tweak 0.2 at multiplier 2 waits 0.5 s. The remaining 0.2 s of the
            // clip then runs at normal speed, so the second wait is not divided.
            yield return new WaitForSeconds((length - tweak) / multiplier);
            OnComplete = true;
            SetTimeScale(1f);
            action?.Invoke();

            yield return new WaitForSeconds(tweak);
            // A character blocked at this moment (knocked down, frozen) keeps the throw's last pose until the next throw or abort.
            if (_basicCharacter != null && _basicCharacter.IsBlocked) yield break;
            PlayAnimationCharacter(_idle, false);
            SwipeCharacter(false);
            _throwRoutine = null;
        }

        private void Abort()
        {
            // The routine field also stays set after Throw's early exit for a blocked character,
            // so an abort can still bring the everyday skeleton back from the held pose.
            if (_throwRoutine != null) SwipeCharacter(false);
            _animationSpeedMultiplier = 1f;
        }
    }
}
