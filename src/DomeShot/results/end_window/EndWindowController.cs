/*
 * Runs the window from its opening to the player's next step. Awake builds the layout inside a
 * switched-off container, and each OnEnable subscribes to the layout's result before it switches
 * the container on. The filled result leads straight to GloryRoadStep on the first match,
 * otherwise to the tokens offer, whose answer returns through OnOfferBack or OnOfferIncreased and
 * ends in the same step. GloryRoadStep then either opens the glory-road dialog or gives the input
 * back. OnDisable drops the subscriptions and stops pending waits.
 */
using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.remote;
using platform.engine;
using platform.storage;
using platform.ui;
using results.debriefing;
using ui.dialogs.lobbyDialog;

namespace results.end_window
{
    /// <summary>
    /// The older after-match window: the result, the trophies and coins counting up, the tokens offer, and the
    /// ways on to a new match, the store or the lobby. On the player's first match it skips the offer.
    /// </summary>
    public sealed class EndWindowController : BaseDialog
    {
        public const float WIDE_SCREEN_RATIO = 2.22f;
        public const float GLORY_ROAD_FIRST_WAIT = 0.5f;
        public const float GLORY_ROAD_COUNT_WAIT = 2f;

        public Button _gloryRoadButton;
        public Image _coinsBackground;
        public Transform _visualsContainer;
        public Prefab _newVisual, _wideScreenVisual, _bannerVisual;
        public TokensRewardWindow _tokensRewardWindow;

        private EndWindowVisual _currentVisual;
        private bool _isMainButtonClicked;
        private bool _isWideScreen;
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Kept apart from subs so that the offer's handlers can be dropped as soon as it is
        /// answered, while the window goes on listening to its own events.
        /// </summary>
        private readonly Subscriptions offerSubs = new();
        private Action<EndMatchData> dataFilled;
        private Action inputOff, offerBack;
        private Action<EndMatchData> offerIncreased;

        public EndWindowVisual CurrentVisual => _currentVisual;
        public bool IsWideScreen => _isWideScreen;

        // The layout is made once, as the window is created, so the first showing already listens to its result.
        private void CreateLayout()
        {
            // The cast avoids whole-number division: 2400 x 1080 gives 2.222 and counts as wide,
            // 1920 x 1080 gives 1.78 and does not. A height of 0 counts as not wide.
            _isWideScreen = Screen.Height > 0 && (float)Screen.Width / Screen.Height >= WIDE_SCREEN_RATIO;
            _coinsBackground?.GameObject.SetActive(_isWideScreen);
            // The banner layout wins over the wide one, and a missing banner config counts as
            // switched off. If the chosen prefab is not set, the next statement falls back to
            // _newVisual.
            Prefab layout = RemoteConfigsSettings.AdvertisementConfig?.TopScreenBanner?.Enabled == true ? _bannerVisual
                : _isWideScreen ? _wideScreenVisual : _newVisual;
            layout ??= _newVisual;
            if (layout == null || _visualsContainer == null) return;
            // Held off until the first showing has subscribed to the layout's result.
            _visualsContainer.GameObject.SetActive(false);
            _currentVisual = GameObject.Instantiate(layout, _visualsContainer).GetComponent<EndWindowVisual>();
        }

        protected internal override void Awake()
        {
            base.Awake();
            CreateLayout();
            dataFilled = OnEndMatchDataIsFilled;
            // This lambda is kept in a field because unsubscribing needs the very delegate that
            // was subscribed; writing the lambda again would remove nothing.
            inputOff = () => InputEnable = false;
            offerBack = OnOfferBack;
            offerIncreased = OnOfferIncreased;
        }

