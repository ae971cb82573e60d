/*
 * Runs the short wait before a match, from showing the screen to announcing mode and arena.
 * ApplyParams reads the tutorial progress and schedules an automatic press of the main button;
 * that press starts WaitOpponent, which polls the enemy changer and ends in BeginMatch, while two
 * tutorial stages go to BeginMatch directly. Two flags, one for the main button and one for
 * closing, decide which action wins. Leaving by either way stops this component's coroutines, so
 * no delayed press or search can fire afterwards.
 */
using progression;
using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.sdk;
using services.ads;
using data.catalogue;
using data.save;
using match;
using platform.engine;
using platform.storage;
using ui.dialogs;

namespace bots.find_opponent
{
    /// <summary>
    /// The screen every match starts on. It pretends to look for a human opponent: the player's avatar, a shuffle of
    /// opponent faces with a counter, then the bot revealed; it picks the arena, announces the mode and hands over to
    /// the match. Back or the close button during the search returns to the lobby with no match started.
    /// </summary>
    public sealed class FindOpponentDialog : BaseDialog
    {
        public const int ICEBERG_LOCATION_INDEX = 3;
        public const int ICEBERG_FORCED_MATCHES = 5;
        public const float MAIN_BUTTON_DELAY = 0.1f;
        public const float TUTORIAL_MAIN_BUTTON_DELAY = 0.01f;
        public const float WAIT_AFTER_START = 0.05f;
        public const float WAIT_BEFORE_MATCH = 0.2f;
        public const string BANNER_PLACEMENT = AdsBanner.PLACEMENT;
        public const string MATCH_START_EVENT = "Match_Start";
        public const int TUTORIAL_BOOSTER_AMOUNT = 5;
        public static readonly int[] StartSteps = { 21, 31, -2 };
        /// <summary>
        /// Holds no state of its own, so one instance serves each wait.
        /// </summary>
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        private sealed class RunFlags { public bool InvokeBoostPicker; }

        /// <summary>Showing the screen reloads the boost selection while this is on.</summary>
        public static bool InvokeBoostPicker
        {
            // Kept with the engine runtime: reading without a runtime or before the first write
            // gives false, while writing needs a live runtime.
            get => EngineRuntime.CurrentOrNull?.Get<RunFlags>()?.InvokeBoostPicker ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new RunFlags()).InvokeBoostPicker = value;
        }

        public new static bool Preload => !DialogPreloading.AllAssetsLoaded;

        public FindOpponentEnemyChangeSystem _enemyChanger;
        public FindOpponentAnimation _findOpponentAnimation;
        public FindOpponentBannerController _bannerController;
        public bool _isCheatEnabled;
        public Playground _cheatMap;
        public boosts.BoostController _boostController;
        public bool _onMainButtonClicked;
        public bool _onCloseButtonClicked;
        public bool _firstHitSetup;
        public GameModesEnum _gameMode = GameModesEnum.NormalMode;
        public TutorialFindOpponentDialog _tutorialFindOpponent;

        private readonly Subscriptions _subs = new();
        private Action _closeAction;

        /// <summary>Matches this screen has handed over in this run.</summary>
        public int MatchesBegun { get; private set; }

        public override void Init()
        {
            _closeAction = OnCloseButtonClick;
            _subs.On<boosts.BoostController>(BoostEvents.GET_BOOST_CONTROLLER, OnBoostController);
            if (!debug.ReleaseState.IsRelease)
            {
                _subs.On<bool>(ClassEvents.ENABLE_FIXED_MAP, OnEnableFixedMap)
                    .On<Playground>(ClassEvents.SET_FIXED_MAP, OnSetFixedMap);
            }
            // Asks for the boost controller, which arrives through OnBoostController; the
            // subscription above must already stand to catch a reply sent during this call.
            EventManager.Invoke(BoostEvents.CALL_BOOST_CONTROLLER);
            _tutorialFindOpponent ??= GetComponent<TutorialFindOpponentDialog>();
            // Stays locked until CheckTutorial finds no tutorial stage to play.
            if (closeButton != null) closeButton.Interactable = false;
        }

