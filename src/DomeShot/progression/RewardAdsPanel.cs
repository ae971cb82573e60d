/*
 * Hooks three buttons up while the object is enabled and unhooks them when it is disabled.
 * Watching an ad raises SHOW_ADS_REWARD and hides the ads panel, closing just hides the panel, and
 * leaving goes through the lobby's box visual or, without one, through EXIT_BOX_REWARD. Other code
 * opens the panel with SwitchAdsPanel, while the tap hint follows the SHOW_TAP_OBJ event.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;

namespace progression
{
    /// <summary>The watch-ad, close and exit panel of a box opening, with the hint to tap on.</summary>
    public sealed class RewardAdsPanel : Behaviour
    {
        public GameObject _adsPanel;
        public Button _exitButton, _closeButton, _lookAdsButton;
        public lobby.LobbyRewardBoxVisual _lobbyRewardBoxVisual;
        public GameObject _tapObject;

        private readonly Subscriptions enabledSubs = new();
        /// <summary>
        /// Filled in Awake, which runs before OnEnable, so that OnDisable removes the same
        /// delegates that were added.
        /// </summary>
        private Action exit, closePanel, lookAds;

        protected internal override void Awake()
        {
            exit = OnExit;
            closePanel = OnClose;
            lookAds = OnLookAds;
        }

        protected internal override void OnEnable()
        {
            _exitButton?.OnClick.AddListener(exit);
            _closeButton?.OnClick.AddListener(closePanel);
            _lookAdsButton?.OnClick.AddListener(lookAds);
            enabledSubs.On<bool>(GloryRoadEvents.SHOW_TAP_OBJ, ShowTapObject);
        }

        protected internal override void OnDisable()
        {
            _exitButton?.OnClick.RemoveListener(exit);
            _closeButton?.OnClick.RemoveListener(closePanel);
            _lookAdsButton?.OnClick.RemoveListener(lookAds);
            enabledSubs.Clear();
        }

        public void SwitchAdsPanel(bool value)
        {
            if (_adsPanel != null && _adsPanel.ActiveSelf != value) _adsPanel.SetActive(value);
        }

        private void ShowTapObject(bool value)
        {
            if (_tapObject != null && _tapObject.ActiveSelf != value) _tapObject.SetActive(value);
        }

        private void OnLookAds()
        {
            EventManager.Invoke(GloryRoadEvents.SHOW_ADS_REWARD);
            _adsPanel?.SetActive(false);
        }

        private void OnClose() => _adsPanel?.SetActive(false);

        private void OnExit()
        {
            // Sent before the branch, so both ways out report one opened box to the daily task.
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskOpenBox, 1));
            // With a visual set, it does the leaving and this whole object goes inactive, which
            // also runs OnDisable; EXIT_BOX_REWARD is not raised on this path.
            if (_lobbyRewardBoxVisual != null)
            {
                _lobbyRewardBoxVisual.ExitFromReward();
                GameObject.SetActive(false);
                return;
            }
            EventManager.Invoke(GloryRoadEvents.EXIT_BOX_REWARD);
            _adsPanel?.SetActive(false);
        }
    }
}
