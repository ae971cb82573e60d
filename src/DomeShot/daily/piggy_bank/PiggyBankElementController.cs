using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;

namespace daily
{
    /// <summary>
    /// The dialog's opening buttons and layout: greyed stand-ins while the bank cannot be opened (a tap on one
    /// shakes it), the ad button's stand-in during its pause, and the tutorial's layout with the ad button moved.
    /// </summary>
    public sealed class PiggyBankElementController : Behaviour
    {
        public Button[] _breakButton = Array.Empty<Button>();
        public Button[] _breakButtonUnavailability = Array.Empty<Button>();
        public GameObject[] _imageInactive = Array.Empty<GameObject>();
        public Text _tmpTextTimer;
        public GameObject _iconTimer;
        public GameObject _gameObjectTextInfo, _gameObjectTextBreak;
        public GameObject[] _onTutorial = Array.Empty<GameObject>();
        public GameObject[] _afterTutorial = Array.Empty<GameObject>();
        public Vector2 _rectTransformTutorialPosition, _rectTransformDefaultPosition;
        public RectTransform _adsButtonRect;
        public PiggyBankAnimationUnavailability[] _unavailability = Array.Empty<PiggyBankAnimationUnavailability>();

        private readonly Subscriptions subs = new();
        /// <summary>
        /// Kept so that removing a listener passes the same delegate that was added.
        /// </summary>
        private readonly List<Action> unavailableTaps = new();
        private bool[] tapWired = Array.Empty<bool>();

        public int UnavailableTapsPlayed { get; private set; }

        /// <summary>
        /// The event name ends in the window timer's type name, so the text follows the 3-day
        /// window and not the ad button's pause.
        /// </summary>
        protected internal override void Awake() => subs.On<string>(TimerEvent.TIMER_EVENT_UPDATE + nameof(PiggyBankTimer), TimerUpdate);

        // The dialog refreshes its buttons when it is enabled, which may come before this component's own Awake.
        private void EnsureTaps()
        {
            if (tapWired.Length == _breakButtonUnavailability.Length) return;
            tapWired = new bool[_breakButtonUnavailability.Length];
            unavailableTaps.Clear();
            for (int i = 0; i < _breakButtonUnavailability.Length; i++)
            {
                // A copy per pass; a lambda over the loop variable itself would see its final
                // value in every tap.
                int index = i;
                unavailableTaps.Add(() => UnavailabilityClick(index));
            }
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            for (int i = 0; i < tapWired.Length; i++) WireTap(i, false);
        }

        /// <summary>
        /// All buttons are set first and the ad button is then corrected. With canBreak true and a
        /// stored flag of 0, index 0 ends greyed and the rest live. With canBreak false the flag is
        /// not consulted, or a stored 1 would bring the ad button back.
        /// </summary>
        public void SetCanBreak(bool canBreak)
        {
            _gameObjectTextInfo?.SetActive(canBreak);
            SetStatusButton(canBreak);
            if (canBreak) SetStatusButtonAds(Preferences.GetInt(PiggyBankConst.BREAK_BANK_POSSIBLE) == 1);
        }

        public void SetStatusButton(bool enable)
        {
            for (int i = 0; i < _breakButton.Length; i++) Show(i, enable);
        }

        public void SetStatusButtonAds(bool enable)
        {
            // Returns when there is no ad button or it already has the wanted state.
            if (_breakButton.Length == 0 || _breakButton[0] == null || _breakButton[0].GameObject.ActiveSelf == enable) return;
            Show(0, enable);
        }

        private void Show(int i, bool enable)
        {
            _breakButton[i]?.GameObject.SetActive(enable);
            if (i < _breakButtonUnavailability.Length) _breakButtonUnavailability[i]?.GameObject.SetActive(!enable);
            if (i < _imageInactive.Length) _imageInactive[i]?.SetActive(!enable);
            WireTap(i, !enable);
        }

        /// <summary>
        /// The flag makes repeated refreshes harmless: three calls in a row with wire true add one
        /// listener, so one tap plays one shake.
        /// </summary>
        private void WireTap(int i, bool wire)
        {
            EnsureTaps();
            if (i >= tapWired.Length || tapWired[i] == wire || _breakButtonUnavailability[i] == null) return;
            if (wire) _breakButtonUnavailability[i].OnClick.AddListener(unavailableTaps[i]);
            else _breakButtonUnavailability[i].OnClick.RemoveListener(unavailableTaps[i]);
            tapWired[i] = wire;
        }

        public void OnTutor()
        {
            SetAll(_onTutorial, true);
            SetAll(_afterTutorial, false);
            _tmpTextTimer?.GameObject.SetActive(false);
            _iconTimer?.SetActive(false);
            _gameObjectTextBreak?.SetActive(false);
            if (_adsButtonRect != null) _adsButtonRect.AnchoredPosition = _rectTransformTutorialPosition;
        }

        public void AfterTutor()
        {
            SetAll(_onTutorial, false);
            SetAll(_afterTutorial, true);
            // Without a running window the timer stays hidden; a later TimerUpdate reveals it.
            bool windowRuns = PiggyBankTimer.Instantiate?.IsRunning ?? false;
            _tmpTextTimer?.GameObject.SetActive(windowRuns);
            _iconTimer?.SetActive(windowRuns);
            _gameObjectTextBreak?.SetActive(true);
            if (_adsButtonRect != null) _adsButtonRect.AnchoredPosition = _rectTransformDefaultPosition;
        }

        public void TimerUpdate(string text)
        {
            if (_tmpTextTimer == null) return;
            _tmpTextTimer.Value = text;
            // During the tutorial the text is still written but stays hidden, as OnTutor left it.
            if (!PiggyBankController.IsTutorialActive && !_tmpTextTimer.GameObject.ActiveSelf)
            {
                _tmpTextTimer.GameObject.SetActive(true);
                _iconTimer?.SetActive(true);
            }
        }

        public void UnavailabilityClick() => UnavailabilityClick(0);

        private void UnavailabilityClick(int index)
        {
            UnavailableTapsPlayed++;
            if (index < _unavailability.Length) _unavailability[index]?.Play();
        }

        private static void SetAll(GameObject[] objects, bool active)
        {
            foreach (GameObject go in objects) go?.SetActive(active);
        }
    }
}
