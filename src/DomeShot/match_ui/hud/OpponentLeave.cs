using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace match_ui.hud
{
    /// <summary>
    /// Stages the opponent giving up: the match freezes while a waiting panel counts down as if for the opponent,
    /// then a panel says the opponent has left, and its confirmation ends the match as a normal end would. The
    /// opponent is a bot; only this flow runs on real time while the game stands still.
    /// </summary>
    public sealed class OpponentLeave : Behaviour
    {
        public const string CAN_OPEN_OPPONENT_LEAVE = "canOpenOpponentLeave";
        public const string CAPTION_TERM = "Other/Ingame.Opponent.Left.Caption";
        public const string AI_NAMES_KEY = "AiNames";
        public const int COUNTDOWN_START = 15;
        public const int MIN_WAIT = 3, MAX_WAIT = 6;
        public const float CIRCLE_STEP_DEGREES = -30f;
        public const float CIRCLE_STEP_SECONDS = 0.03f;

        public GameObject _playerControlPanel;
        public GameObject _awaitingOpponentPanel;
        public GameObject _opponentLeftPanel;
        public Button _opponentLeftConfirmation;
        public Text _timerCounting;
        public Text _enemyLeftAnnouncement;
        public RectTransform _loadingCircleRect;
        private Vector3 _loadingCircleInitialRotation;
        private bool _isTimerCounting;
        private bool _isMatchEnd;
        private bool _started;
        private Action _endMatch;
        private readonly Subscriptions subs = new();
        private static readonly string[] Numbers = BuildNumbers();
        private static readonly WaitForSecondsRealtime OneSecond = new(1f);
        private static readonly WaitForSecondsRealtime CircleStep = new(CIRCLE_STEP_SECONDS);

        public bool IsTimerCounting => _isTimerCounting;
        public bool IsMatchEnd => _isMatchEnd;

        protected internal override void Awake()
        {
            _endMatch = EndMatch;
            _opponentLeftConfirmation?.OnClick.AddListener(_endMatch);
            FirstRun();
        }

        // Made once, when the component is created; a start request on a component never woken sets it up too.
        private void FirstRun()
        {
            if (_started) return;
            _started = true;
            if (_loadingCircleRect != null) _loadingCircleInitialRotation = _loadingCircleRect.LocalEulerAngles;
            subs.On(BackButtonEvents.BACK_BUTTON_CLICK, OnPlayerLeft)
                .On(GameEvents.GAME_END_ANIMATION, OnGameEnd)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, OnGameStart);
            if (_timerCounting != null) _timerCounting.Value = Numbers[COUNTDOWN_START];
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            _opponentLeftConfirmation?.OnClick.RemoveListener(_endMatch);
        }

        protected internal override void OnEnable() => SystemBackButton.StopListenSystemBackButtonClick();
        protected internal override void OnDisable() => SystemBackButton.StopListenSystemBackButtonClick();

        /// <summary>Starts the flow, unless the match's end animation has begun or an after-match screen holds it off.</summary>
        public void InitializeLeavingStream()
        {
            FirstRun();
            if (_isMatchEnd || Preferences.GetInt(CAN_OPEN_OPPONENT_LEAVE) == 1) return;
            GameObject.SetActive(true);
            match.flow.PlayedMatchCount.Count();
            _awaitingOpponentPanel?.SetActive(true);
            _opponentLeftPanel?.SetActive(false);
            Time.TimeScale = 0f;
            int n = GameRandom.Range(MIN_WAIT, MAX_WAIT + 1);
            _playerControlPanel?.SetActive(false);
            StartCoroutine(Countdown(n, COUNTDOWN_START));
            StartCoroutine(LoadingCircle());
        }

        private IEnumerator Countdown(int n, int start)
        {
            _isTimerCounting = true;
            int shown = start;
            ShowNumber(shown);
            while (true)
            {
                yield return OneSecond;
                shown--;
                ShowNumber(shown);
                if (start - shown == n) break;
            }
            _isTimerCounting = false;
            _awaitingOpponentPanel?.SetActive(false);
            _opponentLeftPanel?.SetActive(true);
            SystemBackButton.ListenSystemBackButtonClick(_endMatch);
            if (_enemyLeftAnnouncement != null) _enemyLeftAnnouncement.Value = Announcement();
            StopAllCoroutines();
        }

        private IEnumerator LoadingCircle()
        {
            if (_loadingCircleRect == null) yield break;
            _loadingCircleRect.LocalEulerAngles = _loadingCircleInitialRotation;
            while (_isTimerCounting)
            {
                yield return CircleStep;
                _loadingCircleRect.LocalRotation += CIRCLE_STEP_DEGREES;
            }
        }

        private void ShowNumber(int number)
        {
            if (_timerCounting != null) _timerCounting.Value = number >= 0 && number < Numbers.Length ? Numbers[number] : number.ToString();
        }

        public static string Announcement() =>
            (Preferences.GetString(AI_NAMES_KEY) + " " + Localization.Translate(CAPTION_TERM)).Replace("\r", "");

        /// <summary>The player confirmed: time runs again and the match ends as a finished one.</summary>
        public void EndMatch()
        {
            Time.TimeScale = 1f;
            GameObject.SetActive(false);
            _playerControlPanel?.SetActive(true);
            EventManager.Invoke(ClassEvents.OPPONENT_LEAVE_MATCH);
            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
        }

        /// <summary>
        /// A back-button event from anywhere: time and controls come back and the flow stops. Its panels go too,
        /// so no stopped countdown stays on screen over a running match.
        /// </summary>
        private void OnPlayerLeft()
        {
            Time.TimeScale = 1f;
            _playerControlPanel?.SetActive(true);
            StopAllCoroutines();
            _isTimerCounting = false;
            _awaitingOpponentPanel?.SetActive(false);
            _opponentLeftPanel?.SetActive(false);
        }

        private void OnGameEnd()
        {
            Time.TimeScale = 1f;
            _isMatchEnd = true;
        }

        private void OnGameStart() => _isMatchEnd = false;

        private static string[] BuildNumbers()
        {
            var numbers = new string[COUNTDOWN_START + 1];
            for (int i = 0; i < numbers.Length; i++) numbers[i] = i.ToString();
            return numbers;
        }
    }
}
