using core.eventsystem;
using match_ui.effects;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.audio
{
    /// <summary>
    /// Sits on a character's skeleton and turns each step moment of its clips into the dust puff at the feet
    /// (the puff decides itself whether it shows: on the ground, by its chance). It makes no sound.
    /// </summary>
    public abstract class SkeletonEvents : Behaviour
    {
        public CharacterDustAnimation _animation;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable() =>
            SkeletonStepEvents.Listen(subs, GameObject.GetComponent<SkeletonAnimation>(), Step);

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void OnDestroy() => subs.Clear();

        public void Step() => _animation?.PlayDustAnimation();
    }

    /// <summary>The step relay on the player's skeleton.</summary>
    public sealed class PlayerSkeletonEvents : SkeletonEvents
    {
    }

    /// <summary>The step relay on the bot's skeleton.</summary>
    public sealed class AiSkeletonEvents : SkeletonEvents
    {
    }

    /// <summary>Puts the footstep sound and the step dust relay on a match character.</summary>
    public static class StepEventsBuilder
    {
        public static void AddToCharacter(match.BasicCharacter character, bool isPlayer)
        {
            character.GameObject.AddComponent<CharacterStep>()._basicCharacter = character;
            GameObject skeleton = character._skeleton?.GameObject;
            if (skeleton == null) return;
            CharacterDustAnimation dust = character.GetComponentInChildren<CharacterDustAnimation>(true);
            SkeletonEvents relay = isPlayer ? skeleton.AddComponent<PlayerSkeletonEvents>() : skeleton.AddComponent<AiSkeletonEvents>();
            relay._animation = dust;
        }
    }
}
