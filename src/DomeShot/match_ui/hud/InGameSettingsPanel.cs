/*
 * Runs the gear menu of the match screen. Awake builds the helpers, wires buttons and match
 * events, then deactivates the object; the GAME_START event activates it again and OnEnable resets
 * the panel. The event subscriptions last from Awake to OnDestroy, so they remain in place while
 * the object is inactive. The system back key is handed between OnBackButton and OnNoButton, so
 * that one press shows the warning and the next hides it. Leaving goes through FinishGame to the
 * leave sequence, which receives the hide callbacks.
 */
using configs.Constants;
using core.eventsystem;
using match.flow;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace match_ui.hud
{
    /// <summary>
    /// The gear in the corner of the match screen and its panel: the sound switch and the leave button with its
    /// warning. Opening it changes nothing in the match; confirming the warning leaves the match at once.
    /// </summary>
    public sealed class InGameSettingsPanel : Behaviour, IInGameSettingsPanel
    {
        public Button _settingsButton;
        public Button _backButton;
        public Button _yesButton;
        public Button _noButton;
        public Button _closeButton;
        public Button _noButtonPanel;
        public Button _toggleVolume;
        public GameObject _emojiButton;
        public RectTransform _settingsIcoRect;
        public Image _volumeImage;
        public string[] _volumeSprites = { "icon/sound", "icon/sound_off" };
        public GameObject _leaveWarningWindow;
        public RectTransform _settingsPanelRect;
        /// <summary>The leave routine of the match manager.</summary>
        public match.leave.MatchLeaveSequence _leaveSequence;

        private SettingsButtonAnimation _settingsAnimation;
        private SettingsPanelAnimation _settingsPanelAnimation;
        private SettingsToggleVolume _settingsToggleVolume;
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Held in fields so that OnDestroy removes the same delegates that Awake added, and so
        /// that the back key and the leave sequence can be given them without new ones being made.
        /// </summary>
        private Action _onBackButton, _onNoButton, _onSettingsButton, _onYesButton, _onToggleVolume, _hideWarning, _hidePanel;

        public bool IsOpen => _settingsPanelAnimation != null && _settingsPanelAnimation.IsOpen;
        public bool IsWarningShown => _leaveWarningWindow != null && _leaveWarningWindow.ActiveSelf;

        protected internal override void Awake()
        {
            _settingsAnimation = new SettingsButtonAnimation();
            // Without a panel rect this stays null, IsOpen reads false, and the slide steps are
            // skipped.
            if (_settingsPanelRect != null) _settingsPanelAnimation = new SettingsPanelAnimation(_settingsPanelRect);
            _settingsToggleVolume = new SettingsToggleVolume(_volumeImage, _volumeSprites);
            _onBackButton = OnBackButton;
            _onNoButton = OnNoButton;
            _onSettingsButton = OnSettingsButton;
            _onYesButton = OnYesButton;
            _onToggleVolume = OnToggleVolume;
            _hideWarning = HideWarning;
            _hidePanel = HidePanel;
            _settingsButton?.OnClick.AddListener(_onSettingsButton);
            _backButton?.OnClick.AddListener(_onBackButton);
            _yesButton?.OnClick.AddListener(_onYesButton);
            _noButton?.OnClick.AddListener(_onNoButton);
            _closeButton?.OnClick.AddListener(_onNoButton);
            _noButtonPanel?.OnClick.AddListener(_onNoButton);
            _toggleVolume?.OnClick.AddListener(_onToggleVolume);
            subs.On<bool>(GameEvents.GAME_START, OnGameStart)
                .On(GameEvents.FATALITY_START, OnGameEnd)
                .On(GameEvents.GAME_FINISH, OnGameEnd)
                .On(GameEvents.FINISH_MATCH_EARLY, FinishGame);
            // Runs last because it uses the helpers made above and switches the object off; the
            // gear then waits for GAME_START.
            HidePanel();
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            _settingsButton?.OnClick.RemoveListener(_onSettingsButton);
            _backButton?.OnClick.RemoveListener(_onBackButton);
            _yesButton?.OnClick.RemoveListener(_onYesButton);
            _noButton?.OnClick.RemoveListener(_onNoButton);
            _closeButton?.OnClick.RemoveListener(_onNoButton);
            _noButtonPanel?.OnClick.RemoveListener(_onNoButton);
            _toggleVolume?.OnClick.RemoveListener(_onToggleVolume);
        }

        protected internal override void OnEnable()
        {
            _emojiButton?.SetActive(true);
            _settingsPanelAnimation?.ResetPosition();
            // The panel starts closed, so the volume and leave buttons are unusable until the gear
            // opens it.
            SetPanelControlsUsable(false);
            _settingsToggleVolume?.SetCurrentVolumeStatus();
            SystemBackButton.ListenSystemBackButtonClick(_onBackButton);
        }

        /// <summary>
        /// Activating the object brings on OnEnable, which resets the panel for the new match.
        /// </summary>
        private void OnGameStart(bool _) => GameObject.SetActive(true);
        private void OnGameEnd() => HidePanel();

        public void HidePanel()
        {
            _settingsAnimation?.CheckButtonRotation(_settingsButton, _settingsIcoRect, _emojiButton);
            _settingsPanelAnimation?.CheckPanelPositionY();
            GameObject.SetActive(false);
        }

        public void OnSettingsButton()
        {
            // Read before SlidePanel, which may change IsOpen: a closed panel gives true here, so
            // the buttons become usable as it slides out.
            bool opening = !IsOpen;
            _settingsAnimation.StartButtonAnimation(_settingsButton, _settingsIcoRect, _emojiButton);
            SetPanelControlsUsable(opening);
            _settingsPanelAnimation?.SlidePanel();
        }

        public void OnBackButton()
        {
            if (_leaveWarningWindow != null)
            {
                _leaveWarningWindow.SetActive(true);
                // The warning takes over the back key, so pressing it again answers No instead of
                // asking twice.
                SystemBackButton.ListenSystemBackButtonClick(_onNoButton);
            }
            else SystemBackButton.ListenSystemBackButtonClick(_onBackButton);
        }

        public void OnNoButton()
        {
            // Returns the back key to the leave question before the warning disappears.
            SystemBackButton.ListenSystemBackButtonClick(_onBackButton);
            HideWarning();
        }

        public void OnYesButton() => FinishGame();

        /// <summary>Leaves the match now: from the confirmed warning, or when the player stayed away too long.</summary>
        public void FinishGame() => _leaveSequence?.Leave(GameObject.ActiveInHierarchy, _hideWarning, _hidePanel);

        public void OnToggleVolume() => _settingsToggleVolume.ToggleVolume();

        /// <summary>The clock ran out: no warning, no panel, no back key.</summary>
        public void OnMatchFinished()
        {
            HideWarning();
            HidePanel();
            // The key is released last; the next OnEnable takes it again.
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        public void HideWarning() => _leaveWarningWindow?.SetActive(false);

        private void SetPanelControlsUsable(bool usable)
        {
            // Just these two are switched; the gear stays usable so that the panel can be opened
            // and closed.
            if (_toggleVolume != null) _toggleVolume.Interactable = usable;
            if (_backButton != null) _backButton.Interactable = usable;
        }
    }
}
