/*
 * Shows one won reward in a dialog and, on dismissal, hands control back through the callback that
 * ApplyParams stored. CreateVisual picks a prefab by the reward's kind, after ReplaceReward has
 * had the chance to change that kind, and then decides who answers the main button. The flag
 * _dontListenMainButton carries that decision: while it is set, the dialog adds no click listeners
 * and the visual handles the taps. A chest reports back through Pressing and OnRewardAdsShowed,
 * which drive the ad and refuse buttons. OnMainButtonClick is the common way out, and
 * OnHideComplete resets the state once the dialog is closed.
 */
using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using rewards;
using rewards.boxes;
using services.ads;
using ui.dialogs;

namespace gloryRoad
{
    /// <summary>A reward visual template and the reward kind it shows.</summary>
    public sealed record GloryRoadVisualTemplate(RewardCollectionType Kind, Prefab Prefab);

    /// <summary>
    /// Presents one reward that has just been won (the caller grants it first) and, when the player dismisses
    /// it, runs the caller's continuation, after an interstitial when the configuration asks for one. A chest
    /// takes the main button over to open tap by tap and may offer an ad for extra power points.
    /// </summary>
    public sealed class GloryRoadRewardDialog : BaseDialog
    {
        public const float REFUSE_BUTTON_DELAY = 1.5f;
        public const float NO_CONNECTION_SECONDS = 1.5f;
        public const string POWER_POINTS_FOR_OPEN_CHARACTER = PreferenceKeyCatalogue.Rewards.POWER_POINTS_FOR_OPEN_CHARACTER;
        public const string TUTORIAL_AWARD_RECEIVED = PreferenceKeyCatalogue.GloryRoad.TUTORIAL_AWARD_RECEIVED;

        /// <summary>
        /// Searched in order by CreateVisual, where the first entry of the reward's kind wins and
        /// null entries are skipped.
        /// </summary>
        public List<GloryRoadVisualTemplate> _visualTemplates = new();
        public RectTransform _content;
        public GameObject _baseLeagueItem;
        /// <summary>
        /// Seconds the main button stays non-interactable after the dialog is enabled and after
        /// each rank step.
        /// </summary>
        public float delayToEnableButton = 0.5f;
        public Button _exitButton;
        public GameObject _skipReward;
        public Button _adsButton, _refuseButton, _refuseButtonTop;

        /// <summary>The rank step: armed by a road that grants ranks with gems (no road does yet).</summary>
        public bool _isRankAchieved, _hasGemsReward;
        public int _currentRankNumber;

        /// <summary>Set by the glory road window for its own openings (it re-creates the visual).</summary>
        public Action _rewardOpening;

        /// <summary>
        /// Run at most once per opening: OnMainButtonClick takes it and clears the field before
        /// using it.
        /// </summary>
        private Action _adsCallback;
        /// <summary>
        /// Set once a visual has received its reward. DestroyVisual destroys the instance only
        /// while this is set, and OnEnable and OnHideComplete clear it.
        /// </summary>
        private bool _isRewardCreated;
        private BaseGloryRoadRewardVisual _rewardVisual;
        /// <summary>
        /// While true, AddButtonListeners returns early, so a tap on the main button is left to the
        /// visual and does not close the dialog.
        /// </summary>
        private bool _dontListenMainButton;
        private BoxAdsRewardsCounter _adsRewardsCounter;
        private FinishedBoxRewardsView _finishedBoxRewards;
        private GrRewardBoxVisual _boxVisual;
        /// <summary>
        /// Set when the chest's ad has been watched. It stops a pending ShowRefuseLater from
        /// bringing up a refuse button, and is reset in OnHideComplete.
        /// </summary>
        private bool _rewardWasShowed;

        private readonly Subscriptions enabledSubs = new();
        /// <summary>
        /// Built once in Awake, so that the same delegates are used to add the listeners and to
        /// remove them later.
        /// </summary>
        private Action mainClick, adsClick, onPressing, onAdsShowed;
        /// <summary>
        /// Handles of the two delayed steps, kept so that OnDisable can stop them.
        /// </summary>
        private Coroutine buttonDelay, refuseDelay;

