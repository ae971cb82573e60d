/*
 * Runs the tower reminder and the lobby part of the tower tutorial in the booted game. Both depend
 * on the number of matches played, which Played overwrites, and on preference flags that each test
 * sets before the check it makes. The reminder is asked directly through TryShowReminder, while
 * the tutorial is started by hand, led through its story by EscapeThroughScene and finished by a
 * tap on the tower button.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.input;
using platform.storage;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>The tower's reminder over the lobby and the tower tutorial's lobby gate, in the real game.</summary>
    public class TowerTutorialTests
    {
        /// <summary>
        /// Marks neither the stories nor the lobby tutorial as done, so the tutorial can still run
        /// here.
        /// </summary>
        private static BootHost Lobby(Action before = null)
        {
            var boot = new BootHost();
            boot.PassFirstStart();
            before?.Invoke();
            return boot;
        }

        /// <summary>Waits for a story scene and ends it line by line with the back key, as a player would.</summary>
        internal static void EscapeThroughScene(BootHost boot)
        {
            boot.FramesUntil(() => boot.Shown<tower.cutscenes.CutsceneDialog>() != null, 2 * 60);
            // The limit of 40 presses keeps a scene that does not end from looping for ever; the
            // assertion after the loop then fails instead.
            for (int i = 0; i < 40 && boot.Shown<tower.cutscenes.CutsceneDialog>() != null; i++)
            {
                // Each round is a whole press and release followed by 20 frames, so one round
                // moves the scene on by one step.
                boot.Host.Input.SetKey(Key.Escape, true);
                boot.Frames();
                boot.Host.Input.SetKey(Key.Escape, false);
                boot.Frames(20);
            }
            Assert.Null(boot.Shown<tower.cutscenes.CutsceneDialog>());
        }

        /// <summary>
        /// Sets the total outright instead of adding to it, so tests can jump between match counts.
        /// </summary>
        private static void Played(int matches) => GetData.Get<PlayerData>().SetIntData(PlayerDataType.PlayedMatches, matches);

        [Theory]
        [InlineData(3)]
        [InlineData(10)]
        public void The_reminder_counts_five_matches_from_its_first_check_and_its_close_hands_back_to_the_queue(int n)
        {
            using BootHost boot = Lobby(() => Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1));
            TowerReminder reminder = GameObject.FindObjectOfType<TowerReminder>();
            Assert.NotNull(reminder);
            // Zero means nothing is stored yet. With n = 3 the first check stores 2 and stays
            // silent, 6 matches are only 4 further on, and 7 are 5 further on, so the reminder
            // opens and stores 7.
            Preferences.SetInt(TowerReminder.MATCH_AFTER_LAST_REMIND, 0);

            Played(n);
            Assert.False(reminder.TryShowReminder());
            Assert.Equal(n - 1, Preferences.GetInt(TowerReminder.MATCH_AFTER_LAST_REMIND));
            Played(n + 3);
            Assert.False(reminder.TryShowReminder());
            Assert.False(reminder.IsShown);

            Played(n + 4);
            Assert.True(reminder.TryShowReminder());
            Assert.Equal(n + 4, Preferences.GetInt(TowerReminder.MATCH_AFTER_LAST_REMIND));
            Assert.True(reminder.IsShown);
            // The reminder borrows the lobby's real tower button by moving it under its own
            // parent, and closing has to give it back.
            Assert.Same(reminder._buttonParent, reminder._towerButtonObject.Transform.Parent);

            int closings = 0;
            var subs = new Subscriptions().On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, () => closings++);
            reminder._closeButton.OnClick.Invoke();
            subs.Clear();
            Assert.False(reminder.IsShown);
            Assert.NotSame(reminder._buttonParent, reminder._towerButtonObject.Transform.Parent);
            // One closing must be announced exactly once, as this is what lets the lobby's queue
            // go on.
            Assert.Equal(1, closings);
            // The opening stored the current count, so no match has passed since and the next
            // check stays silent.
            Assert.False(reminder.TryShowReminder());
        }

        [Fact]
        public void With_one_match_played_or_leagues_closed_the_reminder_never_opens()
        {
            using BootHost boot = Lobby(() => Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 1));
            TowerReminder reminder = GameObject.FindObjectOfType<TowerReminder>();
            Preferences.SetInt(TowerReminder.MATCH_AFTER_LAST_REMIND, 0);
            Played(1);
            for (int i = 0; i < 3; i++) Assert.False(reminder.TryShowReminder());
            // With a single match played, even repeated checks leave the stored count at zero, so
            // counting has not begun.
            Assert.Equal(0, Preferences.GetInt(TowerReminder.MATCH_AFTER_LAST_REMIND));

            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.LEAGUE_DEBRIEFING_TUTOR, 0);
            Preferences.SetInt(TowerReminder.MATCH_AFTER_LAST_REMIND, 2);
            // 30 matches against a stored 2 is far over the five needed, so only the closed
            // leagues hold the reminder back.
            Played(30);
            Assert.False(reminder.TryShowReminder());
            Assert.False(reminder.IsShown);
        }

        [Fact]
        public void After_its_story_the_lobby_part_points_a_bobbing_hand_at_the_lifted_tower_button_until_it_is_pressed()
        {
            using BootHost boot = Lobby(() =>
            {
                // One match played with the flag unset is the only state in which this tutorial is
                // due.
                Played(1);
                Preferences.SetInt(TowerTutorialInLobby.CAMPAIGN_TUTORIAL_WAS_FINISHED, 0);
            });
            var lobby = boot.Shown<ui.dialogs.lobbyDialog.LobbyDialog>();
            TowerTutorialInLobby tutorial = lobby.GameObject.GetComponent<TowerTutorialInLobby>();
            GameObject hand = tutorial._hand;
            Assert.NotNull(hand);
            boot.Frames();
            // Before the tutorial starts the hand is hidden and the tower button is fully
            // transparent.
            Assert.False(hand.ActiveInHierarchy);
            Assert.Equal(0f, tutorial._dirtyDozenButtonCanvasGroup.Alpha);

            tutorial.StartTutorial();
            EscapeThroughScene(boot);
            boot.Frames(30);

            // On the mask with the button: the hand is drawn wherever the button is, above the dimming.
            Assert.True(tutorial.IsWaitingForPress);
            Assert.True(hand.ActiveInHierarchy);
            Assert.Same(tutorial._dirtyDozenButtonCanvasGroup.Transform, hand.Transform.Parent);
            Assert.Same(tutorial._maskForTutorial.LiftParent, tutorial._dirtyDozenButtonCanvasGroup.Transform.Parent);
            Assert.NotNull(boot.Shown<tutorial.TutorialBubbleDialog>());
            // Vector3 is a value type, so this is a snapshot that the hand's later movement does
            // not change.
            System.Numerics.Vector3 at = hand.Transform.LocalPosition;
            boot.Frames(15);
            Assert.NotEqual(at, hand.Transform.LocalPosition);

            boot.Tap(tutorial._dirtyDozenButton);
            boot.Frames(30);
            Assert.False(hand.ActiveInHierarchy);
            Assert.False(tutorial.IsWaitingForPress);
            // The press must undo the lift: the button returns to its own parent, and the same tap
            // opens the selection window.
            Assert.Same(tutorial._defaultButtonParent, tutorial._dirtyDozenButtonCanvasGroup.Transform.Parent);
            Assert.Null(boot.Shown<tutorial.TutorialBubbleDialog>());
            Assert.NotNull(boot.Shown<tower.screens.DirtyDozenDialog>());
        }

        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 0)]
        [InlineData(1, 1)]
        [InlineData(2, 0)]
        [InlineData(2, 1)]
        public void The_lobby_part_is_due_only_with_exactly_one_match_played_and_the_flag_unset(int played, int flag)
        {
            using BootHost boot = Lobby(() =>
            {
                Played(played);
                Preferences.SetInt(TowerTutorialInLobby.CAMPAIGN_TUTORIAL_WAS_FINISHED, flag);
            });
            bool finished = TowerTutorialInLobby.CampaignTutorialWasFinished;
            // A second match finishes the tutorial even without the flag: 2 played with flag 0
            // counts as finished. With 0 played it is unfinished but not yet due, which is why the
            // next check also asks for exactly one match.
            Assert.Equal(flag == 1 || played > 1, finished);
            Assert.Equal(played == 1 && !finished, TowerTutorialInLobby.ShowCampaignTutorial);
        }
    }
}
