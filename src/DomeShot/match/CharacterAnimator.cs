using core.coroutines;
using core.eventsystem;
using configs.Constants;
using platform.engine;
using platform.render.animation;
using platform.render;


namespace match
{
    /// <summary>Animator parameter and state names shared by every character controller.</summary>
    public static class AnimationConstants
    {
        public static class Trigger
        {
            public static readonly int Header = Animator.StringToHash("Headder");
            public static readonly int Kick = Animator.StringToHash("Kick");
            public static readonly int Jump1 = Animator.StringToHash("Jump");
            public static readonly int Walking = Animator.StringToHash("Horial");
            public static readonly int Dead = Animator.StringToHash("Dead");
            public static readonly int Velocity = Animator.StringToHash("Velocity");
            public static readonly int AnimationSkin = Animator.StringToHash("Skin");
            public static readonly int ReceiveDamage = Animator.StringToHash("ReceiveDamage");
            public static readonly int MeleeCombat = Animator.StringToHash("MeleeCombat");
            public static readonly int RangeCombat = Animator.StringToHash("RangeCombat");
            public static readonly int MissGoal = Animator.StringToHash("MissGoal");
            public static readonly int ScoreGoal = Animator.StringToHash("ScoreGoal");
            public static readonly int DamageFatality = Animator.StringToHash("DamageFatality");
            public static readonly int FearFatality = Animator.StringToHash("FearFatality");
            public static readonly int Grounded1 = Animator.StringToHash("Grounded");
        }

        public static class Amount
        {
            public const int MISSED_ANIMATIONS = 2;
            public const int SCORED_ANIMATIONS = 2;
        }

        public static class Name
        {
            public const string JUMP_LANDING_ANIMATION = "Base.JumpLanding";
            public const string RANGE_COMBAT_ANIMATION = "Base.KickSM.RangeCombat";
            public const string HEADER_ANIMATION = "Base.KickSM.Headder";
        }

        public static class RuntimeAnimatorClipName
        {
            public const string KICK = "kick";
        }
    }

    /// <summary>
    /// A character's animation wrapper over the animator of its skeleton object: every animation of a character
    /// goes through it by the shared names, and it keeps the clip lengths the timings follow.
    /// </summary>
    public sealed class CharacterAnimator
    {
        public const float DELAY_FOR_WITCHER_HIT_SOUND = 0.5f;

        private readonly Animator _animator;
        private readonly BasicCharacter _character;
        private readonly Dictionary<string, float> _clipLengths = new(StringComparer.Ordinal);

        public CharacterAnimator(BasicCharacter character, Animator animator)
        {
            _character = character;
            _animator = animator;
            if (animator?.Controller == null) return;
            IReadOnlyList<AnimationClip> clips = animator.Controller.AnimationClips;
            for (int i = 0; i < clips.Count; i++) _clipLengths[clips[i].Name] = clips[i].Length;
        }

        public bool InCombatAnimation { get; private set; }
        public Animator Animator => _animator;

        public float GetAnimationLength(string animationName) => _clipLengths.TryGetValue(animationName, out float length) ? length : 0f;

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
            _animator.SetFloat(AnimationConstants.Trigger.AnimationSkin, 0f);
            _animator.SetTrigger(AnimationConstants.Trigger.Kick);
        }

        public void DomeShotAnimation()
        {
            if (_animator == null) return;
            _animator.Rebind();
            _animator.SetTrigger(AnimationConstants.Trigger.Header);
        }

        public void MeleeCombatAnimation()
        {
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
            if (IsAnimationActive(AnimationConstants.Name.RANGE_COMBAT_ANIMATION) || _animator == null) return;
            _animator.Rebind();
            _animator.SetTrigger(AnimationConstants.Trigger.RangeCombat);
            StopCombatAnimation();
        }

        public void ReceiveDamageAnimation()
        {
            _character.OnBeingHit();
            if (_animator == null) return;
            _animator.Rebind();
            _animator.SetTrigger(AnimationConstants.Trigger.ReceiveDamage);
        }