        public BaseGloryRoadRewardVisual RewardVisual => _rewardVisual;
        /// <summary>The reward this showing presents, after any replacement.</summary>
        public Reward Reward { get; private set; }
        public bool IsRewardCreated => _isRewardCreated;
        public bool ListensToMainButton => !_dontListenMainButton;

        /// <summary>
        /// What the player sees, for the run report: the reward's kind and item ("Character:Jolly"); for a chest the
        /// card on show ("Box:Coins", "Box:PowerPoints:Nob", "Box:NewCharacter", "Box:Results").
        /// </summary>
        public string ShownCard
        {
            get
            {
                if (Reward == null || _rewardVisual == null) return null;
                if (_rewardVisual is GrRewardBoxVisual box)
                    return box.Showing is GrRewardBoxVisual.Card.PowerPoints or GrRewardBoxVisual.Card.AdsExtra
                        ? "Box:" + box.Showing + ":" + box.ShowingCharacter
                        : "Box:" + box.Showing;
                // For these two kinds the item index is read as a CharacterNames value. Other
                // kinds give their name alone, so a coin reward reads "Currency".
                return Reward.CollectionType is RewardCollectionType.Character or RewardCollectionType.PowerPoints
                    ? Reward.CollectionType + ":" + (CharacterNames)Reward.GetIndexOfItem()
                    : Reward.CollectionType.ToString();
            }
        }

        protected internal override void Awake()
        {
            base.Awake();
            mainClick = OnMainButtonClick;
            adsClick = OnAdsButtonClick;
            onPressing = OnPressing;
            onAdsShowed = OnRewardAdsShowed;
        }

        public override void ApplyParams(object[] parameters)
        {
            base.ApplyParams(parameters);
            // Anything but an Action in first place, or no parameters at all, leaves the callback
            // null, and the dialog then closes without a continuation.
            _adsCallback = parameters is { Length: > 0 } && parameters[0] is Action action ? action : null;
            // A new opening: the window sets its opening again if it is the caller, and no chest holds the button yet.
            _rewardOpening = null;
            _dontListenMainButton = false;
            // Counts openings but stops at 2: the stored value goes 0, 1, 2 and is not written
            // again after that.
            int award = Preferences.GetInt(TUTORIAL_AWARD_RECEIVED, 0);
            if (award < 2) Preferences.SetInt(TUTORIAL_AWARD_RECEIVED, award + 1);
        }

        /// <summary>
        /// Replaces whatever is on show with the given reward; null only clears it. The caller
        /// reads the outcome from Reward, which may differ from the argument after ReplaceReward.
        /// </summary>
        public void CreateVisual(Reward reward)
        {
            DestroyVisual();
            _dontListenMainButton = false;
            Reward = null;
            if (reward == null) return;
            // Must come before the template search, because it can turn a Character reward into
            // PowerPoints or Currency, which need another prefab.
            reward = ReplaceReward(reward);
            Reward = reward;
            GloryRoadVisualTemplate template = null;
            for (int i = 0; i < _visualTemplates.Count; i++)
            {
                if (_visualTemplates[i]?.Kind != reward.CollectionType) continue;
                template = _visualTemplates[i];
                break;
            }
            if (template?.Prefab == null)
            {
                // With no prefab for the kind, Reward stays set and the main button is still
                // wired, so the player can close the dialog.
                RewireButtons();
                return;
            }
            _rewardVisual = GameObject.Instantiate(template.Prefab, _content != null ? _content : Transform).GetComponent<BaseGloryRoadRewardVisual>();
            if (_rewardVisual == null) return;
            if (reward.CollectionType is RewardCollectionType.Box or RewardCollectionType.PowerPoints)
                _rewardVisual.SetButtons(MainButton, _exitButton, _skipReward);
            _rewardVisual.SetupRewardData(reward, string.Empty);
            _isRewardCreated = true;
            if (reward.CollectionType == RewardCollectionType.Box && _rewardVisual is GrRewardBoxVisual box) TakeOverMainButton(box);
            // The animated power-point card answers the button itself: a tap completes the card before the next closes.
            else if (_rewardVisual is GrRewardOpenVisualPowerPoints) _dontListenMainButton = true;
            // Comes last because it reads _dontListenMainButton, which the lines above have just
            // settled.
            RewireButtons();
        }

