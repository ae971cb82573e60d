using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.loader;
using core.logging;
using data.prefs;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace core.startup
{
    /// <summary>Values of the training progress.</summary>
    public enum TutorialState
    {
        BaseStart = 0,
        BaseCompleted = 1,
        CombatAvailable = 2,
        TutorialCompleted = 3,
    }

    /// <summary>
    /// The loading screen. After the first successful connectivity probe it gates a first start on the terms of
    /// use, waits for start-up, picks the game scene and loads it with activation held, runs the loader pipeline
    /// while the bar moves, stops with the update dialog when the configuration requires a newer version, opens
    /// the lobby for a player past the training and lets the game scene become active.
    /// </summary>
    public sealed class Menu : Behaviour
    {
        public const string FADE_IN_ANIMATION = "FadeIn";
        public const string MissingSceneMessage = "Game scene doesn't exist in project";

        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public MenuCustomSlider _slider;
        public Canvas _loaderBackground;
        public bool _checkTutorial;
        public TutorialState _tutorialProgress;
        public UpdateVersionChecker _updateVersionChecker;
        public LoadingFigure _loadSkeletonAnimation;

        private AsyncOperation _asyncOperation;
        private string _gameSceneName;
        private readonly Subscriptions subs = new();
        private bool loadingStarted;
        private bool termsShown;

        /// <summary>The game scene chosen by the loading routine, or null before.</summary>
        public string GameSceneName => _gameSceneName;

        /// <summary>True once the update dialog has stopped the game.</summary>
        public bool StoppedForUpdate { get; private set; }

        public static bool TermsOfUseAccepted() => Preferences.GetInt(PreferenceKeyCatalogue.UiFramework.TERMS_OF_USE_DIALOG) == TermsOfUseDialog.TERMS_OF_USE_ACCEPTED;

        protected internal override void Awake()
        {
            subs.On(TermsOfUseEvents.ACCEPTED, OnTermsAccepted);
            if (TermsOfUseAccepted()) SetBackground(true);
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void Start()
        {
            if (Game.InternetConnection != null) Game.InternetConnection.CheckConnection(StartMenu);
            else StartMenu();
        }

        public void StartMenu()
        {
            EventManager.Invoke(GameEvents.PLAY_UI_SOUND);
            if (!TermsOfUseAccepted())
            {
                // Whoever has not accepted the terms (a first start, or a lost flag) sees them before any loading.
                if (!termsShown) StartCoroutine(ShowTermsWhenStarted());
                return;
            }
            SetBackground(true);
            if (loadingStarted) return;
            loadingStarted = true;
            StartCoroutine(LoadingRoutine());
        }

        private void OnTermsAccepted()
        {
            SetBackground(true);
            _loadSkeletonAnimation?.Restart(FADE_IN_ANIMATION);
            StartMenu();
        }

        private IEnumerator ShowTermsWhenStarted()
        {
            termsShown = true;
            while (!InitialManager.InitializedComplete) yield return null;
            termsShown = false;
            if (!TermsOfUseAccepted()) DialogManager.Instance?.ShowDialogImmediately<TermsOfUseDialog>();
        }

        private IEnumerator LoadingRoutine()
        {
            yield return EndOfFrame;
            _slider?.Show();
            yield return EndOfFrame;
            while (!InitialManager.InitializedComplete) yield return null;
            PickSceneToLoad();
            yield return EndOfFrame;

            LoadDataSystem pipeline = Game.LoadDataSystem;
            if (pipeline != null) _ = pipeline.InitManagers();
            else LoadDataSystem.AllAssetsLoaded = true;

            while (!LoadDataSystem.AllAssetsLoaded)
            {
                SmoothSlider.StriveTarget(LoadDataSystem.IsLoadedSteps, LoadDataSystem.LoadStepCount);
                _slider?.SetSliderValue(SmoothSlider.NumValue);
                yield return null;
            }
            // The bar ends full whatever pace it had.
            SmoothSlider.NumValue = 1f;
            _slider?.SetSliderValue(1f);

            if (CheckForcedUpdate()) yield break;
            ShowFirstDialog();
            Application.TargetFrameRate = 60;
            Application.VSyncCount = 0;
            ActivateGameScene();
        }

        /// <summary>"game" once the training was passed and the booster training is not at 0, else "gameTutorial".</summary>
        public static string ChooseScene(int progress, int booster) =>
            progress != (int)TutorialState.BaseStart && progress != (int)TutorialState.CombatAvailable && booster != 0
                ? SceneNameConstants.GameScenes.GAME_SCENE
                : SceneNameConstants.GameScenes.TUTORIAL_SCENE;

        public void PickSceneToLoad()
        {
            int booster = GetData.GetInt<TutorialData>(TutorialType.Booster);
            int progress;
            if (_checkTutorial)
            {
                progress = (int)_tutorialProgress;
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, progress);
            }
            else progress = GetData.GetInt<TutorialData>(TutorialType.TotalProgress);

            _gameSceneName = ChooseScene(progress, booster);
            if (!EngineRuntime.Current.Scenes.IsRegistered(_gameSceneName))
            {
                CustomLog.SendError(MissingSceneMessage);
                return;
            }
            _asyncOperation = SceneManager.LoadSceneAsync(_gameSceneName);
            _asyncOperation.AllowSceneActivation = false;
        }

        private bool CheckForcedUpdate()
        {
            if (_updateVersionChecker == null) return false;
            _updateVersionChecker.CheckForUpdate(out bool hasUpdate);
            if (!hasUpdate) return false;
            StoppedForUpdate = true;
            DialogManager.Instance?.ShowDialogImmediately<UpdateAppDialog>();
            SetBackground(false);
            return true;
        }

        private static void ShowFirstDialog()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            if (GetData.GetInt<TutorialData>(TutorialType.TotalProgress) != 0) manager.ShowDialogImmediately<LobbyDialog>();
            else if (!TermsOfUseAccepted()) manager.ShowDialogImmediately<TermsOfUseDialog>();
        }

        private void ActivateGameScene()
        {
            if (_asyncOperation == null && _gameSceneName != null && EngineRuntime.Current.Scenes.IsRegistered(_gameSceneName))
                _asyncOperation = SceneManager.LoadSceneAsync(_gameSceneName);
            if (_asyncOperation != null) _asyncOperation.AllowSceneActivation = true;
        }

        private void SetBackground(bool enabled)
        {
            if (_loaderBackground != null) _loaderBackground.Enabled = enabled;
        }
    }
}
