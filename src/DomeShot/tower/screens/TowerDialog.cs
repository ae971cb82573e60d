using System.Collections;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.save;
using platform.engine;
using platform.ui;
using results.debriefing;
using ui.animation.WindowAnimation;

namespace tower.screens
{
    /// <summary>
    /// The tower screen of one league. Opened from the selection window or the leagues window it sets its tower up
    /// at once and may start the tower's opening story; opened by the lobby straight after a tower match it first
    /// records the result, plays its sound and may show an interstitial, then sets the tower up, and the screen
    /// controller plays the win or the lose flow. Closing returns to the lobby or reopens the selection window.
    /// </summary>
    public sealed class TowerDialog : BaseDialog
    {
        public const int WAIT_TO_CLOSE = 4;
        public const int CUTSCENE_INDEX = 1;
        public const int WAIT_TO_PLAY_UI = 2;
        public const float ITEM_PANEL_DELAY = 0.55f;
        public const string INTERSTITIAL_PLACEMENT = "int_on_company_win";
        public const string CUTSCENE_DIALOG = "CutsceneDialog";

        public TowerController _towerController;
        public TowerUIController _towerUIController;
        public TowerReward _towerReward;
        public TowerTutorial _towerTutorial;
        public TowerSkinAnimationController _skinAnimationController;
        public services.ads.FakeBannersController _fakeBanners;
        public GameObject _itemPanel;
        public ui.widgets.LocalizedText _title;
        public int _playerScoreNumber, _enemyScoreNumber;
        public MatchResult _matchResult = MatchResult.Default;
        public bool _isUpdate;
        public bool _isShowDirtyDozen;
        public bool _showCutscene;