        // The chest answers the main button itself until it is finished.
        private void TakeOverMainButton(GrRewardBoxVisual box)
        {
            _dontListenMainButton = true;
            _boxVisual = box;
            box.SetTapButton(MainButton);
            box.Pressing += onPressing;
            box.OnRewardAdsShowed += onAdsShowed;
            _finishedBoxRewards = box.FinishedBoxRewards;
        }

        /// <summary>
        /// A character granted again has become power points for it (their number waits in a preference); shown
        /// as those points while the character can still take them, else as coins, which are granted here.
        /// </summary>
        // A visual made while the dialog is open: the main button goes to whoever answers it now.
        private void RewireButtons()
        {
            // Before the dialog is open nothing is rewired here; the flag still counts when
            // AddButtonListeners is called later.
            if (State != DialogState.Open) return;
            if (!_dontListenMainButton)
            {
                AddButtonListeners();
                return;
            }
            DeactivateDialog();
            // Input is turned on again after DeactivateDialog because the visual still needs the
            // player's taps.
            InputEnable = true;
        }

        /// <summary>
        /// Acts only on a Character reward while points are waiting; otherwise the reward comes
        /// back unchanged and the preference is kept. With 50 points waiting, 480 held and a
        /// maximum of 500, the result is PowerPoints with amount min(20, 50) = 20. At 500 held it
        /// is 50 coins. A missing configuration gives a maximum of 0, which also leads to coins.
        /// </summary>
        public static Reward ReplaceReward(Reward reward)
        {
            int points = Preferences.GetInt(POWER_POINTS_FOR_OPEN_CHARACTER, 0);
            if (reward == null || points == 0 || reward.CollectionType != RewardCollectionType.Character || !GetData.IsInitialized) return reward;
            var character = (CharacterNames)reward.GetIndexOfItem();
            int current = GetData.Get<PowerPointsData>().GetPoints(character);
            int max = core.Game.ConfigStorage?.RareDataConfig?.GetCharacterMaxPowerPoint(character) ?? 0;
            // Cleared on both paths, so the same points cannot convert a second Character reward.
            Preferences.SetInt(POWER_POINTS_FOR_OPEN_CHARACTER, 0);
            if (current < max)
            {
                // Changes the caller's own reward object, while the coin path returns a new one.
                // The saved power points are not written here.
                reward.SetCollectionType(RewardCollectionType.PowerPoints);
                reward.SetAmount(Math.Min(max - current, points));
                return reward;
            }
            GetData.IncrementInt<BankData>(BankDataType.Coins, points);
            CustomLog.Send($"GloryRoadRewardDialog: {character} is at full power; {points} coins given instead.");
            return new Reward(RewardCollectionType.Currency, (int)CurrencyCollectionType.CoinsBundle, points);
        }

        public override void AddButtonListeners()
        {
            if (_dontListenMainButton) return;
            base.AddButtonListeners();
        }

        /// <summary>
        /// A rank step keeps the dialog open. Otherwise the click ends in one of three ways before
        /// closing: the tutorial event is raised, the continuation runs at once, or it is passed to
        /// the interstitial.
        /// </summary>
        public override void OnMainButtonClick()
        {
            if (_isRankAchieved)
            {
                RankStep();
                return;
            }
            PlayClickSound();
            // Taken and cleared first, so a second click during closing finds null and cannot run
            // the continuation twice.
            Action continuation = _adsCallback;
            _adsCallback = null;
            // Only the road's own openings wait for its tutorial; any other caller's flow goes on.
            if (_rewardOpening != null && !TutorialGloryRoad.TutorialCompleted)
                EventManager.Invoke(TutorialEvents.RUN_GLORY_ROAD_TUTORIAL);
            else if (shop.InAppLoader.IsNoAdsBought || RemoteConfigsSettings.AdvertisementConfig?.Interstitials?.GloryRoadAds != true)
                continuation?.Invoke();
            else
                core.sdk.AdsHandler.Interstitial.ShowInterstitial(AdsConstants.Placements.INTER_ON_MATCH_WIN, continuation);
            SendTutorialAnalytics();
            Close();
        }

