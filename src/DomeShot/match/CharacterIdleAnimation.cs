using platform.engine;
using platform.render.animation;

namespace match
{
    /// <summary>On the idle states: each time one starts it picks which of the idle variants plays.</summary>
    public sealed class CharacterIdleAnimation : AnimatorStateBehaviour
    {
        public const int IDLE_ANIMATIONS = 2;

        private static readonly int Skin = Animator.StringToHash("Skin");

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
        {
            animator.SetFloat(Skin, GameRandom.Range(0, IDLE_ANIMATIONS));
            base.OnStateEnter(animator, state, layerIndex);
        }
    }
}
