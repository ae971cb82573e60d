using System.Text.Json.Serialization;
using platform.localization;

namespace tutorial.hints
{
    /// <summary>One line of advice for the end-of-match screen, named by the tail of its translation key.</summary>
    public class Hint
    {
        public const string SECTION_KEY = "Hints";
        public const string TITLE_KEY = "Hint.";
        public const string MAIN_KEY = "Hint.Main.StartText";
        /// <summary>The priority of a default hint already drawn in this round.</summary>
        public const int HINT_IS_SHOW = -1;

        [JsonPropertyName("keyHint")] public string _keyHint = string.Empty;
        [JsonPropertyName("afterTutorial")] public bool _afterTutorial;
        [JsonPropertyName("priority")] public int _priority;

        public string GetHint() =>
            string.Format("{0} <size=85%>{1}</size>",
                Localization.Translate(SECTION_KEY + "/" + MAIN_KEY),
                Localization.Translate(SECTION_KEY + "/" + TITLE_KEY + _keyHint));
    }

    /// <summary>
    /// Advice tied to what the player did in the match. It is open (a candidate) while not complete; a plain hint is
    /// closed by the watched behaviour, an inverted one is opened by it.
    /// </summary>
    public sealed class HintTargeting : Hint
    {
        [JsonPropertyName("invert")] public bool _invert;
        [JsonIgnore] public bool _isComplete;

        [JsonIgnore]
        public bool IsActionComplete { get => _isComplete; set => _isComplete = value; }

        public void Mark() => _isComplete = !_invert;

        public void ResetState() => _isComplete = _invert;
    }
}
