using System.Collections;
using configs.Constants;
using core.Dialogs;
using data.prefs;
using platform.engine;
using platform.storage;
using platform.ui;
using tutorial;

namespace tower.screens
{
    /// <summary>
    /// The tower tutorial on the tower screen: the first Play with a pointing hand, then one phrase after each win in
    /// the first league's tower, shown once per phase.
    /// </summary>
    public sealed class TowerTutorial : Behaviour
    {
        public const string TOWER_TUTORIAL_PHRASE_SHOWED = PreferenceKeyCatalogue.Tower.TOWER_TUTORIAL_PHRASE_SHOWED;
        public const int PLAY_WITH_MINION = 28;
        public const int TOWER_COMPLETE_PHASE = 4;
        public const string WIN_MINION_FIRST = "Tower/Tower.Tutorial.WinMinionFirst";
        public const string WIN_MINION_SECOND = "Tower/Tower.Tutorial.WinMinionSecond";
        public const string WIN_BOSS_ONE = "Tower/Tower.Tutorial.WinBossOne";
        public const string WIN_BOSS_TWO = "Tower/Tower.Tutorial.WinBossTwo";

        public GameObject _handPlayButton, _handModificator;
        public Button _closeButton, _playButton, _skipButton;
        private bool _startNextPhrase;
        private Action onPlay, onSkip;
        private bool playListened, skipListened;

        private static int Phase => TowerData.GetDataPhase(LeaguesTypeStudy);
        private static data.configs.LeaguesType LeaguesTypeStudy => data.configs.LeaguesType.Study;
        public static int PhraseShowed => Preferences.GetInt(TOWER_TUTORIAL_PHRASE_SHOWED, 0);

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

        protected internal override void OnDisable()
        {
            StopPlay();
            StopSkip();
            _handPlayButton?.SetActive(false);
            _handModificator?.SetActive(false);
            _skipButton?.GameObject.SetActive(false);
        }

        public void StartFirstTutorial()
        {
            if (_closeButton != null) _closeButton.Interactable = false;
            ui.dialogs.SystemBackButton.DisableButton();
            _handPlayButton?.SetActive(true);
            ListenPlay();
        }

        private void OnPlayPressed()
        {
            if (Phase == 0) services.analytics.TutorialAnalytics.SetAnalyticPoint(PLAY_WITH_MINION);
            StopPlay();
            ui.dialogs.SystemBackButton.EnableButton();
            _handPlayButton?.SetActive(false);
            if (_closeButton != null) _closeButton.Interactable = true;
            TowerTutorialInLobby.CampaignTutorialWasFinished = true;
        }

        public void TryShowPhrase()
        {
            int p = Phase;
            if (PhraseShowed >= p || p == 0) return;
            ui.dialogs.SystemBackButton.DisableButton();
            if (p == TOWER_COMPLETE_PHASE)
            {
                StartCoroutine(PointAtTakeReward());
                return;
            }
            ShowBubble(PhraseOf(p));
            _skipButton?.GameObject.SetActive(true);
            ListenSkip();
            if (p == 2) _handModificator?.SetActive(true);
        }

        // The screen turns Play into the take-reward button on its own time; the hand waits for it.
        private IEnumerator PointAtTakeReward()
        {
            yield return new WaitUntil(() => _playButton == null || _playButton.Interactable);
            _handPlayButton?.SetActive(true);
            if (_closeButton != null) _closeButton.Interactable = false;
            ListenPlay();
        }

        private void OnSkipPressed()
        {
            HideBubble();
            int p = Phase;
            if (p == 1 && !_startNextPhrase)
            {
                ShowBubble(WIN_MINION_SECOND);
                _startNextPhrase = true;
                return;
            }
            _skipButton?.GameObject.SetActive(false);
            StopSkip();
            _handModificator?.SetActive(false);
            ui.dialogs.SystemBackButton.EnableButton();
            Prefs.Write(TOWER_TUTORIAL_PHRASE_SHOWED, p);
        }

        private static void ShowBubble(string term) => DialogManager.Instance?.ShowDialogImmediately<TutorialBubbleDialog>(false, term);

        private static void HideBubble() => DialogManager.Instance?.HideDialog<TutorialBubbleDialog>();

        private void ListenPlay()
        {
            if (playListened || _playButton == null) return;
            _playButton.OnClick.AddListener(onPlay);
            playListened = true;
        }

        private void StopPlay()
        {
            if (!playListened) return;
            _playButton?.OnClick.RemoveListener(onPlay);
            playListened = false;
        }

        private void ListenSkip()
        {
            if (skipListened || _skipButton == null) return;
            _skipButton.OnClick.AddListener(onSkip);
            skipListened = true;
        }

        private void StopSkip()
        {
            if (!skipListened) return;
            _skipButton?.OnClick.RemoveListener(onSkip);
            skipListened = false;
        }
    }
}
