/*
 * Runs whole matches in a MatchFixture and checks where the end of a match goes for a tower,
 * tournament, training or first match and for the debug button. A test sets preferences, saved
 * data or hooks, starts the match, ends it through the manager, a leave or an event, and steps the
 * host to see what follows. The two nested fakes take the place of the tower and tutorial hooks
 * and record what the flow asks of them. Those hooks, the fatality routine and the lobby counter
 * are static, so tests assign hooks after building the fixture and compare the counter with an
 * earlier reading where they can.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Match;
using match;
using match.flow;
using platform.engine;
using platform.storage;
using platform.ui;

namespace DomeShot.Tests.Match.Flow
{
    /// <summary>The flow's branches for the tower, the tournament, training, the first-run training and the debug button.</summary>
    public class MatchModeBranchTests
    {
        /// <summary>
        /// Holds the flow at a cutscene: ShowCutscene only keeps the callback, so the match cannot
        /// go on until the test calls End.
        /// </summary>
        private sealed class FakeTower : ITowerMatchHook
        {
            /// <summary>
            /// With league 2 and phase 4 the tests expect the opening cutscene at (3, 6) and the
            /// one after a beaten boss at (3, 7).
            /// </summary>
            public int CurrentLeague { get; set; } = 2;
            public int CurrentPhase { get; set; } = 4;
            public bool IsBossPhase { get; set; }
            public bool GuardsComplete { get; set; }
            public CharacterNames CurrentCharacter => CharacterNames.Beard;
            public readonly List<(int place, int value)> Shown = new();
            /// <summary>
            /// One slot only: null while no cutscene is open, and overwritten if a second one opens
            /// before End.
            /// </summary>
            public Action Pending;

            public void ShowCutscene(Action onEnd, int place, int value)
            {
                Shown.Add((place, value));
                Pending = onEnd;
            }

            /// <summary>The cutscene ends.</summary>
            public void End()
            {
                // The slot is emptied before the callback runs, so a callback that opens another
                // cutscene at once keeps its new entry.
                Action end = Pending;
                Pending = null;
                // Throws when nothing is pending, so a test that calls End before the flow has
                // shown a cutscene fails here.
                end();
            }
        }

        private sealed class FakeTutorial : ITutorialHook
        {
            public readonly List<int> Points = new();
            /// <summary>
            /// The frame is kept with the key so that a bubble can be matched with the frame of a
            /// recorded event.
            /// </summary>
            public readonly List<(string key, int frame)> Bubbles = new();
            public void SetAnalyticPoint(int step) => Points.Add(step);
            public void CheckTutorialSteps(int[] steps) { }
            public void ShowCoachBubble(string textKey) => Bubbles.Add((textKey, Time.FrameCount));
        }

        /// <summary>
        /// Replaces the static finishing move with one that notes the pair and lasts a second. The
        /// returned list is live: it is empty now and fills as the match asks for moves.
        /// </summary>
        private static List<(BasicCharacter winner, BasicCharacter loser)> RecordFatalities()
        {
            var moves = new List<(BasicCharacter, BasicCharacter)>();
            // The pair is noted as soon as the delegate is called, not when the routine is first
            // stepped, because only Hold is an iterator.
            GameManager.PrepareFatalityRoutine = (w, l) => { moves.Add((w, l)); return Hold(1f); };
            return moves;
        }

        /// <summary>
        /// A method of its own because a lambda cannot contain yield.
        /// </summary>
        private static IEnumerator Hold(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }

        private static int Played() => GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches);

        /// <summary>
        /// Writes the result straight to the manager instead of playing for goals. Call it before
        /// IsEndMatch so that the ending starts from this score.
        /// </summary>
        private static void Score(MatchFixture f, int player, int enemy)
        {
            f.Manager.PlayerScore = player;
            f.Manager.EnemyScore = enemy;
        }

        /// <summary>Runs until the lobby has been asked for, and a little longer.</summary>
        private static void RunToLobby(MatchFixture f, float limit = 15f)
        {
            // The counter is static, so the wait is for one more request than there was, not for a
            // fixed number.
            int requests = MatchFlow.LobbyRequests;
            // The limit is in seconds at 60 steps each: the default 15 allows 900 steps.
            for (int i = 0; i < limit * 60 && MatchFlow.LobbyRequests == requests; i++) f.Host.Step();
            // Fails both when the limit ran out with no request and when one step made two.
            Assert.Equal(requests + 1, MatchFlow.LobbyRequests);
            // The extra second lets work that follows the request finish before the caller checks
            // its result.
            f.Host.Advance(1f);
        }

        [Fact]
        public void A_tower_match_counts_down_only_after_its_opening_cutscene_has_called_back()
        {
            using var f = new MatchFixture();
            // The match learns that it is a tower match from this preference, so it has to be set
            // before StartMatch.
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            var tower = new FakeTower();
            MatchModes.Tower = tower;
            int starts = 0;
            f.Listen<bool>(GameEvents.GAME_START, _ => starts++);
            f.Record(GameEvents.GAME_COUNTDOWN_FINISH);
            f.StartMatch();
            // Time alone must not start the countdown: after five seconds with the cutscene open
            // the player is still blocked and GAME_START has not been heard.
            f.Host.Advance(5f);

            Assert.Equal(new[] { (3, 6) }, tower.Shown);
            Assert.Equal(0, starts);
            Assert.Equal(0, f.Count(GameEvents.GAME_COUNTDOWN_FINISH));
            Assert.True(f.Player.IsBlocked);

            tower.End();
            // No step lies between End and this check, so the callback itself has to raise
            // GAME_START.
            Assert.Equal(1, starts);
            // The two advances look 0.1 s before and 0.1 s after the end of the countdown, which
            // pins its length and its starting point at the callback.
            f.Host.Advance(GameManager.COUNTDOWN - 0.1f);
            Assert.Equal(0, f.Count(GameEvents.GAME_COUNTDOWN_FINISH));
            f.Host.Advance(0.2f);
            Assert.Equal(1, f.Count(GameEvents.GAME_COUNTDOWN_FINISH));
            Assert.False(f.Player.IsBlocked);
        }

        /// <summary>
        /// The tasks depend on guards and the closing cutscene on boss together with won. The row
        /// (false, true, true) therefore expects both boss tasks but no second cutscene.
        /// </summary>
        [Theory]
        [InlineData(true, true, true)]
        [InlineData(true, true, false)]
        [InlineData(false, true, true)]
        [InlineData(false, false, true)]
        [InlineData(false, false, false)]
        public void A_tower_match_reports_its_tasks_and_a_beaten_boss_gets_its_cutscene_before_the_whistle(bool boss, bool guards, bool won)
        {
            using var f = new MatchFixture();
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            var tower = new FakeTower { IsBossPhase = boss, GuardsComplete = guards };
            MatchModes.Tower = tower;
            var played = new List<CharacterNames>();
            var wins = new List<CharacterNames>();
            var tasks = new List<DailyTaskName>();
            f.Listen<CharacterNames>(TaskEvents.PHASE_TASK_PLAY_CHARACTER, played.Add);
            f.Listen<CharacterNames>(TaskEvents.PHASE_TASK_WIN_CHARACTER, wins.Add);
            // Only reports for phase 1 are collected; the event may carry others, which this test
            // leaves out of the comparison.
            f.Listen<DailyTaskPhaseData>(TaskEvents.PHASE_TASK, d => { if (d.currentPhase == 1) tasks.Add(d.DailyTaskName); });
            f.Record(GameEvents.GAME_END_ANIMATION, ModificatorEvents.STOP_MODIFIERS, BackButtonEvents.MATCH_END_EVENT);
            // Recorded only to show at the end that a tower match plays no finishing move.
            var moves = RecordFatalities();
            int matches = Played();
            f.StartMatch();
            // Ten steps give the opening cutscene time to appear, so that End has a callback to
            // run.
            f.Host.Step(10);
            tower.End();
            f.Host.Advance(GameManager.COUNTDOWN + 0.1f);

            if (won) Score(f, 2, 1); else Score(f, 0, 1);
            f.Manager.IsEndMatch();
            // Stops shortly after the whistle, while a beaten boss's cutscene is still open and
            // the end animation is still held back.
            f.Host.Advance(0.3f);

            Assert.Equal(new[] { CharacterNames.Beard }, played);
            Assert.Equal(won ? new[] { CharacterNames.Beard } : Array.Empty<CharacterNames>(), wins);
            var expected = new List<DailyTaskName>();
            if (guards) expected.Add(DailyTaskName.DailyTaskPlayWithBoss);
            if (won) expected.Add(guards ? DailyTaskName.DailyTaskWinBoss : DailyTaskName.DailyTaskWinMinion);
            // The lists are compared in order, so the task for playing has to come before the one
            // for winning.
            Assert.Equal(expected, tasks);

            // Only this case stops the modifiers at once and holds the end animation; the other
            // rows get the animation straight away.
            bool bossBeaten = boss && won;
            Assert.Equal(bossBeaten ? 1 : 0, f.Count(ModificatorEvents.STOP_MODIFIERS));
            Assert.Equal(bossBeaten ? 0 : 1, f.Count(GameEvents.GAME_END_ANIMATION));
            if (bossBeaten)
            {
                Assert.Equal((3, 7), tower.Shown[^1]);
                // Five more seconds without the end event show that the match waits for the
                // callback and not for a timer.
                f.Host.Advance(5f);
                Assert.Equal(0, f.Count(BackButtonEvents.MATCH_END_EVENT));
                tower.End();
                // Checked without a step in between, so the end animation has to start inside the
                // callback.
                Assert.Equal(1, f.Count(GameEvents.GAME_END_ANIMATION));
            }
            RunToLobby(f);
            Assert.Empty(moves);
            Assert.Equal(matches, Played());
        }

        // With the tournament running for the player: a match at the whistle counts; a tower match, a match left
        // early and any match once the remote setting is switched off do not.
        [Theory]
        [InlineData(true, false, false, 1)]
        [InlineData(false, false, false, 0)]
        [InlineData(true, true, false, 0)]
        [InlineData(true, false, true, 0)]
        public void The_weekend_tournament_counts_a_match_at_the_whistle_and_no_tower_match_or_match_left_early(bool enabled, bool tower, bool leftEarly, int counted)
        {
            using var f = new MatchFixture();
            DomeShot.Tests.Leagues.RunningTournament.Start(new Tournament(), new DateTime(2026, 3, 5));
            // Switched after the tournament has been started, so the false row has a running
            // tournament that the setting alone turns off.
            RemoteConfigsSettings.WeekendTournamentDataConfig.TournamentSetting.Enabled = enabled;
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, (tower) ? 1 : 0);
            // Starting from 4 tells a counted match (5) from a counter that was reset or started
            // afresh (0 or 1).
            Preferences.SetInt(GameManager.TOURNAMENT_PLAYED_MATCHES, 4);
            f.StartAndKickOff();

            if (leftEarly) GameObject.FindObjectOfType<match.leave.MatchLeaveSequence>().Leave();
            else f.Manager.IsEndMatch();
            RunToLobby(f);

            Assert.Equal(4 + counted, Preferences.GetInt(GameManager.TOURNAMENT_PLAYED_MATCHES));
        }

        /// <summary>
        /// Whistle and TowerWhistle run the same branch below and differ only in the tower
        /// preference.
        /// </summary>
        public enum Ending { Whistle, LeftEarly, TowerWhistle, OpponentLeft }

        [Theory]
        [InlineData(Ending.Whistle, 1)]
        [InlineData(Ending.LeftEarly, 1)]
        [InlineData(Ending.OpponentLeft, 1)]
        [InlineData(Ending.TowerWhistle, 0)]
        public void A_played_match_is_counted_once_however_it_ends_and_a_tower_match_not_at_all(Ending ending, int counted)
        {
            using var f = new MatchFixture();
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, (ending == Ending.TowerWhistle) ? 1 : 0);
            // Read before kick-off, so a count made at any point of the match shows up in the
            // difference.
            int before = Played();
            f.StartAndKickOff();
            switch (ending)
            {
                case Ending.LeftEarly:
                    GameObject.FindObjectOfType<match.leave.MatchLeaveSequence>().Leave();
                    break;
                case Ending.OpponentLeft:
                    // The staged leave counts when it begins; its confirmation ends the match.
                    f.Manager._uiManager.OpponentLeftWindow.InitializeLeavingStream();
                    // Runs 0.2 s past the longest wait, so the staged leave is over before it is
                    // confirmed.
                    f.Host.Advance(match_ui.hud.OpponentLeave.MAX_WAIT + 0.2f);
                    f.Manager._uiManager.OpponentLeftWindow.EndMatch();
                    // EndMatch asks for the lobby at once. RunToLobby would wait for a further
                    // request and fail, which is why this case checks for itself and returns.
                    Assert.Equal(1, MatchFlow.LobbyRequests);
                    f.Host.Advance(5f);
                    Assert.Equal(before + counted, Played());
                    return;
                default:
                    // Nothing calls IsEndMatch here: the match runs to its own end, with up to 200
                    // seconds of 60 steps allowed.
                    for (int i = 0; i < 200 * 60 && !f.Manager.EndMatch; i++) f.Host.Step();
                    // Tells a match that ended from a loop that merely ran out of steps.
                    Assert.True(f.Manager.EndMatch);
                    break;
            }
            RunToLobby(f);
            // Time for a late second count to show itself.
            f.Host.Advance(5f);
            Assert.Equal(before + counted, Played());
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void After_a_training_match_the_stadium_and_the_score_zones_come_back(bool training)
        {
            using var f = new MatchFixture();
            var stadium = new GameObject("Stadium decoration");
            // The decoration and both score zones are off before the whistle, so finding them on
            // afterwards proves that the ending turned them on.
            stadium.SetActive(false);
            f.Manager._stadiumSprites = stadium;
            f.StartAndKickOff();
            // Set after kick-off, so the two rows have the same start and differ only in how the
            // match ends.
            f.Manager._isTraining = training;
            f.Manager.LeftGate.SetupScoreZone(false);
            f.Manager.RightGate.SetupScoreZone(false);

            f.Manager.IsEndMatch();
            RunToLobby(f);

            Assert.Equal(training, stadium.ActiveSelf);
            Assert.Equal(training, f.Manager.LeftGate.ScoreZoneActive);
            Assert.Equal(training, f.Manager.RightGate.ScoreZoneActive);
            // The player and the ball are gone after either kind of match.
            Assert.Null(f.Manager.Player);
            Assert.Null(f.Manager.Ball);
        }

        public enum Move { None, PlayersOnBot }

        /// <summary>
        /// The rows amount to this: the move needs runFatality, and then either no match played
        /// before or a win. The first row loses 0:2 and still gets the move; the fourth has the
        /// same score after one played match and gets none.
        /// </summary>
        [Theory]
        [InlineData(0, true, false, Move.PlayersOnBot)]
        [InlineData(0, false, false, Move.None)]
        [InlineData(1, true, true, Move.PlayersOnBot)]
        [InlineData(1, true, false, Move.None)]
        [InlineData(1, false, true, Move.None)]
        public void The_first_match_ends_with_the_players_finishing_move_whatever_the_score(int playedBefore, bool runFatality, bool playerWins, Move move)
        {
            using var f = new MatchFixture();
            // Before the training is done the whistle does not count the match.
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, playedBefore == 0 ? 0 : 3);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, playedBefore);
            // Whatever the name suggests, the rows that expect a move are rows with true here.
            f.Manager.SkipFatalityInTutorial = runFatality;
            var moves = RecordFatalities();
            f.StartAndKickOff();
            if (playerWins) Score(f, 1, 0); else Score(f, 0, 2);
            // Kept now because the manager no longer holds its player once the match has been
            // cleared away.
            BasicCharacter player = f.Player, bot = f.Bot;

            f.Manager.IsEndMatch();
            RunToLobby(f);

            Assert.Equal(move == Move.PlayersOnBot ? new[] { (player, bot) } : Array.Empty<(BasicCharacter, BasicCharacter)>(), moves);
        }

        [Fact]
        public void The_training_finishing_move_brings_the_coach_and_keeps_the_score_for_afterwards()
        {
            using var f = new MatchFixture();
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 0);
            var tutorial = new FakeTutorial();
            MatchModes.Tutorial = tutorial;
            f.Record(GameEvents.STOP_UI_SOUND, TutorialEvents.FATALITY_TUTORIAL, BackButtonEvents.MATCH_END_EVENT);
            var moves = RecordFatalities();
            // Keeps the list but swaps the one-second routine for one of three seconds, so the end
            // event has to come at least 180 frames after the sound stops.
            GameManager.PrepareFatalityRoutine = (w, l) => { moves.Add((w, l)); return Hold(3f); };
            f.StartAndKickOff();
            // Two different numbers, so saving them the wrong way round would be noticed below.
            Score(f, 1, 3);

            f.Manager.IsEndMatch();
            RunToLobby(f);

            Assert.Single(moves);
            Assert.True(GameManager.FatalityUseInTutorial);
            Assert.Equal(1, Preferences.GetInt(GameManager.FATALITY_TUTORIAL_STEP));
            Assert.Equal(1, Preferences.GetInt(GameManager.PLAYER_TUTORIAL_SCORE));
            Assert.Equal(3, Preferences.GetInt(GameManager.ENEMY_TUTORIAL_SCORE));
            Assert.Contains(GameManager.TRAINING_MATCH_END_STEP, tutorial.Points);
            int stop = f.FrameOf(GameEvents.STOP_UI_SOUND);
            int coach = f.FrameOf(TutorialEvents.FATALITY_TUTORIAL);
            // The delay is compared in frames at 60 a second, with one frame of slack below and
            // two above for rounding and step order.
            Assert.InRange(coach - stop, (int)(GameManager.FATALITY_COACH_DELAY * 60) - 1, (int)(GameManager.FATALITY_COACH_DELAY * 60) + 2);
            // The single bubble has to appear in the very frame of the coach event.
            Assert.Equal(new[] { (GameManager.COACH_FATALITY_TERM, coach) }, tutorial.Bubbles);
            // The end events wait for the finishing move.
            Assert.True(f.FrameOf(BackButtonEvents.MATCH_END_EVENT) - stop >= 3 * 60);
        }

        [Fact]
        public void The_director_can_start_the_training_finishing_move_itself()
        {
            using var f = new MatchFixture();
            var moves = RecordFatalities();
            f.Record(GameEvents.STOP_UI_SOUND);
            f.StartAndKickOff();
            // The match has not ended and no step follows, so the event handler itself has to stop
            // the sound and ask for the move.
            EventManager.Invoke(TutorialEvents.START_FATALITY_TUTORIAL);
            Assert.Equal(new[] { (f.Player, f.Bot) }, moves);
            Assert.Equal(1, f.Count(GameEvents.STOP_UI_SOUND));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_debug_finish_button_ends_the_match_only_while_enabled(bool enabled)
        {
            using var f = new MatchFixture();
            var buttonObject = new GameObject("Finish match");
            f.Manager._bookmark = buttonObject.AddComponent<Button>();
            f.Record(GameEvents.GAME_END_ANIMATION);
            f.StartAndKickOff();

            EventManager.Invoke(ClassEvents.ENABLE_FINISH_MATCH_BOOKMARK);
            // The button is enabled first in both rows, so the false row shows that disabling
            // undoes it.
            if (!enabled) EventManager.Invoke(ClassEvents.DISABLE_FINISH_MATCH_BOOKMARK);
            Assert.Equal(enabled, buttonObject.ActiveSelf);
            // The click goes straight to the button even when its object is inactive, so the false
            // row proves that the click does nothing, not just that the button is hidden.
            f.Manager._bookmark.OnPointerClick(new PointerEventData(0));
            f.Host.Advance(0.3f);

            Assert.Equal(enabled ? 1 : 0, f.Count(GameEvents.GAME_END_ANIMATION));
            // With the button disabled the match must still be running after the click.
            Assert.Equal(!enabled, f.Manager.IsMatchActive);
        }
    }
}
