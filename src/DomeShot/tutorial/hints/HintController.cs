using platform.engine;
using platform.localization;

namespace tutorial.hints
{
    /// <summary>The hint shown under a lost or drawn match. No targeted hints are kept yet, so it is one of the default loss hints.</summary>
    public static class HintController
    {
        public static readonly string[] DefaultLoseHints =
        {
            "Tips/LoseHint.Jump",
            "Tips/LoseHint.Boost",
            "Tips/LoseHint.SuperKick",
            "Tips/LoseHint.Defend",
        };

        public static string GetHintOnLose() => Localization.Translate(DefaultLoseHints[GameRandom.Range(0, DefaultLoseHints.Length)]);
    }
}
