/*
 * Drives the tower screen from the last match's result. SetupUI chooses a lose, win or plain path;
 * these meet in UpdateUI, which switches the opponent cards and then, at once or after the card
 * animation, lets FinishRefresh redraw opponent, reward and buttons. A win shows the beaten
 * opponent and its reward before Winner advances the run, and updates after the clips and a
 * possible offer. A loss leaves a decision pending until the delay or a closed offer calls
 * ShowSaveProgressPanel. TowerCheatPanel feeds restarts and faked results into the same path.
 */
using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.prefs;
using data.save;
using daily.tasks;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.animation.WindowAnimation;

namespace tower.screens
{
    /// <summary>
    /// What the tower screen shows for its run: the current guard or the boss with its lives and modifier texts,
    /// the next opponent, the reward and the start button. Each set-up plays the win flow, the lose flow or the
    /// plain state, chosen from the last tower match's result.
    /// </summary>
    public sealed class TowerUIController : Behaviour, ITowerUIController
    {
        public const float DURATION_LOSE_ANIMATION = 2.5f;
        public const float DURATION_WIN_ANIMATION = 2.5f;
        public const int MAXIMUM_LIFE = 3;

        public TowerController _towerController;
        public SaveProgressPanel _saveProgressPanel;
        public TowerReward _towerReward;
        public TowerAnimationController _towerAnimationController;
        public Button _startMatchButton;
        public GameObject _rewardBlock;
        public TowerLocalization _towerLocalization;
        public TowerSkinAnimationController _towerSkinAnimationController;
        public TowerCheatPanel _towerCheatPanel;
        public GameObject _darkPanel;
        public TowerDialog _towerDialog;
        /// <summary>
        /// Makes the next UpdateUI switch cards without animation and refresh without waiting;
        /// FinishRefresh clears it, so it has to be set again for each instant update.
        /// </summary>
        public bool _isInstant;
        public bool _mustShowNoAdsOffer;
        /// <summary>
        /// Guards the decision after a loss: both the delay and a closing dialog call
        /// ShowSaveProgressPanel, and the first call to get through lowers the flag, so a later one
        /// does nothing.
        /// </summary>
        public bool _mustShowSaveProgressPanel;
        public bool _showOfferAfterWin;
        public bool _offerDialogShowed;

        private readonly Subscriptions subs = new();
        private Action startMatch;
        private Coroutine refresh;

        /// <summary>A refresh is on its way: the screen is not settled yet.</summary>
        public bool IsRefreshing => refresh != null;

        protected internal override void Awake() => startMatch = OnStartMatch;

        protected internal override void OnEnable()
        {
            // No tower match is in progress while the screen shows.
            Prefs.Write(TowerData.IS_MATCH_IS_TOWER, 0);
            if (_startMatchButton != null)
            {
                // Off for now; FinishRefresh sets it when the refresh lands, so a press cannot
                // start a match while a result is still playing.
                _startMatchButton.Interactable = false;
                _startMatchButton.OnClick.AddListener(startMatch);
            }
            _towerCheatPanel?.SwitchButton(false);
            subs.On(AdsEvents.SHOW_NO_ADS_OFFER_IN_TOWER, () => _mustShowNoAdsOffer = true)
                .On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, OnOfferClosed)
                .On(OfferDialogEvents.DISABLE_NO_ADS_OFFER, OnOfferClosed);
        }

        protected internal override void OnDisable()
        {
            _startMatchButton?.OnClick.RemoveListener(startMatch);
            subs.Clear();
            refresh = null;
        }

        public void SetupUI()
        {
            // A loss is tested first, so it takes the lose flow even if both results are marked.
            if (TowerData.IsLoseLast) LoseFlow();
            else if (TowerData.IsWinLast) WinFlow();
            else
            {
                _isInstant = true;
                UpdateUI(true);
            }
        }

        public void SetupInstant() => _isInstant = true;

        private void LoseFlow()
        {
            _isInstant = true;
            UpdateUI(false);
            // The argument is the opponent's result, not the player's: true after a loss plays the
            // opponent's winning pose, and WinFlow passes false.
            ShowSkinResultAnimation(true);
            _towerSkinAnimationController?.PlayPlayerAnimationLose();
            _mustShowSaveProgressPanel = true;
            // The offer is tried here only when the dialog's IsInstant is set. If one opens, the
            // delayed call below is left out and OnOfferClosed brings the decision instead.
            bool offer = _towerDialog != null && _towerDialog.IsInstant && TryShowNoAdsOffer();
            if (!offer) core.coroutines.CoroutineHandler.CallActionWithDelay(DURATION_LOSE_ANIMATION, () =>
            {
                if (!IsDestroyed && GameObject.ActiveInHierarchy) ShowSaveProgressPanel();
            });
            _isInstant = true;
        }

