/*
 * Decides and records an early finish in static members that work from saved data and prefs, and
 * keeps the leagues window's buttons in step with them in the instance part. OnEnable sets the
 * layout and runs CheckCondition, which the CHECK_CONDITION_FOR_EARLY_FINISH event repeats. A held
 * condition arms the finish button and, until a first finish has been recorded, schedules the
 * tutorial. The click goes through OnEarlyFinishButton to TryFinishEarly, which stores the flag
 * and raises the events. While _tutorialStarted is set, CheckCondition changes nothing.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.prefs;
using data.save;
using leagues.bots;
using leagues.views;
using platform.engine;
using platform.input;
using platform.localization;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace leagues
{
    /// <summary>
    /// The early finish: the pending flag, the condition (the leader with enough respect) and, in the leagues
    /// window, the finish button with its info button and panel. The finish takes effect once however often it is asked for.
    /// </summary>
    public sealed class EarlyFinishController : Behaviour
    {
        public const string WAS_EARLY_FINISH = PreferenceKeyCatalogue.Leagues.WAS_EARLY_FINISH;
        public const string REPLACE_SYMBOL = "@";
        public const float TutorialDelay = 0.55f;

        public Button _finishButton;
        public Image _finishButtonImage;
        public string _enableButton = "ui/button/green", _disableButton = "ui/button/grey";
        public EarlyFinishInfoButton _infoButton;
        public GameObject _infoPanel;
        public Text _infoText;
        public string _localize = "ALeagues/Leagues.EarlyFinish.Info";
        public Transform _leagueNameBlock;
        public Vector3 _defaultPosition;
        public EarlyFinishTutorial _earlyFinishTutorial;
        public LeaguesDialog _leaguesDialog;

        private readonly Subscriptions enabledSubs = new();
        private readonly Subscriptions finishClick = new();
        private bool _tutorialStarted;

        /// <summary>An early finish waits to be applied at the season's end dialog.</summary>
        public static bool WasEarlyFinish
        {
            get
            {
                Prefs.Read(WAS_EARLY_FINISH, out int value);
                return value == 1;
            }
            set => Prefs.Write(WAS_EARLY_FINISH, value ? 1 : 0);
        }

        /// <summary>The respect that finishes the current league early.</summary>
        public static int PointsToUp => LeaguesBotsConfig.Current.PointsToUp(CurrentLeagueId);

        /// <summary>
        /// League 0 is answered until the save data is initialized, so PointsToUp and the info text
        /// can be read before then.
        /// </summary>
        private static int CurrentLeagueId => GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0;

        /// <summary>The player leads the board with at least the league's respect for an early finish, while the season still runs.</summary>
        public static bool IsConditionHeld(int playerRank)
        {
            // A season whose end has passed waits for its end dialog; there is nothing left to finish early.
            if (!GetData.IsInitialized || !LeaguesTimeManager.IsLeagueActive) return false;
            LeaguesData leagues = GetData.Get<LeaguesData>();
            if (leagues.GetCurrentLeague() >= LeaguesData.MAX_LEAGUE) return false;
            // Both parts must hold: with PointsToUp at 300, a respect of 300 in first place
            // passes, while 299 in first place or 400 in second does not.
            return leagues.GetIntData(LeaguesDataType.Respect) >= PointsToUp && playerRank == 1;
        }

        /// <summary>The early-finish button: marks the finish, ends the season's countdown and lets the lobby show the end dialog. A second press does nothing.</summary>
        public static bool TryFinishEarly(int playerRank)
        {
            // The stored flag is tested first, so a repeated call returns false before it can
            // raise the events again.
            if (WasEarlyFinish || !IsConditionHeld(playerRank)) return false;
            Prefs.Read(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH, out int used);
            // This pref records that an early finish was made at least once; CheckCondition shows
            // the tutorial only while it is 0.
            if (used == 0) Prefs.Write(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH, 1);
            // Stored before the events go out, so a handler that reads WasEarlyFinish already
            // finds it true.
            WasEarlyFinish = true;
            EventManager.Invoke(LeaguesEvents.SHOW_LEAGUE_FINISH_DIALOG);
            EventManager.Invoke(LeaguesEvents.CHECK_EARLY_NOTIFICATION);
            return true;
        }

        /// <summary>
        /// With no board the rank is 0, which can't equal 1, so the condition fails.
        /// </summary>
        private static int PlayerRank => LeagueLeaderboardController.Instantiate?.PlayerRank ?? 0;

        public bool InfoPanelShown => _infoPanel != null && _infoPanel.ActiveSelf;

        protected internal override void OnEnable()
        {
            bool legendary = CurrentLeagueId >= LeaguesData.MAX_LEAGUE;
            _finishButton?.GameObject.SetActive(!legendary);
            _infoButton?.GameObject.SetActive(!legendary);
            // With both buttons hidden in the last league the name block moves to its parent's
            // origin. _defaultPosition is not captured from the block, so it has to hold the
            // ordinary place beforehand.
            if (_leagueNameBlock != null) _leagueNameBlock.LocalPosition = legendary ? Vector3.Zero : _defaultPosition;
            SetInfoText();
            CheckCondition();
            if (_infoButton?._button != null)
            {
                Action click = OnInfoButtonClick;
                // Paired with its removal, which OnDisable triggers through Clear. A listener left
                // over from an earlier opening would toggle the panel twice per click and so leave
                // it unchanged.
                enabledSubs.Add(() => _infoButton._button.OnClick.AddListener(click), () => _infoButton._button.OnClick.RemoveListener(click));
            }
            enabledSubs.On(LeaguesEvents.CHECK_CONDITION_FOR_EARLY_FINISH, CheckCondition);
        }

        protected internal override void OnDisable()
        {
            // Makes a ShowTutorial call that is still waiting return without effect, and lets
            // CheckCondition work again at the next opening.
            _tutorialStarted = false;
            _infoPanel?.SetActive(false);
            enabledSubs.Clear();
            finishClick.Clear();
        }

        private void SetInfoText()
        {
            if (_infoText != null) _infoText.Value = Localization.Translate(_localize).Replace(REPLACE_SYMBOL, PointsToUp.ToString());
        }

        public void CheckCondition()
        {
            // Once the hint is scheduled the buttons stay as they are until the finish is pressed
            // or the window is disabled.
            if (_tutorialStarted || _finishButton == null) return;
            if (!IsConditionHeld(PlayerRank) || WasEarlyFinish)
            {
                _finishButton.Interactable = false;
                if (_finishButtonImage != null) _finishButtonImage.SpriteId = _disableButton;
                _infoButton?.SetSprite(false);
                // The info button is pressable just when the finish is not; the open branch below
                // switches it off.
                SetInfoButtonEnabled(true);
                return;
            }
            _finishButton.Interactable = true;
            // CheckCondition can run many times in one opening, so the listener is added only if
            // none is there; otherwise one press would call OnEarlyFinishButton several times.
            if (!finishClick.IsListening)
            {
                Action finish = OnEarlyFinishButton;
                finishClick.Add(() => _finishButton.OnClick.AddListener(finish), () => _finishButton.OnClick.RemoveListener(finish));
            }
            if (_finishButtonImage != null) _finishButtonImage.SpriteId = _enableButton;
            Prefs.Read(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH, out int used);
            if (used == 0)
            {
                _tutorialStarted = true;
                // Waits the current frame's time on top of the delay, for instance 0.02 + 0.55 =
                // 0.57 seconds.
                core.coroutines.CoroutineHandler.CallActionWithDelay(Time.DeltaTime + TutorialDelay, ShowTutorial);
            }
            _infoButton?.SetSprite(true);
            SetInfoButtonEnabled(false);
        }

        private void ShowTutorial()
        {
            // The window may have closed while the hint waited.
            if (IsDestroyed || !GameObject.ActiveInHierarchy || !_tutorialStarted) return;
            _earlyFinishTutorial?.ShowEarlyFinishTutorial();
            SetInfoButtonEnabled(false);
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        private void SetInfoButtonEnabled(bool enabled)
        {
            if (_infoButton?._button != null) _infoButton._button.Interactable = enabled;
        }

        public void OnEarlyFinishButton()
        {
            // Read before TryFinishEarly, which sets this pref to 1; read afterwards, a first
            // finish could not be told from a later one.
            Prefs.Read(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH, out int used);
            bool finished = TryFinishEarly(PlayerRank);
            if (used == 0) SetInfoButtonEnabled(true);
            finishClick.Clear();
            // Disabling the component runs its OnDisable, which puts the lifted button back and
            // closes the bubble.
            if (_earlyFinishTutorial != null) _earlyFinishTutorial.Enabled = false;
            _tutorialStarted = false;
            if (_finishButton != null) _finishButton.Interactable = false;
            SetInfoText();
            // The window closes only if this press really finished the season; if the condition no
            // longer held, it stays open with the button off.
            if (finished) _leaguesDialog?.OnCloseButtonClick();
        }

        private void OnInfoButtonClick()
        {
            if (_infoPanel == null) return;
            _infoPanel.SetActive(!_infoPanel.ActiveSelf);
            SetInfoText();
        }

        protected internal override void Update()
        {
            if (!InfoPanelShown || _infoButton == null) return;
            if (HeldInput.AnyKeyHeld() || HeldInput.PointerHeld()) CloseOutside(ScreenSpace.WindowToScreen(Input.MousePosition));
            // The first touch is tested separately when two or more fingers are down. The panel is
            // checked again because the line above may just have closed it.
            if (InfoPanelShown && Input.TouchCount >= 2) CloseOutside(ScreenSpace.WindowToScreen(Input.GetTouch(0).Position));
        }

        // A press on the info button itself toggles the panel through its click.
        private void CloseOutside(Vector2 at)
        {
            // Only the info button's rectangle is exempt, so a press on the panel itself closes it
            // too. Without the exemption the panel would close during the press and the following
            // click would open it again.
            if (RectTransformUtility.RectangleContainsScreenPoint((RectTransform)_infoButton.Transform, at)) return;
            _infoPanel.SetActive(false);
            SetInfoButtonEnabled(true);
        }
    }
}