        protected internal override void OnEnable()
        {
            EventManager.Invoke(GameEvents.DESTROY_CHARRED_BODY);
            ToggleAllButtons(false);
            EndMatchInfo info = _currentVisual?.EndMatchInfo;
            if (info != null)
            {
                subs.Add(() => info.AccrueRewarded += inputOff, () => info.AccrueRewarded -= inputOff)
                    .Add(() => info.EndMatchDataIsFilled += dataFilled, () => info.EndMatchDataIsFilled -= dataFilled);
            }
            subs.On(ClassEvents.GLORY_ROAD_BUTTON_CLICKED, CloseWhileEnabled).On(StoreEvents.ON_ENABLE, Close);
            // Switched on only after the subscriptions above, or a result filled while the layout
            // wakes would go unheard.
            _visualsContainer?.GameObject.SetActive(true);
            _isMainButtonClicked = false;
            if (!DialogPreloading.AllAssetsLoaded) return;
            if (EndWindowVisual.PlayedMatches() == 0) StartCoroutine(GloryRoadStep());
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.CAN_OPEN_OPPONENT_LEAVE, 1);
        }

        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            subs.Clear();
            offerSubs.Clear();
            EventManager.Invoke(EndWindowEvents.ON_DISABLE);
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.CAN_OPEN_OPPONENT_LEAVE, 0);
        }

        // A show that finishes while the window is still busy leaves its input off until the glory-road step ends.
        public override void ActivateDialog()
        {
            base.ActivateDialog();
            if (!_buttonsEnabled) InputEnable = false;
        }

        /// <summary>
        /// True once GloryRoadStep has given the input back. ToggleAllButtons(false) clears it, but
        /// ToggleAllButtons(true) does not set it, so the code that turns the buttons on must do so
        /// itself.
        /// </summary>
        private bool _buttonsEnabled;

        public override void OnMainButtonClick()
        {
            // A second press in the same showing is ignored, so the lobby is requested once;
            // OnEnable clears the flag.
            if (_isMainButtonClicked) return;
            _isMainButtonClicked = true;
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>();
        }

        private void OnEndMatchDataIsFilled(EndMatchData data)
        {
            EndMatchInfo info = _currentVisual.EndMatchInfo;
            // The result is handled once per showing. The removal registered in subs runs again on
            // disable and then finds nothing to remove.
            info.EndMatchDataIsFilled -= dataFilled;
            if (EndWindowVisual.PlayedMatches() == 0)
            {
                info.FollowUpAfterPause();
                StartCoroutine(GloryRoadStep());
                return;
            }
            TokensRewardWindow offer = _tokensRewardWindow;
            if (offer == null)
            {
                // A window without an offer goes on as if the player had declined it.
                OnOfferBack();
                return;
            }
            // The handlers are attached before the offer is switched on, so its answer cannot come
            // too early to be heard.
            offerSubs.Add(() => offer.BackButtonClicked += offerBack, () => offer.BackButtonClicked -= offerBack)
                .Add(() => offer.RewardIncreased += offerIncreased, () => offer.RewardIncreased -= offerIncreased);
            offer.GameObject.SetActive(true);
            offer.OnEndMatchDataIsFilled(data);
        }

        private void OnOfferBack()
        {
            offerSubs.Clear();
            _currentVisual?.EndMatchInfo?.OnRewardBackButtonClicked();
            StartCoroutine(GloryRoadStep());
        }

        private void OnOfferIncreased(EndMatchData increased)
        {
            offerSubs.Clear();
            _currentVisual?.EndMatchInfo?.OnRewardIncreased(increased);
            StartCoroutine(GloryRoadStep());
        }

        /// <summary>
        /// On the first match this waits 0.5 seconds and enables only the main button. On later
        /// matches it waits 2.5 seconds in all, then opens the glory road if a reward is ready or
        /// turns every button on.
        /// </summary>
        private IEnumerator GloryRoadStep()
        {
            yield return new WaitForSeconds(GLORY_ROAD_FIRST_WAIT);
            if (EndWindowVisual.PlayedMatches() == 0)
            {
                if (MainButton != null) MainButton.Interactable = true;
                _buttonsEnabled = true;
                InputEnable = true;
                yield break;
            }
            yield return new WaitForSeconds(GLORY_ROAD_COUNT_WAIT);
            if (gloryRoad.GloryRoadButton.CanGetReward())
            {
                EventManager.Invoke(EndWindowEvents.SHOW_GLORY_ROAD_DIALOGUE);
                gloryRoad.GloryRoadButton.ShowGloryRoadDialog(false, false);
                Close();
                yield break;
            }
            // Without a glory-road reward the window would otherwise be left with every button off.
            _buttonsEnabled = true;
            InputEnable = true;
            ToggleAllButtons(true);
        }

        private void ToggleAllButtons(bool enable)
        {
            if (!enable) _buttonsEnabled = false;
            if (MainButton != null) MainButton.Interactable = enable;
            if (_gloryRoadButton != null) _gloryRoadButton.Interactable = enable;
            _currentVisual?.ToggleButtons(enable);
        }

        private void CloseWhileEnabled()
        {
            if (IsActiveAndEnabled) Close();
        }
    }
}
