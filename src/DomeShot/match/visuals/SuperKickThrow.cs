using System.Collections;
using data.catalogue;
using platform.engine;
using platform.render.animation;

namespace match.visuals
{
    /// <summary>
    /// A character's super-kick throw: played on the character's animator for the characters that have it, with a
    /// speed multiplier; the completion flag is cleared by every new throw and set when the throw ends.
    /// </summary>
    public sealed class SuperKickThrow : Behaviour
    {
        public const string THROW_STATE = "KickSM.RangeCombat";

        public bool isPlayer;
        public float animationSpeedMultiplier = 1f;
        public BasicCharacter _character;

        private bool _isComplete = true;
        private Coroutine _throwRoutine;

        public bool IsActive() => _isComplete;

        public void PlayAnimation(IReadOnlyList<CharacterNames> characterNames, Action action)
        {
            if (!GameObject.ActiveInHierarchy || !Listed(characterNames)) return;
            if (_throwRoutine != null) StopCoroutine(_throwRoutine);
            _isComplete = false;
            _throwRoutine = StartCoroutine(Throw(action));
        }

        public void PlayIdleAnimation(IReadOnlyList<CharacterNames> characterNames)
        {
            if (!Listed(characterNames)) return;
            _character?.CharacterAnimator?.StopAllAnimations();
        }

        private bool Listed(IReadOnlyList<CharacterNames> names)
        {
            if (_character == null || names == null) return false;
            for (int i = 0; i < names.Count; i++)
                if (names[i] == _character.CharacterName) return true;
            return false;
        }

        private IEnumerator Throw(Action action)
        {
            platform.render.animation.Animator animator = _character.CharacterAnimator?.Animator;
            float multiplier = animationSpeedMultiplier > 0f ? animationSpeedMultiplier : 1f;
            float length = 0.4f;
            if (animator != null)
            {
                animator.Speed = multiplier;
                animator.Play(THROW_STATE, 0, 0f);
                length = _character.CharacterAnimator.GetAnimationLength("boost_cast");
                if (length <= 0f) length = 0.4f;
            }
            yield return new WaitForSeconds(length / multiplier);
            if (animator != null) animator.Speed = 1f;
            _isComplete = true;
            _throwRoutine = null;
            action?.Invoke();
        }
    }
}