        public void SetAnimatorGroundedParameter(bool value) => _animator?.SetBool(AnimationConstants.Trigger.Grounded1, value);

        public void ScoreGoalAnimation()
        {
            if (_animator == null) return;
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
            if (!value || _animator == null) return;
            if (!IsAnimationActive(AnimationConstants.Name.JUMP_LANDING_ANIMATION)) return;
            if (_animator.GetFloat(AnimationConstants.Trigger.Walking) == 0f) return;
            _animator.Rebind();
            bool right = BaseGameManager.Instance != null && BaseGameManager.Instance.PlayerSide;
            _animator.SetFloat(AnimationConstants.Trigger.Walking, right ? -_character.LastMove : _character.LastMove);
        }

        public void StopAllAnimations() => _animator?.Rebind();

        public void StopCombatAnimation() => InCombatAnimation = false;
    }

    /// <summary>The animator controller every character body uses until the skeleton art brings its own.</summary>
    public static class CharacterAnimatorControllers
    {
        public static AnimatorController Create()
        {
            var c = new AnimatorController("Character");
            foreach (string trigger in new[] { "Headder", "Kick", "Jump", "ReceiveDamage", "MeleeCombat", "RangeCombat", "MissGoal", "ScoreGoal", "DamageFatality", "FearFatality" })
                c.AddParameter(trigger, AnimatorParameterType.Trigger);
            c.AddParameter("Horial", AnimatorParameterType.Float);
            c.AddParameter("Velocity", AnimatorParameterType.Float);
            c.AddParameter("Skin", AnimatorParameterType.Float);
            c.AddParameter("Dead", AnimatorParameterType.Bool);
            c.AddParameter("Grounded", AnimatorParameterType.Bool, 1f);

            AnimatorLayer layer = c.AddLayer("Base");
            AnimatorState idle = layer.AddState("Idle", "idle", 1.2f, true);
            AnimatorState run = layer.AddState("Run", "run", 0.5f, true);
            AnimatorState jump = layer.AddState("Jump", "jump", 0.4f, false);
            AnimatorState landing = layer.AddState("JumpLanding", "landing", 0.15f, false);
            AnimatorState kick = layer.AddState("KickSM.Kick", AnimationConstants.RuntimeAnimatorClipName.KICK, 0.4f, false);
            AnimatorState header = layer.AddState("KickSM.Headder", "header", 0.3f, false);
            AnimatorState range = layer.AddState("KickSM.RangeCombat", "boost_cast", 0.4f, false);
            AnimatorState score = layer.AddState("ScoreGoal", "win", 1.5f, false);
            AnimatorState miss = layer.AddState("MissGoal", "lose", 1.5f, false);
            layer.DefaultState = idle;

            idle.AddTransition(run).When(AnimatorConditionMode.NotEqual, "Horial", 0f);
            run.AddTransition(idle).When(AnimatorConditionMode.Equals, "Horial", 0f);
            layer.AddAnyStateTransition(jump).When(AnimatorConditionMode.If, "Jump");
            jump.AddTransition(landing).When(AnimatorConditionMode.If, "Grounded").WithExitTime(0.5f);
            landing.AddTransition(idle).WithExitTime(1f);
            layer.AddAnyStateTransition(kick).When(AnimatorConditionMode.If, "Kick");
            layer.AddAnyStateTransition(header).When(AnimatorConditionMode.If, "Headder");
            layer.AddAnyStateTransition(range).When(AnimatorConditionMode.If, "RangeCombat");
            layer.AddAnyStateTransition(score).When(AnimatorConditionMode.If, "ScoreGoal");
            layer.AddAnyStateTransition(miss).When(AnimatorConditionMode.If, "MissGoal");
            foreach (AnimatorState s in new[] { kick, header, range, score, miss }) s.AddTransition(idle).WithExitTime(1f);
            return c;
        }
    }
}
