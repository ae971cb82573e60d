/*
 * Plays the tower tutorial through the booted game by tapping buttons, pressing the back key and
 * stepping frames. Lobby prepares the saved state, OpenSelection and OpenTower walk from the lobby
 * to the selection window and on to the tower screen, and the tests then look at the hands, the
 * locked buttons and the coach's bubble. What is due depends on the first tower's saved phase, the
 * last phrase shown and whether the tutorial is over, so those are written before the windows
 * open. Waits are in frames and leave time for animations to end.
 */
using core.Dialogs;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using DomeShot.Tests.Services.Analytics;
using platform.engine;
using platform.input;
using platform.localization;
using platform.ui;
using platform.storage;
using tower;
using tower.screens;
using tutorial;
using ui.dialogs;

namespace DomeShot.Tests.Tower
{
    /// <summary>The tower tutorial on the selection window and on the tower screen, driven through the real game.</summary>
    public class TowerScreenTutorialTests
    {
        private const int Second = 60;

        /// <summary>
        /// Builds a game past its first start and returns it for the caller to dispose. The
        /// callback runs last, so what a test saves there, such as a phase or a seen story, is not
        /// overwritten by the defaults set here, and is in place before a tower window opens.
        /// </summary>
        private static BootHost Lobby(bool tutorialOver, Action before = null)
        {
            var boot = new BootHost();
            boot.PassFirstStart();
            GetData.Get<PlayerData>().SetIntData(PlayerDataType.PlayedMatches, 0);
            TowerTutorialInLobby.CampaignTutorialWasFinished = tutorialOver;
            TowerScreensBootTests.StoriesSeen();
            before?.Invoke();
            return boot;
        }

        private static DirtyDozenDialog OpenSelection(BootHost boot)
        {
            GameObject.FindObjectOfType<lobby.LobbyChampingButtonController>().ShowDirtyDozenDialog();
            boot.FramesUntil(() => boot.Shown<DirtyDozenDialog>()?.State == DialogState.Open);
            // The window is open before its fly-in from the button ends.
            boot.Frames(Second);
            return boot.Shown<DirtyDozenDialog>();
        }

        private static TowerDialog OpenTower(BootHost boot, DirtyDozenDialog window)
        {
            // A tower whose reward was taken has no open button any more; its screen is opened as the card would.
            Button open = window.Controller.GetTowerCard(0).OpenTowerButton;
            if (open.GameObject.ActiveInHierarchy) boot.Tap(open);
            else DirtyDozenShower.ShowTower(LeaguesType.Study, true, null);
            boot.FramesUntil(() => boot.Shown<TowerDialog>()?.State == DialogState.Open);
            return boot.Shown<TowerDialog>();
        }

        /// <summary>
        /// The key is held for one step and then let go, so that the next call counts as a new
        /// press. The extra frames give a window time to react, which matters where a test expects
        /// it to stay open.
        /// </summary>
        private static void PressBack(BootHost boot)
        {
            boot.Host.Input.SetKey(Key.Escape, true);
            boot.Frames();
            boot.Host.Input.SetKey(Key.Escape, false);
            boot.Frames(10);
        }

        /// <summary>The line of the coach's bubble on screen, null while none is up.</summary>
        private static string Bubble(BootHost boot) =>
            DialogManager.Instance.GetDialog(nameof(TutorialBubbleDialog)) is TutorialBubbleDialog { State: DialogState.Showing or DialogState.Open } b ? b.FullText : null;

        /// <summary>The tower tutorial's steps in the analytics file.</summary>
        private static List<int> Steps(BootHost boot) => AnalyticsFile.Entries(boot.Host, "tutorialStep").Select(e => e.GetInt32())
            .Where(s => s is >= (int)TutorialCompletedStep.TapOnCampaign and <= (int)TutorialCompletedStep.PlayWithMinion).ToList();

