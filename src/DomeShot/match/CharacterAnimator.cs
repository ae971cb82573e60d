/*
 * Plays a character's animations by setting parameters on its animator, and raises the game events
 * that go with attacks. Many one-shot animations first call Rebind, which drops whatever is
 * playing, and only then set their parameters, since values set earlier would be lost. Without an
 * animator the visual part is skipped, while events and the hit callback still go out.
 * AnimationSkin is shared by kicks, melee and goal reactions, so each of these writes it before
 * its trigger.
 */
using core.coroutines;
using core.eventsystem;
using configs.Constants;
using platform.engine;
using platform.render.animation;
using platform.render;

namespace match
{
    /// <summary>
    /// A character's animation wrapper over the animator of its skeleton object: every animation of a character
    /// goes through it by the shared names, and it keeps the clip lengths the timings follow.
    /// </summary>
    public sealed class CharacterAnimator
    {
        public const float DELAY_FOR_WITCHER_HIT_SOUND = 0.5f;

        private readonly Animator _animator;
        private readonly BasicCharacter _character;
        /// <summary>
        /// Clip name to length, filled once in the constructor and matched by exact, case-sensitive
        /// name.
        /// </summary>
        private readonly Dictionary<string, float> _clipLengths = new(StringComparer.Ordinal);

        public CharacterAnimator(BasicCharacter character, Animator animator)
        {
            _character = character;
            _animator = animator;
            if (animator?.Controller == null) return;
            IReadOnlyList<AnimationClip> clips = animator.Controller.AnimationClips;
            // If two clips share a name, the later one's length is kept.
            for (int i = 0; i < clips.Count; i++) _clipLengths[clips[i].Name] = clips[i].Length;
        }

        public bool InCombatAnimation { get; private set; }
        public Animator Animator => _animator;

        /// <summary>
        /// An unknown name gives 0 rather than an error, so a timing built on it does not wait at
        /// all.
        /// </summary>
        public float GetAnimationLength(string animationName) => _clipLengths.TryGetValue(animationName, out float length) ? length : 0f;

        /// <summary>
        /// Looks at layer 0 only, and answers false when there is no animator or controller.
        /// </summary>
        public bool IsAnimationActive(string animationName) =>
            _animator != null && _animator.Controller != null && _animator.GetCurrentStateInfo(0).IsName(animationName);

        public void SetAnimatorController(AnimatorController controller)
        {
            if (_animator != null) _animator.Controller = controller;
        }

        public void MovementAnimation(int hash, float value) => _animator?.SetFloat(hash, value);
        public void JumpAnimation() => _animator?.SetTrigger(AnimationConstants.Trigger.Jump1);

        public void ShotAnimation()
        {
            if (_animator == null) return;
            // A goal reaction may have left a random variant in this parameter, so the kick puts
            // it back to 0.
            _animator.SetFloat(AnimationConstants.Trigger.AnimationSkin, 0f);
            _animator.SetTrigger(AnimationConstants.Trigger.Kick);
        }

        public void DomeShotAnimation()
        {
            if (_animator == null) return;
            // Cuts off the current animation, so the header starts from the animator's entry
            // state.
            _animator.Rebind();
            _animator.SetTrigger(AnimationConstants.Trigger.Header);
        }

        public void MeleeCombatAnimation()
        {
            // Raised before the animator check, so the bot's attack is announced even when nothing
            // can be drawn.
            if (_character.Type == BasicCharacter.CharacterType.AI) EventManager.Invoke(AnimationEvents.BOT_ATTACK);
            if (_animator != null)
            {
                _animator.Rebind();
                _animator.SetFloat(AnimationConstants.Trigger.AnimationSkin, 0f);
                _animator.SetTrigger(AnimationConstants.Trigger.MeleeCombat);
            }
            switch (_character.CharacterName)
            {
                case data.catalogue.CharacterNames.Witcher:
                    // The sound event waits 0.5 s, while Leon's goes out at once. The delayed call
                    // is not kept, so a Rebind or another animation in between does not cancel it.
                    CoroutineHandler.CallActionWithDelay(DELAY_FOR_WITCHER_HIT_SOUND, () => EventManager.Invoke(PlayerControlEvents.LEON_HIT));
                    break;
                case data.catalogue.CharacterNames.Leon:
                    EventManager.Invoke(PlayerControlEvents.LEON_HIT);
                    break;
                default:
                    EventManager.Invoke(GameEvents.CHARACTER_HIT);
                    break;
            }
            StopCombatAnimation();
        }

