/*
 * Holds the tunable numbers and clip names that CharacterAnimationRig copies into a character's
 * fall and get-up components as it builds them. Because they are copied, a value changed here
 * later leaves characters already built as they were.
 */
using data.catalogue;
using data.configs;
using platform.engine;

namespace match_ui.effects.characters
{
    /// <summary>The numbers and clip names of the knock-down, the get-up and the super-kick throw.</summary>
    public sealed class CharacterAnimationValues
    {
        public const string PATH = "dataFiles/characterAnimationsConfig";

        public string FallAnimationBack = "fall";
        public string FallAnimationForward = "fall_forward";
        public string UpAnimation = "get_up";
        public string Idle = "idle";
        public float UpX = 1f;
        public float AddDuration = 0.5f;
        public float DefaultPositionY = 0f;
        public float EndAnimationPositionFoot = 0.4f;
        public float NormalYPos = 0.4f;
        public float CorrectYPos = 0.25f;
        public List<CharacterNames> CorrectYFallPosition = new();
        public float Tweak = 0.2f;
        public List<CharacterNames> TweakCharacters = new();

        private sealed class Loaded { public CharacterAnimationValues Value; }

        public static CharacterAnimationValues Current
        {
            get
            {
                // The holder is kept by the running engine, not in a static field, so the config
                // is loaded at the first read and shared by later reads in that runtime.
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<CharacterAnimationValues>(PATH);
            }
        }
    }
}