        [Fact]
        public void From_the_lobby_a_hand_leads_to_the_first_card_then_to_Play_and_each_press_is_reported()
        {
            using BootHost boot = Lobby(tutorialOver: false);
            AnalyticsFile.GoOnline(boot.Host);
            // The lobby's part: its story, then the towers button lifted beside the coach's line.
            TowerTutorialInLobby lobbyPart = GameObject.FindObjectOfType<TowerTutorialInLobby>();
            lobbyPart.StartTutorial();
            boot.FramesUntil(() => boot.Shown<global::tower.cutscenes.CutsceneDialog>() != null);
            // The back key moves the opening story along. The limit of 20 presses keeps a story
            // that never ends from looping forever.
            for (int i = 0; i < 20 && boot.Shown<global::tower.cutscenes.CutsceneDialog>() != null; i++) PressBack(boot);
            boot.FramesUntil(() => lobbyPart.IsWaitingForPress);
            boot.Frames(Second);
            boot.Tap(lobbyPart._dirtyDozenButton);
            boot.FramesUntil(() => boot.Shown<DirtyDozenDialog>()?.State == DialogState.Open);
            boot.Frames(Second);
            Assert.Null(Bubble(boot));
            DirtyDozenDialog window = boot.Shown<DirtyDozenDialog>();
            TowerTutorialInDirtyDozen selection = window.GameObject.GetComponent<TowerTutorialInDirtyDozen>();
            DirtyDozenShower first = window.Controller.GetTowerCard(0);

            Assert.True(first._hand.ActiveInHierarchy);
            // While the hand points at the first card, scrolling and closing are locked so that
            // the player can only follow it. Opening the tower has to release the scroll again, as
            // checked below.
            Assert.False(window._multiTouchScrollRect.Enabled);
            Assert.False(window.closeButton.Interactable);
            // Before the tutorial is over the back key leaves nobody's window.
            PressBack(boot);
            Assert.NotNull(boot.Shown<DirtyDozenDialog>());

            TowerDialog screen = OpenTower(boot, window);
            Assert.False(first._hand.ActiveSelf);
            Assert.True(window._multiTouchScrollRect.Enabled);
            Assert.False(selection.IsPointingAtCard);
            boot.Frames(Second);

            TowerTutorial tutorial = screen._towerTutorial;
            Assert.True(tutorial._handPlayButton.ActiveInHierarchy);
            Assert.False(screen.CloseButton.Interactable);
            // The screen stops the back key at its source, so the press that follows cannot close
            // it. Play must turn polling on again, or the key would stay dead in later windows.
            Assert.False(SystemBackButton.IsPolling);
            PressBack(boot);
            Assert.NotNull(boot.Shown<TowerDialog>());
            // Two presses are reported so far, the towers button and the card. The exact list is
            // compared, so a step sent twice, out of order or before its press fails.
            Assert.Equal(new[] { (int)TutorialCompletedStep.TapOnCampaign, (int)TutorialCompletedStep.TapOnDirtyDozen }, Steps(boot));

            boot.Tap(screen._towerUIController._startMatchButton);
            boot.Frames(10);
            // Pressing Play is what ends the campaign tutorial, not the result of the match, so
            // the flag is already set while an opponent is being looked for.
            Assert.True(TowerTutorialInLobby.CampaignTutorialWasFinished);
            Assert.True(SystemBackButton.IsPolling);
            Assert.False(tutorial._handPlayButton.ActiveSelf);
            Assert.NotNull(boot.Shown<bots.find_opponent.FindOpponentDialog>());
            Assert.True(TowerData.IsTowerMatch);

            Assert.Equal(new[] { (int)TutorialCompletedStep.TapOnCampaign, (int)TutorialCompletedStep.TapOnDirtyDozen, (int)TutorialCompletedStep.PlayWithMinion }, Steps(boot));
        }

        /// <summary>
        /// The phrase counter is set to 0, so the silence comes from the finished tutorial having
        /// nothing to point at and not from phrases marked as seen.
        /// </summary>
        [Fact]
        public void With_the_tutorial_over_neither_window_points_anywhere()
        {
            using BootHost boot = Lobby(tutorialOver: true, () => Preferences.SetInt(TowerTutorial.TOWER_TUTORIAL_PHRASE_SHOWED, 0));
            DirtyDozenDialog window = OpenSelection(boot);
            boot.Frames(Second);
            Assert.False(window.Controller.GetTowerCard(0)._hand.ActiveSelf);
            Assert.True(window.closeButton.Interactable);
            TowerDialog screen = OpenTower(boot, window);
            boot.Frames(Second);
            Assert.False(screen._towerTutorial._handPlayButton.ActiveSelf);
            Assert.True(screen.CloseButton.Interactable);
            Assert.Null(Bubble(boot));
        }