        private readonly Subscriptions enabledSubs = new();
        private Action closeByKey;
        private DialogManager.DialogActivityHandler onShowComplete;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TowerDialog), TowerViews.BuildTowerDialog);

        public static void Register() => DialogCatalog.Register<TowerDialog>(Prefab);

        public bool IsInstant { get; private set; }
        public bool PlayerLeave => match.BaseGameManager.Instance?.IsMatchEarlyFinish ?? false;
        public Button CloseButton => closeButton;
        public MatchResult MatchResult => _matchResult;
        public override bool HasBanner => false;

        protected internal override void Awake()
        {
            base.Awake();
            closeByKey = OnCloseButtonClick;
            onShowComplete = d =>
            {
                if (d == this && !IsInstant) SystemButtonQuitStart();
            };
            MatchScores.Track();
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            // A tower match not yet handled left its flag up: its score is this screen's to record.
            if (TowerData.IsTowerMatch && !Preload)
            {
                _isUpdate = true;
                _playerScoreNumber = MatchScores.PlayerScore;
                _enemyScoreNumber = MatchScores.EnemyScore;
            }
            _matchResult = ResultOfLastMatch();
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
                enabledSubs.Add(() => manager.DialogShowCompleteEvent += onShowComplete, () => manager.DialogShowCompleteEvent -= onShowComplete);
            CoroutineHandler.CallActionWithDelay(ITEM_PANEL_DELAY, () =>
            {
                if (!IsDestroyed && GameObject.ActiveInHierarchy) _itemPanel?.SetActive(true);
            });
            if (!_isUpdate) return;
            BossMatchEnd();
            ResultSound();
            // A result the match end already recorded is not recorded again, or a win could also read as a loss.
            if (!TowerData.IsWinLast && !TowerData.IsLoseLast) EventManager<bool>.Invoke(TowerEvent.END_MATCH, _matchResult != MatchResult.Won);
            _isUpdate = false;
            MatchScores.ResetGameScore();
            EventManager<bool>.Invoke(TowerEvent.TOWER_DIALOG_CHANGE_STATE, true);
            enabledSubs.On(OfferDialogEvents.DISABLE_NO_ADS_OFFER, () => CoroutineHandler.CallActionWithDelay(Time.DeltaTime, SystemButtonQuitStart));
        }

        private MatchResult ResultOfLastMatch()
        {
            if (!_isUpdate && !TowerData.IsWinLast && !TowerData.IsLoseLast) return MatchResult.Default;
            if (TowerData.IsWinLast) return MatchResult.Won;
            if (PlayerLeave || TowerData.IsLoseLast && _playerScoreNumber > _enemyScoreNumber) return MatchResult.Lose;
            if (_playerScoreNumber > _enemyScoreNumber) return MatchResult.Won;
            return _playerScoreNumber < _enemyScoreNumber || TowerData.IsLoseLast && _playerScoreNumber != _enemyScoreNumber ? MatchResult.Lose : MatchResult.Draw;
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            EventManager.Invoke(TowerEvent.CLOSE_TOWER_DIALOG);
            enabledSubs.Clear();
            // The window shown after this one may hold the back key by now; only this screen's hold is let go.
            if (ui.dialogs.SystemBackButton.BackAction == closeByKey) ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
        }

        // The lives are counted before the win moves the phase on: the match was played against them.
        private void BossMatchEnd()
        {
            Opponent played = _towerController?.CurrentOpponent;
            if (played == null || played.GetType() != typeof(Boss)) return;
            services.analytics.TournamentCustomEvents.OnBossMatchEnd(played.OpponentName.ToString(), _matchResult,
                _playerScoreNumber, _enemyScoreNumber, _towerController.BossHealsLeft);
        }

        private void ResultSound()
        {
            EventManager.Invoke(StadiumSoundEvent.STOP_SOUND_STADIUM);
            EventManager.Invoke(_matchResult switch
            {
                MatchResult.Lose => DebriefingDialogSound.ON_LOSE,
                MatchResult.Draw => DebriefingDialogSound.ON_DRAW,
                _ => DebriefingDialogSound.ON_WIN,
            });
            CoroutineHandler.CallActionWithDelay(WAIT_TO_PLAY_UI, () => EventManager.Invoke(GameEvents.PLAY_UI_SOUND));
        }

        /// <summary>[0] the league, [1] reopen the selection window on closing, [2] opened straight after a tower match.</summary>
        public override void ApplyParams(object[] parameters)
        {
            // The lobby's item animation may open the screen bare: with no league there is nothing to set up.
            if (parameters == null || parameters.Length == 0 || parameters[0] is not LeaguesType league) return;
            IsInstant = parameters.Length > 2 && parameters[2] is true;
            if (_title != null) _title.Term = TowerName(league);
            if (IsInstant)
            {
                ChangeBackCloseWindowPossibility(false);
                core.sdk.AdsHandler.Interstitial.SetLastMatchResult(_playerScoreNumber < _enemyScoreNumber, _playerScoreNumber == _enemyScoreNumber, PlayerLeave);
                StartCoroutine(Interstitial(league));
            }
            else _towerController?.SetupTower(league, closeButton, false);
            if (parameters.Length == 2 || IsInstant) _isShowDirtyDozen = parameters.Length > 1 && parameters[1] is true;
            else return;
            if (Preload) return;
            CoroutineHandler.CallActionWithDelay(ITEM_PANEL_DELAY, TryShowCutscene);
            if (!IsInstant) PhraseAfter(Time.DeltaTime + ITEM_PANEL_DELAY);
        }

        // The first tower's phrase follows the phase the set-up of this opening left: after a match that set-up waits
        // for the interstitial, so the phrase is asked for only once the tower stands.
        private void PhraseAfter(float seconds)
        {
            if (_towerController == null || TowerData.CurrentLeague != LeaguesType.Study) return;
            CoroutineHandler.CallActionWithDelay(seconds, () =>
            {
                if (!IsDestroyed && GameObject.ActiveInHierarchy) _towerTutorial?.TryShowPhrase();
            });
        }

        private void SetUpAfterMatch(LeaguesType league)
        {
            _towerController?.SetupTower(league, closeButton, true);
            PhraseAfter(Time.DeltaTime);
        }

        private void StartFirstTutorialIfDue()
        {
            if (!TowerTutorialInLobby.CampaignTutorialWasFinished) _towerTutorial?.StartFirstTutorial();
        }

        // After a match the tower is set up once: in the interstitial's completion when one is shown, else at once.
        private IEnumerator Interstitial(LeaguesType league)
        {
            yield return new WaitForSeconds(ITEM_PANEL_DELAY);
            bool wanted = !shop.InAppLoader.IsNoAdsBought && _matchResult is MatchResult.Won or MatchResult.Draw;
            if (!wanted)
            {
                SetUpAfterMatch(league);
                yield break;
            }
            bool setUp = false;
            core.sdk.AdsHandler.Interstitial.ShowInterstitial(INTERSTITIAL_PLACEMENT, () =>
            {
                if (setUp || IsDestroyed) return;
                setUp = true;
                SetUpAfterMatch(league);
            });
        }

        private void TryShowCutscene()
        {
            if (IsDestroyed || !GameObject.ActiveInHierarchy || _towerController == null) return;
            LeaguesType league = _towerController.CurrentLeague;
            if (TowerData.GetDataPhase(league) != 0 || !GetData.IsInitialized) return;
            var key = new CutsceneKey((CutscenePlace)((int)league + 1), CUTSCENE_INDEX);
            DialogManager manager = DialogManager.Instance;
            if (GetData.Get<CutsceneData>().IsCutsceneShowed(key) || manager == null || !DialogCatalog.TryGetByName(CUTSCENE_DIALOG, out _, out _))
            {
                StartFirstTutorialIfDue();
                return;
            }
            _showCutscene = true;
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(GameEvents.STOP_UI_SOUND);
            EventManager.Invoke(OtherSoundEvent.PLAY_DIALOG_MUSIC);
            Action done = () =>
            {
                EventManager.Invoke(OtherSoundEvent.STOP_DIALOG_MUSIC);
                EventManager.Invoke(GameEvents.PLAY_UI_SOUND);
                SystemButtonQuitStart();
                if (!IsDestroyed && GameObject.ActiveInHierarchy) StartFirstTutorialIfDue();
            };
            manager.ShowDialogImmediately(CUTSCENE_DIALOG, done, key);
        }

        /// <summary>The translation term of a league's tower name.</summary>
        public static string TowerName(LeaguesType league) => "Tower/Tower." + league;

        public void ChangeBackCloseWindowPossibility(bool state)
        {
            if (closeButton != null) closeButton.Interactable = state;
            if (state) SystemButtonQuitStart();
            else ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
        }

        /// <summary>The back key closes the screen once the tower tutorial is behind the player.</summary>
        public void SystemButtonQuitStart()
        {
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (!TowerTutorialInLobby.CampaignTutorialWasFinished) return;
            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(closeByKey);
        }

        public override void AnimateShow()
        {
            if (!IsInstant || Preload)
            {
                base.AnimateShow();
                return;
            }
            OnShowFinish();
            AdsRaycastBlocker blocker = DialogManager.Instance?.AdsRaycastBlocker;
            blocker?.BlockRaycast();
            CoroutineHandler.CallActionWithDelay(ITEM_PANEL_DELAY, () => blocker?.UnBlockRaycast());
        }

        /// <summary>A waiting tower reward is taken first; the screen then closes once, four seconds later.</summary>
        public override void OnCloseButtonClick()
        {
            if (closeButton != null && !closeButton.Interactable) return;
            if (_towerReward != null && _towerReward.IsHaveReward)
            {
                _towerReward.GetReward();
                return;
            }
            CloseTower();
        }

        public void CloseTower()
        {
            if (IsDestroyed || State is DialogState.Hiding or DialogState.Hidden or DialogState.Closed) return;
            if (_showCutscene)
            {
                EventManager.Invoke(OtherSoundEvent.STOP_DIALOG_MUSIC);
                _showCutscene = false;
            }
            if (_towerController != null && _towerController.IsTowerComplete) _skinAnimationController?.SetDefaultFinalBoss();
            _itemPanel?.SetActive(false);
            EventManager.Invoke(TowerEvent.TOWER_UPDATE);
            base.OnCloseButtonClick();
            if (!_isShowDirtyDozen)
            {
                EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
                return;
            }
            _fakeBanners?.DisableBannerBackground();
            _isShowDirtyDozen = false;
            BaseDialog window = DialogManager.Instance?.ShowDialogImmediately<DirtyDozenDialog>();
            if (window != null) ShowWindowAnimation.ShowDialog(window, null);
        }
    }
}