        protected internal override void OnEnable()
        {
            _closeAction ??= OnCloseButtonClick;
            if (!Preload)
            {
                EventManager.Invoke(GameEvents.STOP_UI_SOUND);
                EventManager.Invoke(GameEvents.VS_SHOW_SOUND);
            }
            _onCloseButtonClicked = false;
            if (InvokeBoostPicker) _boostController?.SetBoostPicker();
            EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY, true);
            StartCoroutine(ArmBackKeyAtFrameEnd());
            _bannerController?.EnableBannerBackground();
        }

        /// <summary>
        /// Clears the main button flag so the next showing can start a match; the close flag is
        /// cleared in OnEnable instead. Event subscriptions survive hiding and end only in
        /// OnDestroy.
        /// </summary>
        protected internal override void OnDisable()
        {
            closeButton?.GameObject.SetActive(true);
            SystemBackButton.StopListenSystemBackButtonClick();
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 0);
            _onMainButtonClicked = false;
            if (_tutorialFindOpponent != null) _tutorialFindOpponent.Enabled = false;
            AdsBanner.HideBanner();
            EventManager.Invoke(FindOpponentEvents.ON_DISABLE);
        }

        protected internal override void OnDestroy() => _subs.Clear();

        public override void ApplyParams(object[] parameters)
        {
            // Undoes the transparency HideForTutorial may have left from an earlier showing.
            if (CanvasGroup != null) CanvasGroup.Alpha = 1f;
            if (!Preload)
            {
                _bannerController?.ShowBannerInTop();
                CheckTutorial();
                if (global::tower.TowerData.IsTowerMatch) closeButton?.GameObject.SetActive(false);
                // CheckTutorial schedules its own, quicker press in a tutorial stage, and the
                // enabled tutorial component marks that case. Without such a component both
                // presses can be scheduled, and the flag in OnMainButtonClick drops a second one.
                if (_tutorialFindOpponent == null || !_tutorialFindOpponent.Enabled) StartCoroutine(ClickMainAfter(MAIN_BUTTON_DELAY));
            }
            _findOpponentAnimation?.StartFindAnimation();
        }

        public override void OnMainButtonClick()
        {
            // The first action wins: a repeated press, or one arriving after the screen was
            // closed, does nothing.
            if (_onMainButtonClicked || _onCloseButtonClicked) return;
            _onMainButtonClicked = true;
            // These stages skip the search, the start steps and the analytics call. Total progress
            // 1 still goes through the search unless the booster stage is 2.
            if (TutorialValue(TutorialType.TotalProgress) == 2 || TutorialValue(TutorialType.Booster) == 2)
            {
                BeginMatch();
                return;
            }
            match.flow.MatchModes.Tutorial?.CheckTutorialSteps(StartSteps);
            services.analytics.CustomMatchEvents.OnStartButtonClick();
            StartCoroutine(WaitOpponent());
        }

        public override void OnCloseButtonClick()
        {
            _onCloseButtonClicked = true;
            // Cancels a pending press, the wait for an opponent and a back key not yet armed. The
            // enemy changer is a separate component and is told to stop below.
            StopAllCoroutines();
            Close();
            _enemyChanger?.StopSeekingOpponent();
            if (closeButton != null) closeButton.Interactable = true;
            DialogManager.Instance?.ShowDialogImmediately<ui.dialogs.lobbyDialog.LobbyDialog>();
            EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
            EventManager.Invoke(GameEvents.PLAY_UI_SOUND);
        }

        /// <summary>Hides the banner while a panel covers the screen and shows it again when the panel goes.</summary>
        public void OnPanelVisibilityChanged(bool isVisible)
        {
            if (isVisible) AdsBanner.HideBanner();
            else AdsBanner.ShowBannerInTop();
        }

        public void BeginMatch()
        {
            // Also reached from inside WaitOpponent; the rest of this method still runs, as
            // stopping a coroutine does not interrupt the call in progress.
            StopAllCoroutines();
            MatchesBegun++;
            EventManager<GameModesEnum>.Invoke(GameModeEvents.SOLO_MODE, _gameMode);
            EventManager<LocationItem>.Invoke(MainMenuBoostPickerEvents.CHANGE_LOCATION_EVENT, GetCurrentLocation());
            DialogManager.Instance?.CloseAllDialogs(true);
            // The base version is called on purpose: this class's override would open the lobby.
            base.OnCloseButtonClick();
        }

        /// <summary>
        /// Draws the arena among the opened ones, index 0 when none is recorded. With six opened
        /// the draw gives 0 to 5, and a 4 or 5 is drawn again from 0 to 3. Calling it can change
        /// saved data, because GetIndexIfIcebergOpened counts the forced matches.
        /// </summary>
        public LocationItem GetCurrentLocation()
        {
            int opened = GetData.IsInitialized ? GetData.GetInt<CollectionsData>(CollectionType.LocationIndex) : 0;
            int index = opened > 0 ? GameRandom.Range(0, opened) : 0;
            // Above three opened locations the plain draw already includes index 3, so this rule
            // serves only players who got the Iceberg through its saved flag.
            if (opened <= 3 && IsOpenIceberg()) index = GetIndexIfIcebergOpened(opened, index);
            if (_isCheatEnabled) index = (int)_cheatMap;
            if (index >= 4) index = GameRandom.Range(0, 4);
            return core.Game.Rewards?.GetCollectionItem<LocationItem>(RewardCollectionType.Playground, index);
        }

        public bool IsOpenIceberg()
        {
            int opened = GetData.IsInitialized ? GetData.GetInt<CollectionsData>(CollectionType.LocationIndex) : 0;
            return Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_OPENED, 0) == 1 || opened > 3;
        }

        /// <summary>The first five matches after the Iceberg opens are played there; later it comes one time in n + 1.</summary>
        public int GetIndexIfIcebergOpened(int openedLocation, int index)
        {
            int played = Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_PLAYED_COUNT, 0);
            // Saved counts 0 to 4 force the Iceberg and are raised by one; from 5 on the count
            // stays and chance decides.
            if (played < ICEBERG_FORCED_MATCHES)
            {
                Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_PLAYED_COUNT, played + 1);
                return ICEBERG_LOCATION_INDEX;
            }
            // With two opened, the draw gives 0, 1 or 2 and only 2 picks the Iceberg, one time in
            // three; otherwise the caller's index stands.
            return GameRandom.Range(0, openedLocation + 1) == openedLocation ? ICEBERG_LOCATION_INDEX : index;
        }

        private IEnumerator WaitOpponent()
        {
            EventManager.Invoke(FindOpponentEvents.WAIT_OPPONENT_STARTED);
            yield return new WaitForSeconds(WAIT_AFTER_START);
            if (_enemyChanger != null)
            {
                // The search runs in the enemy changer; this coroutine looks once a frame whether
                // it has finished. Without a changer the match follows after the two fixed waits.
                _enemyChanger.StartSeekingOpponentRoutine();
                while (!_enemyChanger.OpponentFound) yield return null;
            }
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            AnnounceHitCount();
            EventManager.Invoke(GameEvents.SETUP_HIT_COMBAT_COUNT);
            yield return new WaitForSeconds(WAIT_BEFORE_MATCH);
            BeginMatch();
        }

        private void AnnounceHitCount()
        {
            // Sent once per screen instance; later matches from the same screen skip it.
            if (_firstHitSetup) return;
            var character = GetData.IsInitialized ? (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : CharacterNames.Rookie;
            var parameters = new CharacterParameters(MatchConfig.CharacterStats.ForCharacter(character), character);
            EventManager<int>.Invoke(PlayerControlEvents.CHECK_HIT_COUNT, parameters.GetHitCount());
            _firstHitSetup = true;
        }

        private void CheckTutorial()
        {
            int total = TutorialValue(TutorialType.TotalProgress);
            int booster = TutorialValue(TutorialType.Booster);
            // Total progress is tested first, so a booster stage of 2 counts only when the total
            // is neither 1 nor 2. Total 1 selects the tutorial mode, 2 the normal one.
            if (total == 2 || total == 1)
            {
                HideForTutorial();
                _gameMode = total == 2 ? GameModesEnum.NormalMode : GameModesEnum.TutorialMode;
            }
            else if (booster == 2)
            {
                HideForTutorial();
                _tutorialFindOpponent?.StartBoostTutorial();
            }
            else
            {
                if (closeButton != null)
                {
                    closeButton.GameObject.SetActive(true);
                    closeButton.Interactable = true;
                }
                // Leaves before the quick press below; ApplyParams schedules the ordinary one.
                return;
            }
            if (!_onMainButtonClicked) StartCoroutine(ClickMainAfter(TUTORIAL_MAIN_BUTTON_DELAY));
        }

        private void HideForTutorial()
        {
            // Only made transparent, not deactivated, so the coroutines that start the match keep
            // running.
            if (CanvasGroup != null) CanvasGroup.Alpha = 0f;
            closeButton?.GameObject.SetActive(false);
            SystemBackButton.StopListenSystemBackButtonClick();
            if (_tutorialFindOpponent != null) _tutorialFindOpponent.Enabled = true;
        }

        private IEnumerator ClickMainAfter(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            OnMainButtonClick();
        }

        private IEnumerator ArmBackKeyAtFrameEnd()
        {
            // The back key starts to work only once the frame that showed the screen is over.
            yield return EndOfFrame;
            SystemBackButton.ListenSystemBackButtonClick(_closeAction);
        }

        /// <summary>
        /// Gives 0 before the save data is ready, which matches no tutorial stage and leads to the
        /// ordinary search.
        /// </summary>
        private static int TutorialValue(TutorialType type) => GetData.IsInitialized ? GetData.GetInt<TutorialData>(type) : 0;

        private void OnBoostController(boosts.BoostController controller) => _boostController = controller;

        private void OnEnableFixedMap(bool enabled) => _isCheatEnabled = enabled;

        private void OnSetFixedMap(Playground map) => _cheatMap = map;
    }
}