        /// <summary>
        /// A phrase is due when the tower's phase is above the stored counter: phase 2 with 1
        /// stored speaks, 2 with 2 or 3 with 5 stays silent. After the last line the counter takes
        /// the phase itself, so phase 5 with 3 stored ends at 5.
        /// </summary>
        [Theory]
        // phase of the first tower, phrase shown before, the lines the coach says in turn (none: the phrase was seen)
        [InlineData(1, 0, new[] { TowerTutorial.WIN_MINION_FIRST, TowerTutorial.WIN_MINION_SECOND })]
        [InlineData(2, 1, new[] { TowerTutorial.WIN_BOSS_ONE })]
        [InlineData(3, 0, new[] { TowerTutorial.WIN_BOSS_TWO })]
        // The reward taken: the first line once more.
        [InlineData(5, 3, new[] { TowerTutorial.WIN_MINION_FIRST })]
        [InlineData(2, 2, new string[0])]
        [InlineData(3, 5, new string[0])]
        public void Each_phase_of_the_first_tower_has_its_phrase_once_the_skip_walks_through_it(int phase, int shownBefore, string[] lines)
        {
            using BootHost boot = Lobby(tutorialOver: true, () =>
            {
                TowerData.SaveData(phase, LeaguesType.Study);
                Preferences.SetInt(TowerTutorial.TOWER_TUTORIAL_PHRASE_SHOWED, shownBefore);
            });
            TowerDialog screen = OpenTower(boot, OpenSelection(boot));
            boot.Frames(Second);
            TowerTutorial tutorial = screen._towerTutorial;

            if (lines.Length == 0)
            {
                Assert.Null(Bubble(boot));
                Assert.False(tutorial._skipButton.GameObject.ActiveSelf);
                // A silent opening must leave the counter alone; from 5 at phase 3 it may not drop
                // to 3, or old phrases would come back.
                Assert.Equal(shownBefore, TowerTutorial.PhraseShowed);
                return;
            }
            // The hand at the modifiers belongs to one phase and has to stay hidden in the others.
            Assert.Equal(phase == TowerTutorial.MODIFIER_PHASE, tutorial._handModificator.ActiveInHierarchy);
            foreach (string line in lines)
            {
                boot.Frames(Second);
                Assert.Equal(Localization.Translate(line), Bubble(boot));
                Assert.True(tutorial._skipButton.GameObject.ActiveInHierarchy);
                // The back key waits for the phrase.
                PressBack(boot);
                Assert.NotNull(boot.Shown<TowerDialog>());
                // Checked before each tap, so with two lines the counter is still the old one
                // while the second is on screen. A player who leaves between them would hear the
                // phrase again.
                Assert.Equal(shownBefore, TowerTutorial.PhraseShowed);
                boot.Tap(tutorial._skipButton);
            }
            boot.Frames(Second);
            Assert.Null(Bubble(boot));
            Assert.False(tutorial._skipButton.GameObject.ActiveSelf);
            Assert.False(tutorial._handModificator.ActiveSelf);
            Assert.Equal(phase, TowerTutorial.PhraseShowed);

            // Seen: the next opening says nothing, and the back key closes the screen again.
            PressBack(boot);
            boot.FramesUntil(() => boot.Shown<DirtyDozenDialog>()?.State == DialogState.Open);
            boot.Frames(Second);
            OpenTower(boot, boot.Shown<DirtyDozenDialog>());
            boot.Frames(2 * Second);
            Assert.Null(Bubble(boot));
        }

        [Fact]
        public void The_beaten_first_tower_points_at_the_take_reward_button_and_taking_it_keeps_the_close_locked_until_the_screen_closes()
        {
            global::tower.Tower first = null;
            using BootHost boot = Lobby(tutorialOver: true, () =>
            {
                // Looked up inside the callback because the tower data is there only once the game
                // has booted.
                first = TowerDistributorData.Current.GetTowerInLeague(LeaguesType.Study);
                TowerData.SaveData(first.CountGuards + first.Boss.CountHealth, LeaguesType.Study);
                Preferences.SetInt(TowerTutorial.TOWER_TUTORIAL_PHRASE_SHOWED, 3);
            });
            TowerDialog screen = OpenTower(boot, OpenSelection(boot));
            boot.Frames(Second);
            TowerTutorial tutorial = screen._towerTutorial;
            // Ties the tutorial's constant to the tower's data: if the first tower gains a guard
            // or the boss a life, the sum saved above no longer matches and this fails.
            Assert.Equal(TowerTutorial.TOWER_COMPLETE_PHASE, TowerTutorial.Phase);
            // The hand is the one that points at Play, since the same button takes the reward once
            // the tower is beaten.
            Assert.True(tutorial._handPlayButton.ActiveInHierarchy);
            Assert.True(screen._towerReward.IsHaveReward);
            Assert.False(screen.CloseButton.Interactable);
            Assert.Null(Bubble(boot));

            boot.Tap(screen._towerUIController._startMatchButton);
            boot.Frames(10);
            Assert.False(tutorial._handPlayButton.ActiveSelf);
            // The phase moves on with the reward, once its panels have dropped in.
            boot.Frames(Second / 2);
            // About 40 frames after the tap the phase is already saved, although the panels are
            // still showing. Closing stays locked through that time, and the screen then goes away
            // without another tap.
            Assert.Equal(TowerTutorial.TOWER_COMPLETE_PHASE + 1, TowerData.GetDataPhase(LeaguesType.Study));
            Assert.False(screen.CloseButton.Interactable);
            boot.Frames(5 * Second);
            Assert.Null(boot.Shown<TowerDialog>());
            Assert.True(SystemBackButton.IsPolling);
        }

