using data.configs;
using platform.engine;

namespace tutorial.coach
{
    /// <summary>How the coach speaks: seconds of talking per character of a line, and the clips he talks and waits with.</summary>
    public sealed class CoachValues
    {
        public const string PATH = "dataFiles/coachConfig";

        public float DelayPerCharacter = 0.04f;
        public List<string> SpeakingClips = new() { CoachRig.Talk, CoachRig.TalkPoint };
        public string IdleClip = CoachRig.Idle;

        /// <summary>The training's first line, on the intro screen.</summary>
        public string IntroText = "Tutorial/GameTutorial.Coach.Intro";

        private sealed class Holder { public CoachValues Value; }

        public static CoachValues Current =>
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value ??= ConfigAssets.Load<CoachValues>(PATH) ?? new CoachValues();
    }
}
