using System.Collections;
using configs.Constants;
using core.eventsystem;
using core.Dialogs;
using core.logging;
using data.configs;
using data.prefs;
using platform.engine;
using platform.ui;
using tutorial;

namespace tower.screens
{
    /// <summary>
    /// The tower tutorial on the tower screen: the first Play with a pointing hand, then, in the first league's tower,
    /// one phrase after each win, each phase's phrase once. The beaten first tower points at its take-reward button.
    /// </summary>
    public sealed class TowerTutorial : Behaviour
    {
        public const string TOWER_TUTORIAL_PHRASE_SHOWED = PreferenceKeyCatalogue.Tower.TOWER_TUTORIAL_PHRASE_SHOWED;
        /// <summary>The first tower beaten, its reward not taken yet.</summary>
        public const int TOWER_COMPLETE_PHASE = 4;
        public const int MODIFIER_PHASE = 2;
        public const string WIN_MINION_FIRST = "Tower/Tower.Tutorial.WinMinionFirst";
        public const string WIN_MINION_SECOND = "Tower/Tower.Tutorial.WinMinionSecond";
        public const string WIN_BOSS_ONE = "Tower/Tower.Tutorial.WinBossOne";
        public const string WIN_BOSS_TWO = "Tower/Tower.Tutorial.WinBossTwo";

        public GameObject _handPlayButton, _handModificator;
        public Button _closeButton, _playButton, _skipButton;
        public TowerDialog _towerDialog;
        public bool _startNextPhrase;

        private readonly Subscriptions playSubs = new();
        private readonly Subscriptions skipSubs = new();
        private Action onPlay, onSkip;
        private Coroutine waitForReward;
        private bool backKeyHeld, bubbleShown, pointsAtReward;
        private Transform skipHome;
        private TutorialBubbleDialog shownBubble;

        /// <summary>The first league's phase: the tutorial follows the first tower only.</summary>
        public static int Phase => TowerData.GetDataPhase(LeaguesType.Study);

        public static int PhraseShowed
        {
            get
            {
                Prefs.Read(TOWER_TUTORIAL_PHRASE_SHOWED, out int value);
                return value;
            }
        }

        public static string PhraseOf(int phase) => phase switch
        {
            2 => WIN_BOSS_ONE,
            3 => WIN_BOSS_TWO,
            _ => WIN_MINION_FIRST,
        };

        protected internal override void Awake()
        {
            onPlay = OnPlayPressed;
            onSkip = OnSkipPressed;
        }

        // The screen leaves (a match starts, the screen closes): nothing of the tutorial stays behind on other screens.
        protected internal override void OnDisable()
        {
            playSubs.Clear();
            skipSubs.Clear();
            waitForReward = null;
            pointsAtReward = false;
            _handPlayButton?.SetActive(false);
            _handModificator?.SetActive(false);
            HideBubble();
            _skipButton?.GameObject.SetActive(false);
            GiveBackKeyBack();
        }

        /// <summary>The first visit: only Play is there to press, a hand on it.</summary>
        public void StartFirstTutorial()
        {
            if (_closeButton != null) _closeButton.Interactable = false;
            HoldBackKey();
            _handPlayButton?.SetActive(true);
            ListenPlay();
        }

        private void OnPlayPressed()
        {
            if (Phase == 0) services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.PlayWithMinion);
            playSubs.Clear();
            GiveBackKeyBack();
            _handPlayButton?.SetActive(false);
            // Taking the tower reward locks the close button until the screen closes itself; that lock stays.
            if (_closeButton != null && !pointsAtReward) _closeButton.Interactable = true;
            pointsAtReward = false;
            TowerTutorialInLobby.CampaignTutorialWasFinished = true;
        }

        /// <summary>The phrase of the first tower's phase, when the screen opens after the win that reached it.</summary>
        public void TryShowPhrase()
        {
            int p = Phase;
            if (PhraseShowed >= p || p == 0) return;
            HoldBackKey();
            if (p == TOWER_COMPLETE_PHASE)
            {
                if (waitForReward == null) waitForReward = StartCoroutine(PointAtTakeReward());
                return;
            }
            _startNextPhrase = false;
            ShowBubble(PhraseOf(p));
            _skipButton?.GameObject.SetActive(true);
            ListenSkip();
            if (p == MODIFIER_PHASE) _handModificator?.SetActive(true);
        }