        [Fact]
        public void After_the_first_won_guard_match_the_screen_shows_the_guard_phrase()
        {
            using BootHost boot = Lobby(tutorialOver: true, () => Preferences.SetInt(TowerTutorial.TOWER_TUTORIAL_PHRASE_SHOWED, 0));
            // Writes what a won first match leaves behind: phase 0 with the match flag, the
            // league's name and the win flag. Opening the tower from the lobby then applies the
            // win, which moves the phase to 1 and makes the guard phrase due.
            TowerData.SaveData(0, LeaguesType.Study);
            Preferences.SetInt(TowerData.IS_MATCH_IS_TOWER, 1);
            Preferences.SetString(TowerData.CURRENT_TOWER_MATCH, LeaguesType.Study.ToString());
            Preferences.SetInt(TowerData.IS_WIN_LAST_MATCH, 1);
            GameObject.FindObjectOfType<ui.dialogs.lobbyDialog.LobbyDialog>().OpenTower();
            // The win is shown before the coach speaks, so this waits for the bubble itself, with
            // a longer limit of 1200 frames.
            boot.FramesUntil(() => Bubble(boot) != null, 20 * Second);

            Assert.Equal(1, TowerData.GetDataPhase(LeaguesType.Study));
            Assert.Equal(Localization.Translate(TowerTutorial.WIN_MINION_FIRST), Bubble(boot));
            Assert.True(boot.Shown<TowerDialog>()._towerTutorial._skipButton.GameObject.ActiveInHierarchy);
        }

        /// <summary>
        /// Three conditions have to hold together: the first tower is beaten (phase 4, or 5 with
        /// the reward taken), the last story seen is still the Study one, and the phrase was not
        /// skipped before. Each of the last three rows breaks one of them.
        /// </summary>
        [Theory]
        // the first tower's phase (4: beaten), the place of the last story seen, the closing phrase skipped before
        [InlineData(4, CutscenePlace.Study, false, true)]
        [InlineData(5, CutscenePlace.Study, false, true)]
        [InlineData(3, CutscenePlace.Study, false, false)]
        [InlineData(5, CutscenePlace.StreetGang, false, false)]
        [InlineData(5, CutscenePlace.Study, true, false)]
        public void The_selection_window_says_its_closing_phrase_after_the_first_tower_until_it_is_skipped(int phase, CutscenePlace lastSeen, bool skipped, bool due)
        {
            using BootHost boot = Lobby(tutorialOver: true, () =>
            {
                TowerData.SaveData(phase, LeaguesType.Study);
                GetData.Get<CutsceneData>().AddShowedCutscene(new CutsceneKey(lastSeen, 0));
                Preferences.SetInt(TowerTutorialInDirtyDozen.TOWER_TUTORIAL_FINISHED, skipped ? 1 : 0);
            });
            // Confirms the setup: Lobby has already marked stories as seen, so the one added in
            // the callback must be the one that counts as last.
            Assert.Equal(lastSeen, GetData.Get<CutsceneData>().GetLastShowedPlace());
            DirtyDozenDialog window = OpenSelection(boot);
            boot.Frames(Second);
            TowerTutorialInDirtyDozen tutorial = window.GameObject.GetComponent<TowerTutorialInDirtyDozen>();

            Assert.Equal(due, tutorial._skipButton.GameObject.ActiveInHierarchy);
            // With no phrase due the expected text is null, so a bubble with some other line fails
            // as well.
            Assert.Equal(due ? Localization.Translate(TowerTutorialInDirtyDozen.FINAL_PHRASE) : null, Bubble(boot));
            if (!due) return;
            boot.Tap(tutorial._skipButton);
            boot.Frames(Second);
            Assert.Null(Bubble(boot));
            Assert.False(tutorial._skipButton.GameObject.ActiveSelf);
            Assert.Equal(1, Preferences.GetInt(TowerTutorialInDirtyDozen.TOWER_TUTORIAL_FINISHED));

            // The window is closed and opened again because the phrase is decided on opening; the
            // saved flag has to keep it silent, although phase and story still fit.
            boot.Tap(window.closeButton);
            boot.FramesUntil(() => boot.Shown<DirtyDozenDialog>() == null);
            OpenSelection(boot);
            boot.Frames(Second);
            Assert.Null(Bubble(boot));
        }
    }
}