        /// <summary>The decision after a loss: free at the first guard and in a full-lived boss's first match, else the panel.</summary>
        public void ShowSaveProgressPanel()
        {
            if (!_mustShowSaveProgressPanel || _towerController == null) return;
            _mustShowSaveProgressPanel = false;
            // For example, a loss in phase 0 is free, while one at a second guard in phase 1 is
            // not; a boss loss with three lives left is free, with two left it opens the panel.
            TowerController run = _towerController;
            // The free loss is told by the fixed three lives, not by this boss's own count.
            if (run.CurrentPhase == 0 || (run.IsGuardsComplete && run.BossHealsLeft == MAXIMUM_LIFE))
            {
                run.Lose();
                if (_startMatchButton != null) _startMatchButton.Interactable = true;
                _towerCheatPanel?.SwitchButton(true);
                GiveCloseBack();
                return;
            }
            _towerReward?._itemPanelsController?.MovePanelDown(DailyTaskRewardType.Coin);
            _saveProgressPanel?.Show();
            _isInstant = true;
        }

        private void WinFlow()
        {
            if (_startMatchButton != null) _startMatchButton.Interactable = false;
            _towerCheatPanel?.SwitchButton(false);
            // This step and the two pose and reward steps after it must come before Winner: they
            // read the phase just played, and afterwards the run would give the next opponent and
            // its reward.
            ShowPlayedOpponent();
            ShowSkinResultAnimation(false);
            ShowReward();
            _towerSkinAnimationController?.PlayPlayerAnimationWin();
            _towerController.Winner();
            // ShowReward has left the guard reward in the reward area's list, and that is what is
            // granted here. True means nothing was granted, so AfterWin tries the offer; after a
            // grant GetMinionReward tries it itself when its delay ends.
            _showOfferAfterWin = _towerReward == null || _towerReward.TryGetMinionReward();
            StartCoroutine(AfterWin());
        }

        private IEnumerator AfterWin()
        {
            if (_showOfferAfterWin) TryShowNoAdsOffer();
            // A granted guard reward tries the offer after 1.5 seconds, inside this 2.5 second
            // wait, so _offerDialogShowed is already settled when the next line tests it.
            yield return new WaitForSeconds(DURATION_WIN_ANIMATION);
            yield return new WaitUntil(() => !_offerDialogShowed);
            // After a boss win the cards switch at once, because ShowSkinResultAnimation set
            // _isInstant; after a guard win they slide, unless an instant update was asked for.
            UpdateUI(true);
            // The lives are read after the win: a three-life boss just reached still has 3 and
            // stays silent, while 2, 1 or 0 left plays the sound.
            if (_towerController.IsGuardsComplete && _towerController.BossHealsLeft <= 2) EventManager.Invoke(TowerSoundEvent.TOWER_UNBLOCK_BOSS);
        }

        public void UpdateUI(bool isActiveButton)
        {
            TowerController run = _towerController;
            if (run == null) return;
            TowerAnimationController cards = _towerAnimationController;
            if (cards != null)
            {
                if (run.IsGuardsComplete)
                {
                    if (_isInstant) cards.ShowMainBossInstant();
                    else cards.ShowMainBoss();
                }
                else
                {
                    // True while the opponent after the current one is still a guard: with 3
                    // guards, phases 0 and 1 give true, and phase 2 gives false because the boss
                    // comes next.
                    bool guard = run.CurrentPhase + 1 < run.Tower.CountGuards;
                    Action current = guard ? ShowCurrent : ShowBoss;
                    Action next = guard ? () => cards.NextOpponent?.UpdateVisual(run.NextOpponent) : () => cards.NextOpponentBoss?.UpdateVisual(run.NextOpponent);
                    if (_isInstant) cards.SwitchInstant(guard, current, next);
                    else cards.SwitchCardAnimation(guard, current, next);
                }
            }
            // An older refresh still waiting would land later with its own isActiveButton and
            // overwrite this one.
            if (refresh != null) StopCoroutine(refresh);
            refresh = GameObject.ActiveInHierarchy ? StartCoroutine(Refresh(isActiveButton)) : null;
            if (refresh == null) FinishRefresh(isActiveButton);
        }

        private IEnumerator Refresh(bool isActiveButton)
        {
            float wait = _isInstant || _towerAnimationController == null ? 0f : _towerAnimationController.DurationAnimation;
            if (wait > 0f) yield return new WaitForSeconds(wait);
            refresh = null;
            FinishRefresh(isActiveButton);
        }