        public void SetMainButtonEnableStatus(bool enabled)
        {
            if (MainButton != null) MainButton.Interactable = enabled;
        }

        public void SystemBackButtonStop() => SystemBackButton.StopListenSystemBackButtonClick();

        protected internal override void OnEnable()
        {
            _isRewardCreated = false;
            SetMainButtonEnableStatus(false);
            buttonDelay = StartCoroutine(EnableMainButtonLater());
            PlaySoundOpenUI(true);
            // The event makes the system back button act as a click on the main button.
            enabledSubs.On(GloryRoadEvents.SYSTEM_CLICK_REWARD_GR_DIALOG, () => SystemBackButton.ListenSystemBackButtonClick(mainClick))
                .On(GloryRoadEvents.CLOSE_CHAR_REWARD, OnVisualFinished);
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                // Kept in a local so that adding and removing use the same delegate; a lambda
                // written out twice would not be removed.
                DialogManager.DialogActivityHandler clearBack = _ => SystemBackButtonStop();
                enabledSubs.Add(() => manager.DialogShowCompleteEvent += clearBack, () => manager.DialogShowCompleteEvent -= clearBack);
            }
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            // A delayed step left running could enable the main button or show a refuse button
            // after the dialog is disabled.
            if (buttonDelay != null) StopCoroutine(buttonDelay);
            if (refuseDelay != null) StopCoroutine(refuseDelay);
            buttonDelay = refuseDelay = null;
        }

