/*
 * Guides the player to the tower button after the first match. StartTutorial picks a story scene
 * and passes OnStoryFinished as its end callback; that method lifts the button onto the mask, adds
 * the bubble and the hand, and waits for a press. OnTowerButtonPressed takes it all down again.
 * Outside this sequence Update keeps the button visible or hidden according to
 * CampaignTutorialWasFinished, while the storyRunning and listening flags hold Update off.
 */
using configs.Constants;
using core.Dialogs;
using core.logging;
using data.prefs;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using tower.cutscenes;
using tutorial;

namespace tower
{
    /// <summary>
    /// The tower's tutorial in the lobby: after the first match a league's story plays, then the lobby's tower button
    /// is lifted onto the tutorial mask with a bubble and a hand until it is pressed.
    /// </summary>
    public class TowerTutorialInLobby : Behaviour
    {
        public const string CAMPAIGN_TUTORIAL_WAS_FINISHED = PreferenceKeyCatalogue.Tower.CAMPAIGN_TUTORIAL_WAS_FINISHED;
        public const string BUBBLE_TERM = "Tower/Tower.Tutorial.InLobby";
        public const int TAP_ON_CAMPAIGN = 26;

        public CanvasGroup _dirtyDozenButtonCanvasGroup;
        public Button _dirtyDozenButton;
        public Transform _defaultButtonParent;
        public lobby.MaskForTutorialHandler _maskForTutorial;
        public GameObject _hand;
        private Action pressed;
        private bool listening, storyRunning;

        /// <summary>Over once written so, or as soon as the player has played more than one match.</summary>
        public static bool CampaignTutorialWasFinished
        {
            // The match count ends the tutorial without any write: at 2 played matches this is
            // true even if the preference was never set. ShowCampaignTutorial can therefore hold
            // at exactly 1 match and at no other count.
            get => Preferences.GetInt(CAMPAIGN_TUTORIAL_WAS_FINISHED) == 1 || daily.ToggleForGameElements.PlayedMatches > 1;
            set => Prefs.Write(CAMPAIGN_TUTORIAL_WAS_FINISHED, value ? 1 : 0);
        }

        public static bool ShowCampaignTutorial => daily.ToggleForGameElements.PlayedMatches == 1 && !CampaignTutorialWasFinished;

        public bool IsWaitingForPress => listening;

        /// <summary>
        /// The same delegate instance serves AddListener and RemoveListener, so what StopListening
        /// removes is what was added.
        /// </summary>
        protected internal override void Awake() => pressed = OnTowerButtonPressed;

        protected internal override void OnEnable() => ApplyButtonState();

        // The lobby is made ahead during loading, before the flag may change (a tutorial skipped, a second match).
        protected internal override void Update()
        {
            if (!listening) ApplyButtonState();
        }

        private void ApplyButtonState()
        {
            // OnStoryFinished shows the button while the flag may still be unset. Applying the
            // flag during the wait would put alpha back to 0 and hide the button the player is
            // meant to press.
            if (_dirtyDozenButtonCanvasGroup == null || listening || storyRunning) return;
            bool over = CampaignTutorialWasFinished;
            _dirtyDozenButtonCanvasGroup.Interactable = over;
            _dirtyDozenButtonCanvasGroup.Alpha = over ? 1f : 0f;
        }

        protected internal override void OnDestroy() => StopListening();

        public void StartTutorial()
        {
            BaseDialog tower = DialogManager.Instance?.GetDialog("TowerDialog");
            if (tower != null && tower.State is DialogState.Showing or DialogState.Open) return;
            int league = GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0;
            int last = (int)(GetData.IsInitialized ? GetData.Get<CutsceneData>().GetLastShowedPlace() : CutscenePlace.CutscenesDontShow);
            // The place is the smaller of league and last, plus 1, so the story never runs ahead
            // of the league nor skips a place. With league 2 and last 1 it is place 2, the next
            // unseen one; with league 1 and last 3 it is place 2, the league's own.
            var key = new CutsceneKey((CutscenePlace)(league <= last ? league + 1 : last + 1), 0);
            storyRunning = true;
            if (DialogManager.Instance?.ShowDialogImmediately<CutsceneDialog>(false, (Action)OnStoryFinished, key) != null) return;
            CustomLog.SendWarning($"TowerTutorialInLobby: no cutscene dialog for {key.Place} {key.CutsceneIndex}; the button is shown at once.");
            OnStoryFinished();
        }

        private void OnStoryFinished()
        {
            // Cleared here and replaced by listening at the end of the same call, so no Update
            // falls between the two flags.
            storyRunning = false;
            if (_dirtyDozenButtonCanvasGroup != null)
            {
                if (_maskForTutorial != null) _dirtyDozenButtonCanvasGroup.Transform.SetParent(_maskForTutorial.LiftParent, true);
                _dirtyDozenButtonCanvasGroup.Alpha = 1f;
                _dirtyDozenButtonCanvasGroup.Interactable = true;
            }
            _maskForTutorial?.StartAnimation();
            DialogManager.Instance?.ShowDialogImmediately<TutorialBubbleDialog>(false, BUBBLE_TERM);
            // The bubble waits for a press on the lobby under it, so the lobby stays usable.
            if (GameObject.GetComponent<BaseDialog>() is { State: DialogState.Showing or DialogState.Open } lobby) lobby.ActivateDialog();
            _hand?.SetActive(true);
            // A second run of the tutorial would otherwise leave two listeners on the button.
            StopListening();
            _dirtyDozenButton?.OnClick.AddListener(pressed);
            listening = true;
        }

        private void OnTowerButtonPressed()
        {
            services.analytics.TutorialAnalytics.SetAnalyticPoint(TAP_ON_CAMPAIGN);
            _hand?.SetActive(false);
            DialogManager.Instance?.HideDialog<TutorialBubbleDialog>();
            if (_dirtyDozenButtonCanvasGroup != null && _defaultButtonParent != null)
                _dirtyDozenButtonCanvasGroup.Transform.SetParent(_defaultButtonParent, true);
            _maskForTutorial?.DisableAnimation();
            // With listening off, the next Update hands the button's look back to
            // CampaignTutorialWasFinished.
            StopListening();
        }

        private void StopListening()
        {
            if (!listening) return;
            _dirtyDozenButton?.OnClick.RemoveListener(pressed);
            listening = false;
        }
    }
}