        private void FinishRefresh(bool isActiveButton)
        {
            // ShowCurrent returns once the guards are beaten and ShowBoss returns while one still
            // stands, so only one of the two draws.
            ShowCurrent();
            ShowBoss();
            // Must run before SwitchButton: for a complete tower UpdateVisual calls HideReward,
            // which removes the claim listener, and SwitchButton then adds it back through
            // SetCanReward.
            ShowReward();
            _towerCheatPanel?.SwitchButton(isActiveButton);
            SwitchButton();
            _isInstant = false;
            if (_startMatchButton != null) _startMatchButton.Interactable = isActiveButton;
            // After a loss on an instant dialog the way out is not reopened here; a free loss
            // reopens it in ShowSaveProgressPanel.
            if (isActiveButton || _towerDialog == null || !_towerDialog.IsInstant) GiveCloseBack();
        }

        // Every flow ends with the way out open again, whether or not a result pose gave it back.
        private void GiveCloseBack()
        {
            if (_towerDialog != null) _towerDialog.ChangeBackCloseWindowPossibility(true);
            else if (_towerController?.CloseButton != null) _towerController.CloseButton.Interactable = true;
        }

        // The opponent just beaten stands on its card for its lose clip, however the screen was left when it last closed
        // (a screen built afresh after the match shows no one yet); its cards move on after the clips.
        private void ShowPlayedOpponent()
        {
            TowerController run = _towerController;
            TowerAnimationController cards = _towerAnimationController;
            if (run == null || cards == null) return;
            if (run.IsGuardsComplete)
            {
                cards.ShowMainBossInstant();
                ShowBoss();
                return;
            }
            bool guard = run.CurrentPhase + 1 < run.Tower.CountGuards;
            Action next = guard ? () => cards.NextOpponent?.UpdateVisual(run.NextOpponent) : () => cards.NextOpponentBoss?.UpdateVisual(run.NextOpponent);
            cards.SwitchInstant(guard, ShowCurrent, next);
        }

        private void ShowSkinResultAnimation(bool isWin)
        {
            TowerController run = _towerController;
            if (_towerSkinAnimationController == null || run == null) return;
            if (!run.IsGuardsComplete)
            {
                _towerSkinAnimationController.PlayCurrentGuardAnimationResult(isWin);
                return;
            }
            // The boss's losing pose is kept for phase CountGuards + 2, the third boss phase: with
            // 2 guards that is phase 4, while wins in phases 2 and 3 play no boss pose here.
            if (isWin) _towerSkinAnimationController.PlayCurrentBossAnimationResult(true);
            else if (run.CurrentPhase == run.Tower.CountGuards + 2) _towerSkinAnimationController.PlayCurrentBossAnimationResult(false);
            _isInstant = true;
        }

        private void ShowCurrent()
        {
            TowerController run = _towerController;
            if (run == null || run.IsGuardsComplete) return;
            _towerAnimationController?.CurrentOpponent?.UpdateVisual(run.CurrentOpponent);
        }

        private void ShowBoss()
        {
            TowerController run = _towerController;
            OpponentCardBoss card = _towerAnimationController?.BossCards;
            if (run == null || card == null || !run.IsGuardsComplete) return;
            card.UpdateVisual(run.Tower.Boss);
            card.UpdateBossHeal(run.BossHealsLeft);
            // The boss phase is counted from the end of the guards: with 2 guards, phase 3 gives
            // index 1. A complete tower has no match left to describe, so the text is left alone.
            if (!run.IsTowerComplete) card.SetDescriptionBossMod(run.Tower.Boss, run.CurrentPhase - run.Tower.CountGuards, run.BossHealsLeft == 1);
        }

        private void ShowReward()
        {
            TowerController run = _towerController;
            if (run == null || _towerReward == null) return;
            // Also decides whether a guard win grants anything: a pending reward shows the reward
            // block, which TryGetMinionReward requires, while a received one hides that block and
            // is not granted again.
            bool pending = run.Tower.CountGuards >= run.CurrentPhase && !TowerData.IsMinionRewardReceived(run.CurrentLeague);
            _rewardBlock?.SetActive(true);
            _towerReward.UpdateVisual(run.Tower, run.IsGuardsComplete, run);
            if (!run.IsGuardsComplete) _towerReward.ShowReceivedText(!pending);
        }

        private void SwitchButton()
        {
            TowerController run = _towerController;
            if (run == null || !run.IsTowerComplete) return;
            _towerCheatPanel?.SwitchWinButton(false);
            if (run.IsRewardRetrieved)
            {
                _towerLocalization?.SetButtonComplete();
                _rewardBlock?.SetActive(false);
                return;
            }
            _startMatchButton?.OnClick.RemoveListener(startMatch);
            _towerReward?.SetCanReward();
            _towerAnimationController?.BossCards?.HideModElement();
        }

