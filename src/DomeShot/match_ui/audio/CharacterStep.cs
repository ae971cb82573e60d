using core.eventsystem;
using match;
using platform.engine;
using platform.render.skeleton;
using configs.Constants;

namespace match_ui.audio
{
    /// <summary>
    /// The footstep of a character: each step moment of its walk clip sounds a step while the character is on the
    /// ground (the step sound's renewal gate keeps a run from rattling). It sits on the character and hears the
    /// skeleton its animator drives.
    /// </summary>
    public sealed class CharacterStep : Behaviour
    {
        public BasicCharacter _basicCharacter;

        private readonly Subscriptions subs = new();

        protected internal override void Awake() => _basicCharacter ??= GameObject.GetComponent<BasicCharacter>();

        protected internal override void OnEnable() => SkeletonStepEvents.Listen(subs, _basicCharacter, PlaySoundOnStep);

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void OnDestroy() => subs.Clear();

        public void PlaySoundOnStep()
        {
            if (_basicCharacter != null && _basicCharacter.Grounded) EventManager.Invoke(PlayerControlEvents.MOVE_RIGHT);
        }
    }

    /// <summary>Hands the step moments of a character's skeleton clips to a listener.</summary>
    internal static class SkeletonStepEvents
    {
        public const string STEP = "step";

        /// <summary>The skeleton the character's animator drives, or one on the character's own object.</summary>
        public static SkeletonAnimation SkeletonOf(BasicCharacter character)
        {
            if (character == null) return null;
            return character._skeleton?.GetComponent<SkeletonAnimation>() ?? character.GetComponentInChildren<SkeletonAnimation>();
        }

        public static void Listen(Subscriptions subs, SkeletonAnimation skeleton, Action onStep)
        {
            subs.Clear();
            if (skeleton == null) return;
            Action<SkeletonAnimation, EventKey> handler = (_, key) =>
            {
                if (key.Name == STEP) onStep();
            };
            subs.Add(() => skeleton.ClipEvent += handler, () => skeleton.ClipEvent -= handler);
        }

        public static void Listen(Subscriptions subs, BasicCharacter character, Action onStep) => Listen(subs, SkeletonOf(character), onStep);
    }
}
