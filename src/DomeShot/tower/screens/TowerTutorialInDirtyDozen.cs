/*
 * Picks one of two tutorials each time the selection window is enabled: the closing phrase when
 * FinalPhraseDue holds, otherwise, while the campaign tutorial is unfinished, a hand on the first
 * card after a short delay. Pointing holds the list and the close button until the card's button
 * is pressed, and OnDisable undoes whatever is still held. The phrase borrows Say, RideOnBubble
 * and LeaveBubble from TowerTutorial, so both classes move their skip button in and out of the
 * bubble by the same rules.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using core.Dialogs;
using core.logging;
using data.configs;
using data.prefs;
using data.save;
using platform.engine;
using platform.ui;
using tutorial;

namespace tower.screens
{
    /// <summary>
    /// The tower tutorial on the selection window: on the way from the lobby a hand on the first card, the list
    /// held still and the close button off until the card is opened; once the first tower is beaten a closing
    /// phrase, shown until it is skipped.
    /// </summary>
    public sealed class TowerTutorialInDirtyDozen : Behaviour
    {
        public const string TOWER_TUTORIAL_FINISHED = PreferenceKeyCatalogue.Tower.TOWER_TUTORIAL_FINISHED;
        public const string FINAL_PHRASE = "Tower/Tower.Tutorial.Final";
        public const float START_DELAY = TowerDialog.ITEM_PANEL_DELAY;

        public ScrollRect _touchScroll;
        public Button _closeButton, _skipButton;
        public DirtyDozenController _dirtyDozenController;
        public DirtyDozenDialog _dialog;
        public DirtyDozenShower _dirtyDozenShower;

        private readonly Subscriptions cardSubs = new();
        private readonly Subscriptions skipSubs = new();
        private Action onOpen, onSkip;
        private bool bubbleShown, scrollHeld;
        private Transform skipHome;
        private TutorialBubbleDialog shownBubble;

        /// <summary>
        /// True from the moment the first card's listener is added until the card is opened or the
        /// window is disabled; during the starting delay it is still false.
        /// </summary>
        public bool IsPointingAtCard => cardSubs.IsListening;

        /// <summary>The closing phrase is due: the first tower beaten, its story the last one seen, the phrase not skipped yet.</summary>
        public static bool FinalPhraseDue
        {
            get
            {
                // Initialisation is tested before anything below reads the save through GetData,
                // and any league but Study ends the check at once.
                if (TowerData.CurrentLeague != LeaguesType.Study || !GetData.IsInitialized) return false;
                Tower first = TowerDistributorData.Current.GetTowerInLeague(LeaguesType.Study);
                if (!TowerProgress.IsComplete(LeaguesType.Study, first)) return false;
                Prefs.Read(TOWER_TUTORIAL_FINISHED, out int finished);
                // OnSkipPressed writes the 1 and OnDisable does not, so a phrase cut off by
                // closing the window is due again next time.
                return finished != 1 && GetData.Get<CutsceneData>().GetLastShowedPlace() == CutscenePlace.Study;
            }
        }

        protected internal override void Awake()
        {
            onOpen = OnCardOpened;
            onSkip = OnSkipPressed;
        }

        protected internal override void OnEnable()
        {
            if (_dialog != null && _dialog.Preload) return;
            if (FinalPhraseDue)
            {
                ShowFinalPhrase();
                return;
            }
            // Opening the card does not set this flag; TowerTutorial sets it when Play is pressed,
            // so leaving the tower before that brings the hand back on the next enable.
            if (!TowerTutorialInLobby.CampaignTutorialWasFinished) StartCoroutine(PointAtFirstCard());
        }

        // Closed mid-way (a reset, a restart): the list moves again and nothing of the tutorial is left on screen.
        protected internal override void OnDisable()
        {
            cardSubs.Clear();
            skipSubs.Clear();
            _dirtyDozenShower?.ChangeHandeState(false);
            _dirtyDozenShower = null;
            HideBubble();
            _skipButton?.GameObject.SetActive(false);
            ReleaseScroll();
            if (_closeButton != null) _closeButton.Interactable = true;
        }

        private void ShowFinalPhrase()
        {
            _skipButton?.GameObject.SetActive(true);
            TutorialBubbleDialog bubble = TowerTutorial.Say(FINAL_PHRASE);
            shownBubble = bubble;
            bubbleShown = bubble != null;
            // RideOnBubble returns null when the button already rides on this bubble; the ?? then
            // keeps the home stored earlier instead of losing it.
            if (!bubbleShown) CustomLog.SendWarning("TowerTutorialInDirtyDozen: no coach bubble for the closing phrase.");
            else skipHome = TowerTutorial.RideOnBubble(_skipButton, bubble) ?? skipHome;
            if (_skipButton == null || skipSubs.IsListening) return;
            Button skip = _skipButton;
            // Both actions capture the local, so the removal reaches the same button the listener
            // was added to even if the field changes.
            skipSubs.Add(() => skip.OnClick.AddListener(onSkip), () => skip.OnClick.RemoveListener(onSkip));
        }

        private void OnSkipPressed()
        {
            HideBubble();
            _skipButton?.GameObject.SetActive(false);
            skipSubs.Clear();
            Prefs.Write(TOWER_TUTORIAL_FINISHED, 1);
            // The bubble held the back key while it was up.
            _dialog?.ArmBackKey();
        }

        private IEnumerator PointAtFirstCard()
        {
            yield return new WaitForSeconds(START_DELAY);
            DirtyDozenShower card = _dirtyDozenController?.GetTowerCard(0);
            if (card == null || card.OpenTowerButton == null)
            {
                CustomLog.SendWarning("TowerTutorialInDirtyDozen: the window has no first card to point at.");
                yield break;
            }
            if (_touchScroll != null)
            {
                _touchScroll.Enabled = false;
                // Records that this code stopped the list, so ReleaseScroll does not enable a list
                // it never held.
                scrollHeld = true;
            }
            _dirtyDozenShower = card;
            card.ChangeHandeState(true);
            if (_closeButton != null) _closeButton.Interactable = false;
            Button open = card.OpenTowerButton;
            cardSubs.Clear();
            cardSubs.Add(() => open.OnClick.AddListener(onOpen), () => open.OnClick.RemoveListener(onOpen));
        }

        private void OnCardOpened()
        {
            cardSubs.Clear();
            ReleaseScroll();
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.TapOnDirtyDozen);
            if (_closeButton != null) _closeButton.Interactable = true;
            _dirtyDozenShower?.ChangeHandeState(false);
        }

        private void ReleaseScroll()
        {
            if (!scrollHeld) return;
            scrollHeld = false;
            if (_touchScroll != null) _touchScroll.Enabled = true;
        }

        private void HideBubble()
        {
            if (!bubbleShown) return;
            bubbleShown = false;
            // The button goes home first: it is a child of the bubble by now, and closing the
            // bubble before this would take the button along.
            skipHome = TowerTutorial.LeaveBubble(_skipButton, skipHome);
            // The bubble this tutorial opened, not an older one left listed.
            if (shownBubble != null && !shownBubble.IsDestroyed) shownBubble.Close();
            shownBubble = null;
        }
    }
}
