/*
 * Ends a queue of drills: Prepare picks the coach's text from the saved progress, Start announces
 * the coming game, and after a delay StartGame raises FINISH_TUTORIAL, which
 * TutorialManager.Finish answers. The progress is read once in Prepare and kept in _progress, so
 * Start and StartGame still decide by the value the step began with, even when Prepare has saved a
 * new one.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;

namespace tutorial.training
{
    /// <summary>Closes every queue: the coach's last word, the saved progress, then the training's finish.</summary>
    public sealed class TutorialGameStep : TutorialStep
    {
        public string _bubbleText = "Tutorial/GameTutorial.Coach.Game";
        public string _boostText = "Tutorial/GameTutorial.Coach.GameBoost";
        public string _boostTextGate = "Tutorial/GameTutorial.Coach.GameGate";
        /// <summary>
        /// Counted in seconds, unlike the drills' millisecond times; a negative value lets Prepare
        /// take it from the settings.
        /// </summary>
        public int _gameStartTime = -1;

        private core.startup.TutorialState _progress;

        public core.startup.TutorialState Progress => _progress;

        public override void Prepare(TutorialManager manager)
        {
            base.Prepare(manager);
            if (_gameStartTime < 0) _gameStartTime = Settings._gameStartTime;
            _progress = GetData.IsInitialized ? (core.startup.TutorialState)GetData.GetInt<TutorialData>(TutorialType.TotalProgress) : 0;
            if (_progress == core.startup.TutorialState.BaseStart) ShowBubble(_bubbleText);
            else if (_progress == core.startup.TutorialState.CombatAvailable)
            {
                ShowBubble(_boostText);
                // Only the save moves on; _progress stays CombatAvailable for the rest of this
                // step.
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, (int)core.startup.TutorialState.TutorialCompleted);
            }
            // Checked after the progress, so with exactly one boost collected this text replaces
            // the one chosen above.
            if (GetData.IsInitialized && GetData.Get<BoostData>().GetTotalBoostsCollected() == 1)
            {
                ShowBubble(_boostTextGate);
                GetData.SetInt<TutorialData>(TutorialType.Booster, -1);
            }
        }

        protected internal override void Start()
        {
            // Only BaseStart leads TutorialManager.Finish into the training match, so only then is
            // an opponent's skin drawn.
            if (_progress == core.startup.TutorialState.BaseStart) DrawOpponent();
            EventManager.Invoke(TutorialEvents.GAME_PREPARE);
            Invoke(StartGame, _gameStartTime);
        }

        private static void DrawOpponent()
        {
            data.catalogue.SkinSet skin = core.loader.LoadDataSystem.GetLoaderInstance<bots.SkinChangeDoll>()?.GetRandomSkinBasedOnRank();
            if (skin != null) core.Game.SetAiSkin(skin);
        }

        private void StartGame()
        {
            if (_progress == core.startup.TutorialState.BaseStart) EventManager.Invoke(TutorialEvents.GAME_START);
            CloseAllDialogs();
            EventManager.Invoke(TutorialEvents.FINISH_TUTORIAL);
            Complete();
        }
    }
}