        public bool TryShowNoAdsOffer()
        {
            if (!_mustShowNoAdsOffer) return false;
            EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, false);
            DialogManager manager = DialogManager.Instance;
            BaseDialog offer = shop.InAppLoader.IsNoAdsBought
                ? manager?.ShowDialogImmediately<shop.offers.OfferDialog>(shop.offers.CallingDialog.LobbyDialog, true)
                : shop.noads.NoAdsDialog.Open(_darkPanel, false, services.analytics.NoAdsOfferSource.Forsed_Match_End_Tower);
            if (offer != null && !shop.InAppLoader.IsNoAdsBought) ShowWindowAnimation.ShowDialog(offer, null);
            _mustShowNoAdsOffer = false;
            // An offer that could not open is not waited for.
            _offerDialogShowed = offer != null;
            return offer != null;
        }

        /// <summary>
        /// Runs for any lobby dialog that closes, not just the offer: it releases AfterWin's wait
        /// and, when a loss is still undecided, brings the decision without waiting for the delay.
        /// </summary>
        private void OnOfferClosed()
        {
            _offerDialogShowed = false;
            ShowSaveProgressPanel();
        }

        private void OnStartMatch()
        {
            TowerController run = _towerController;
            if (run == null || run.IsTowerComplete) return;
            run.StartMatch();
            EventManager<match_ui.hud.GameType>.Invoke(SpeechEvents.ON_MATCH_BEGIN, match_ui.hud.GameType.TowerMatch);
        }

        // ---- debug ----

        public void CheatRestart()
        {
            _towerController?.ResetTower();
            if (_startMatchButton != null)
            {
                _startMatchButton.Interactable = true;
                // Removed before it is added: OnEnable may have attached it already, and a second
                // copy would start the match twice on one press.
                _startMatchButton.OnClick.RemoveListener(startMatch);
                _startMatchButton.OnClick.AddListener(startMatch);
            }
            if (_towerReward != null) _towerReward.IsHaveReward = false;
            _towerLocalization?.SetDefaults();
            _towerAnimationController?.ResetCard();
            _isInstant = true;
            SetupUI();
            _towerCheatPanel?.SwitchWinButton(true);
            TowerData.ClearMinionRewardMarkers();
            if (GetData.IsInitialized)
            {
                int league = GetData.GetInt<LeaguesData>(LeaguesDataType.CurrentLeague);
                // Cutscene places run one ahead of the league number, so league 0 gives place 1.
                GetData.Get<CutsceneData>().OverrideShowedCutscenesToCurrent(new CutsceneKey((CutscenePlace)(league + 1), TowerDialog.CUTSCENE_INDEX));
            }
        }

        public void CheatResult(bool won)
        {
            Prefs.Write(won ? TowerData.IS_WIN_LAST_MATCH : TowerData.IS_LOSE_LAST_MATCH, 1);
            _isInstant = true;
            SetupUI();
        }
    }

    /// <summary>The tower screen's debug buttons: restart the tower, fake a won or a lost match.</summary>
    public sealed class TowerCheatPanel : Behaviour
    {
        public Button _restartTower, _winEmulator, _loseEmulator;
        public TowerUIController _towerUIController;
        /// <summary>
        /// Kept in fields because OnDestroy must remove the very delegates that Awake added; the
        /// same lambda written again there would not match.
        /// </summary>
        private Action restart, win, lose;

        protected internal override void Awake()
        {
            restart = () => _towerUIController?.CheatRestart();
            win = () => _towerUIController?.CheatResult(true);
            lose = () => _towerUIController?.CheatResult(false);
            _restartTower?.OnClick.AddListener(restart);
            _winEmulator?.OnClick.AddListener(win);
            _loseEmulator?.OnClick.AddListener(lose);
        }

        protected internal override void OnDestroy()
        {
            _restartTower?.OnClick.RemoveListener(restart);
            _winEmulator?.OnClick.RemoveListener(win);
            _loseEmulator?.OnClick.RemoveListener(lose);
        }

        public void SwitchButton(bool isActive)
        {
            foreach (Button b in new[] { _restartTower, _winEmulator, _loseEmulator })
                if (b != null) b.Interactable = isActive;
        }

        /// <summary>
        /// Separate from SwitchButton so that a complete tower can refuse a faked win while restart
        /// stays usable; it must be called after SwitchButton, which sets this button too.
        /// </summary>
        public void SwitchWinButton(bool isActive)
        {
            if (_winEmulator != null) _winEmulator.Interactable = isActive;
        }
    }
}