        public override void OnHideComplete()
        {
            base.OnHideComplete();
            // Only a dialog that really ended up closed is reset.
            if (State != DialogState.Closed) return;
            _isRewardCreated = false;
            GloryRoadDialog.IsRewardScrolling = false;
            enabledSubs.Clear();
            SetMainButtonEnableStatus(false);
            UnwireAdButtons();
            _rewardWasShowed = false;
            // Raised after the reset, so listeners find the buttons unwired and the subscriptions
            // gone.
            EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_REWARD_DISABLED);
        }

        private void OnVisualFinished()
        {
            if (State != DialogState.Open) return;
            OnMainButtonClick();
            // A rank step leaves the dialog open after the click, so the back button is wired
            // again for the next one.
            if (State == DialogState.Open) SystemBackButton.ListenSystemBackButtonClick(mainClick);
        }

        private IEnumerator EnableMainButtonLater()
        {
            yield return new WaitForSeconds(delayToEnableButton);
            SetMainButtonEnableStatus(true);
            buttonDelay = null;
        }

        private void OnPressing()
        {
            // Without power points in the chest there is nothing to offer an ad for, so the exit
            // button appears at once. Otherwise the ad button comes first and a refuse button
            // follows after REFUSE_BUTTON_DELAY.
            if (_finishedBoxRewards == null || !_finishedBoxRewards.HasPowerPoints)
            {
                _exitButton?.GameObject.SetActive(true);
                return;
            }
            _adsButton?.GameObject.SetActive(true);
            _adsButton?.OnClick.AddListener(adsClick);
            _exitButton?.GameObject.SetActive(false);
            refuseDelay = StartCoroutine(ShowRefuseLater());
        }

        private IEnumerator ShowRefuseLater()
        {
            yield return new WaitForSeconds(REFUSE_BUTTON_DELAY);
            refuseDelay = null;
            // The ad was watched during the delay, so there is nothing left to refuse.
            if (_rewardWasShowed) yield break;
            // The grid's layout decides which of the two refuse buttons is shown; both get the
            // listener, and UnwireAdButtons removes both.
            Button refuse = _finishedBoxRewards.IsOneLineGrid() ? _refuseButton : _refuseButtonTop;
            refuse?.GameObject.SetActive(true);
            _refuseButton?.OnClick.AddListener(mainClick);
            _refuseButtonTop?.OnClick.AddListener(mainClick);
        }

        private void OnAdsButtonClick()
        {
            if (!core.connectivity.AppInternetConnection.Connected)
            {
                // The ad button stays as it is, so the player can tap it again once connected.
                CustomLog.Send("GloryRoadRewardDialog: no connection for the chest's ad.");
                return;
            }
            core.sdk.AdsHandler.Reward.ShowRewardAsync(AdsConstants.Placements.REWARDED_CHEST_EXTRA_REWARD, OnChestAdWatched);
        }

        private void OnChestAdWatched()
        {
            // Set before the chest is told, so that a pending ShowRefuseLater sees it.
            _rewardWasShowed = true;
            _adsRewardsCounter ??= new BoxAdsRewardsCounter();
            _adsRewardsCounter.IncreaseNumberOfAdsRewardViewedPerDay();
            _finishedBoxRewards?.OnAdsRewardsShowed();
        }

        private void OnRewardAdsShowed()
        {
            _refuseButton?.GameObject.SetActive(false);
            _refuseButtonTop?.GameObject.SetActive(false);
            _adsButton?.GameObject.SetActive(false);
        }

        // Nothing arms the rank step yet: it stays for a road that grants ranks with gems.
        private void RankStep()
        {
            _baseLeagueItem?.SetActive(false);
            // With gems to give, the first click shows them, the second runs _rewardOpening and
            // ends the rank step, and the third closes the dialog.
            if (_hasGemsReward)
            {
                List<int> gems = GloryRoadProgress.Road?.GloryRoadGemsRewards;
                // Ranks count from 1, so rank 3 reads gems[2]. A missing list or a rank outside it
                // gives 0 gems.
                int amount = gems != null && _currentRankNumber >= 1 && _currentRankNumber <= gems.Count ? gems[_currentRankNumber - 1] : 0;
                CreateVisual(new Reward(RewardCollectionType.Gems, 0, amount));
                _hasGemsReward = false;
            }
            else
            {
                _rewardOpening?.Invoke();
                _isRankAchieved = false;
            }
            PlayClickSound();
            // Locks the button for the delay again, so a quick second tap does not skip what has
            // just appeared.
            SetMainButtonEnableStatus(false);
            buttonDelay = StartCoroutine(EnableMainButtonLater());
        }

        private void SendTutorialAnalytics()
        {
            if (!GetData.IsInitialized) return;
            if (GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == 2)
                services.analytics.TutorialAnalytics.SetAnalyticPoint(GloryRoadTutorialSteps.PlayerTapContinueFirstBox);
            services.analytics.TutorialAnalytics.CheckTutorialStep(GloryRoadTutorialSteps.CharacterRewardAchievedTap, 1);
            services.analytics.TutorialAnalytics.CheckTutorialStep(GloryRoadTutorialSteps.BigGateRewardAchievedTap, 2);
        }

        private void DestroyVisual()
        {
            // The chest must be unhooked while its reference is still held; otherwise it could go
            // on calling this dialog for a later reward.
            if (_boxVisual != null)
            {
                _boxVisual.Pressing -= onPressing;
                _boxVisual.OnRewardAdsShowed -= onAdsShowed;
                _boxVisual.SetTapButton(null);
                _boxVisual = null;
            }
            if (_isRewardCreated && _rewardVisual != null && !_rewardVisual.IsDestroyed) GameObject.Destroy(_rewardVisual.GameObject);
            _rewardVisual = null;
            _finishedBoxRewards = null;
            _isRewardCreated = false;
            // A chest hides the main button once its result list is up; the next reward needs it again.
            MainButton?.GameObject.SetActive(true);
            _exitButton?.GameObject.SetActive(false);
        }

        /// <summary>
        /// Undoes what OnPressing and ShowRefuseLater set up, so that listeners do not carry over
        /// into the next showing.
        /// </summary>
        private void UnwireAdButtons()
        {
            _adsButton?.OnClick.RemoveListener(adsClick);
            _refuseButton?.OnClick.RemoveListener(mainClick);
            _refuseButtonTop?.OnClick.RemoveListener(mainClick);
            _adsButton?.GameObject.SetActive(false);
            _refuseButton?.GameObject.SetActive(false);
            _refuseButtonTop?.GameObject.SetActive(false);
        }
    }
}