        public void RangeCombatAnimation()
        {
            // A repeated call during the range animation is ignored, as Rebind would start it
            // over; melee has no such guard and restarts. IsAnimationActive is false without an
            // animator, hence the second test.
            if (IsAnimationActive(AnimationConstants.Name.RANGE_COMBAT_ANIMATION) || _animator == null) return;
            _animator.Rebind();
            _animator.SetTrigger(AnimationConstants.Trigger.RangeCombat);
            StopCombatAnimation();
        }

        public void ReceiveDamageAnimation()
        {
            // Comes first so that the character reacts to the hit even when it has no animator.
            _character.OnBeingHit();
            if (_animator == null) return;
            _animator.Rebind();
            _animator.SetTrigger(AnimationConstants.Trigger.ReceiveDamage);
        }

        /// <summary>The character lies down until <see cref="EndDeadCombatAnimation"/>.</summary>
        public void DeadCombatAnimation()
        {
            if (_animator == null) return;
            _animator.Rebind();
            // A bool, not a trigger, so the state holds until it is cleared; it is set after
            // Rebind, which would reset it.
            _animator.SetBool(AnimationConstants.Trigger.Dead, true);
        }

        public void EndDeadCombatAnimation() => _animator?.SetBool(AnimationConstants.Trigger.Dead, false);

        public void DamageFatalityAnimation() => _animator?.SetTrigger(AnimationConstants.Trigger.DamageFatality);

        public void FearFatalityAnimation() => _animator?.SetTrigger(AnimationConstants.Trigger.FearFatality);

        public void JoyAnimation() => ScoreGoalAnimation();

        public void SetAnimatorGroundedParameter(bool value) => _animator?.SetBool(AnimationConstants.Trigger.Grounded1, value);

        public void ScoreGoalAnimation()
        {
            if (_animator == null) return;
            // The variant is drawn before the trigger, so it is already in place when the goal
            // state is entered.
            _animator.SetFloat(AnimationConstants.Trigger.AnimationSkin, GameRandom.Range(0, AnimationConstants.Amount.SCORED_ANIMATIONS));
            _animator.SetTrigger(AnimationConstants.Trigger.ScoreGoal);
        }

        public void MissGoalAnimation()
        {
            if (_animator == null) return;
            _animator.SetFloat(AnimationConstants.Trigger.AnimationSkin, GameRandom.Range(0, AnimationConstants.Amount.MISSED_ANIMATIONS));
            _animator.SetTrigger(AnimationConstants.Trigger.MissGoal);
        }

        /// <summary>A player who lands while walking walks on at once instead of finishing the landing.</summary>
        public void PreventAnimation(bool value)
        {
            // Acts only when value is true, the landing clip is playing and Walking is not 0;
            // otherwise the landing runs to its end.
            if (!value || _animator == null) return;
            if (!IsAnimationActive(AnimationConstants.Name.JUMP_LANDING_ANIMATION)) return;
            if (_animator.GetFloat(AnimationConstants.Trigger.Walking) == 0f) return;
            _animator.Rebind();
            bool right = BaseGameManager.Instance != null && BaseGameManager.Instance.PlayerSide;
            // Rebind has reset Walking, so it is rebuilt from the last move, with the sign turned
            // when PlayerSide is true: a LastMove of 1 gives -1 then, and 1 when it is false or
            // there is no game manager.
            _animator.SetFloat(AnimationConstants.Trigger.Walking, right ? -_character.LastMove : _character.LastMove);
        }

        public void StopAllAnimations() => _animator?.Rebind();

        public void StopCombatAnimation() => InCombatAnimation = false;
    }
}
