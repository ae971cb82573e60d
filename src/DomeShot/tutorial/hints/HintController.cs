using System.Text.Json.Serialization;
using platform.engine;

namespace tutorial.hints
{
    /// <summary>
    /// Picks the advice under a lost or drawn match: an open targeting hint when there is one, else a default hint not
    /// yet drawn this round. Its flags live for the run and are reset only at load and after each pick on a loss, so
    /// something seen in a won match still counts at the next loss.
    /// </summary>
    public sealed class HintController
    {
        public const string PATH = "dataFiles/hintsConfig";

        [JsonPropertyName("hintsDefaultLose")] public List<Hint> _hintsDefaultLose = new();
        [JsonPropertyName("hintsDefaultWin")] public List<Hint> _hintsDefaultWin = new();
        [JsonPropertyName("hintTargetings")] public List<HintTargeting> _hintTargetings = new();
        [JsonPropertyName("checkers")] public HintCheckerValues Checkers = new();
        [JsonIgnore] public List<int> _targetingIndex = new();

        /// <summary>Whether the hints marked after-tutorial may be shown; the store tutorial decides it in the game.</summary>
        [JsonIgnore] public Func<bool> IsTutorialComplete = static () => daily.ToggleForGameElements.IsTutorialBoosterComplete;

        private sealed class Holder { public HintController Value; }

        /// <summary>The run's hint asset, read from the shipped file at first use.</summary>
        public static HintController Instance
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value ??= Load();
            set => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value = value;
        }

        private static HintController Load()
        {
            HintController controller = data.configs.ConfigAssets.Load<HintController>(PATH);
            if (controller == null)
            {
                core.logging.CustomLog.SendError("HintController: no hints at " + PATH);
                controller = new HintController();
            }
            controller.Loaded();
            return controller;
        }

        /// <summary>What loading the asset does: every flag back to its start and the lists in priority order.</summary>
        public HintController Loaded()
        {
            Reset();
            return this;
        }

        public HintTargeting FindTargeting(string key)
        {
            foreach (HintTargeting hint in _hintTargetings)
                if (hint._keyHint == key) return hint;
            core.logging.CustomLog.SendWarning("HintController: no targeting hint " + key);
            return null;
        }

        /// <summary>The advice after a draw or a loss; the empty string when no hint may be shown.</summary>
        public string GetHintOnLose()
        {
            RoundReset(_hintsDefaultLose);
            string text = CountOpenTargetings() > 0
                ? _hintTargetings[_targetingIndex[GameRandom.Range(0, _targetingIndex.Count)]].GetHint()
                : DrawDefault(_hintsDefaultLose);
            Reset();
            return text;
        }

        public string GetHintOnWin()
        {
            RoundReset(_hintsDefaultWin);
            string text = DrawDefault(_hintsDefaultWin);
            Sort();
            return text;
        }

        public string GeEmptyHintOnWin() => string.Empty;

        private int CountOpenTargetings()
        {
            bool tutorialComplete = IsTutorialComplete();
            for (int i = 0; i < _hintTargetings.Count; i++)
            {
                HintTargeting hint = _hintTargetings[i];
                if (hint._isComplete) continue;
                // An open hint that may not show yet hides the ones after it, as the sorted order ranks them below.
                if (hint._afterTutorial && !tutorialComplete) break;
                _targetingIndex.Add(i);
            }
            return _targetingIndex.Count;
        }

        // Drawn hints may repeat within a round; the draw only avoids hints the player may not see yet.
        private string DrawDefault(List<Hint> hints)
        {
            bool tutorialComplete = IsTutorialComplete();
            int eligible = 0;
            foreach (Hint hint in hints)
                if (tutorialComplete || !hint._afterTutorial) eligible++;
            if (eligible == 0) return string.Empty;

            int pick = GameRandom.Range(0, eligible);
            foreach (Hint hint in hints)
            {
                if (!tutorialComplete && hint._afterTutorial) continue;
                if (pick-- > 0) continue;
                hint._priority = Hint.HINT_IS_SHOW;
                return hint.GetHint();
            }
            return string.Empty;
        }

        private static void RoundReset(List<Hint> hints)
        {
            if (hints.Count == 0) return;
            foreach (Hint hint in hints)
                if (hint._priority != Hint.HINT_IS_SHOW) return;
            foreach (Hint hint in hints) hint._priority = 0;
        }

        private void Reset()
        {
            foreach (HintTargeting hint in _hintTargetings) hint.ResetState();
            Sort();
            _targetingIndex.Clear();
        }

        private void Sort()
        {
            _hintsDefaultLose = ByPriority(_hintsDefaultLose);
            _hintsDefaultWin = ByPriority(_hintsDefaultWin);
            _hintTargetings = ByPriority(_hintTargetings);
        }

        private static List<T> ByPriority<T>(List<T> hints) where T : Hint =>
            hints.OrderByDescending(static h => h._priority).ToList();
    }
}