        // The screen turns Play into the take-reward button when its flow ends; the hand waits for it.
        private IEnumerator PointAtTakeReward()
        {
            yield return new WaitUntil(() => _playButton == null || _playButton.Interactable);
            waitForReward = null;
            pointsAtReward = true;
            _handPlayButton?.SetActive(true);
            if (_closeButton != null) _closeButton.Interactable = false;
            ListenPlay();
        }

        private void OnSkipPressed()
        {
            int p = Phase;
            // The bubble still up says the second line.
            if (p == 1 && !_startNextPhrase)
            {
                ShowBubble(WIN_MINION_SECOND);
                _startNextPhrase = true;
                return;
            }
            HideBubble();
            _skipButton?.GameObject.SetActive(false);
            skipSubs.Clear();
            _handModificator?.SetActive(false);
            GiveBackKeyBack();
            Prefs.Write(TOWER_TUTORIAL_PHRASE_SHOWED, p);
        }

        private void ShowBubble(string term)
        {
            TutorialBubbleDialog bubble = Say(term);
            shownBubble = bubble;
            bubbleShown = bubble != null;
            if (!bubbleShown) CustomLog.SendWarning("TowerTutorial: no coach bubble for " + term);
            else skipHome = RideOnBubble(_skipButton, bubble) ?? skipHome;
        }

        private void HideBubble()
        {
            if (!bubbleShown) return;
            bubbleShown = false;
            skipHome = LeaveBubble(_skipButton, skipHome);
            // The bubble this tutorial opened, not an older one left listed.
            if (shownBubble != null && !shownBubble.IsDestroyed) shownBubble.Close();
            shownBubble = null;
        }

        /// <summary>
        /// Shows the coach's bubble with <paramref name="term"/>. A bubble still listed from an earlier screen comes
        /// back with the line it was first asked for, so the line is given to it once more.
        /// </summary>
        public static TutorialBubbleDialog Say(string term) => TutorialBubbleDialog.Say(term);

        /// <summary>
        /// The coach's bubble is a dialog above the screen and takes every tap there: a skip button rides on it while it
        /// shows, so the tap where the button is reaches the button. Returns the button's own parent, null if it rides already.
        /// </summary>
        public static Transform RideOnBubble(Button skip, TutorialBubbleDialog bubble)
        {
            if (skip == null || bubble == null || skip.Transform.Parent == bubble.Transform) return null;
            Transform home = skip.Transform.Parent;
            skip.Transform.SetParent(bubble.Transform, true);
            skip.Transform.SetAsLastSibling();
            return home;
        }

        /// <summary>The skip button back home; returns null, the home now forgotten.</summary>
        public static Transform LeaveBubble(Button skip, Transform home)
        {
            if (skip != null && !skip.IsDestroyed && home != null && !home.IsDestroyed && skip.Transform.Parent != home) skip.Transform.SetParent(home, true);
            return null;
        }

        private void HoldBackKey()
        {
            ui.dialogs.SystemBackButton.DisableButton();
            backKeyHeld = true;
        }

        private void GiveBackKeyBack()
        {
            if (!backKeyHeld) return;
            backKeyHeld = false;
            ui.dialogs.SystemBackButton.EnableButton();
            // The coach's bubble let go of the screen's back action while it was up: the screen takes it again.
            if (_towerDialog != null && !_towerDialog.IsDestroyed && _towerDialog.GameObject.ActiveInHierarchy) _towerDialog.SystemButtonQuitStart();
        }

        private void ListenPlay()
        {
            if (playSubs.IsListening || _playButton == null) return;
            Button button = _playButton;
            playSubs.Add(() => button.OnClick.AddListener(onPlay), () => button.OnClick.RemoveListener(onPlay));
        }

        private void ListenSkip()
        {
            if (skipSubs.IsListening || _skipButton == null) return;
            Button button = _skipButton;
            skipSubs.Add(() => button.OnClick.AddListener(onSkip), () => button.OnClick.RemoveListener(onSkip));
        }
    }
}
