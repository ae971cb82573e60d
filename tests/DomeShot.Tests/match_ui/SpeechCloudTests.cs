/*
 * Checks the speech cloud's texts after goals and super kicks: which line appears, how long after
 * the event, and when the cloud stays silent. Begin stores the number of played matches and raises
 * the match-begin event, as the choice of line depends on that number and on the game type. Goal
 * and the super kick events then act as triggers, and the tests advance the fixture's clock before
 * reading ShownText. No real play is needed, since the triggers are raised by hand.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Match;
using match_ui.hud;
using platform.engine;
using tower;

namespace DomeShot.Tests.MatchUi
{
    public class SpeechCloudTests
    {
        private static SpeechCloudVisual Cloud => GameObject.FindObjectOfType<SpeechCloudVisual>();

        /// <summary>
        /// The count is saved before the event is raised, so whoever hears the event finds it in
        /// place. The caller owns the fixture and has to dispose it.
        /// </summary>
        private static MatchFixture Begin(int playedMatches, GameType type = GameType.NormalMatch)
        {
            var f = new MatchFixture();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, playedMatches);
            EventManager<GameType>.Invoke(SpeechEvents.ON_MATCH_BEGIN, type);
            return f;
        }

        /// <summary>The side's score becomes <paramref name="goals"/> and the score panel hears it.</summary>
        private static void Goal(MatchFixture f, bool left, int goals)
        {
            // The score is set before the event because the line depends on it. It is a total, not
            // an increment: a call with 2 on a fresh match goes straight to the second goal's
            // line.
            if (left) f.Manager.NumGoalsLeft = goals; else f.Manager.NumGoalsRight = goals;
            EventManager.Invoke(left ? ScorePanelEvents.GOAL_LEFT : ScorePanelEvents.GOAL_RIGHT);
        }

        [Theory]
        [InlineData(0, true, 1, "Beginner's luck!")]
        [InlineData(0, true, 2, "Hey, stop that!")]
        [InlineData(0, false, 1, "Too easy!")]
        [InlineData(0, false, 3, "Go back to training!")]
        [InlineData(0, true, 4, null)]
        [InlineData(1, true, 1, null)]
        [InlineData(5, false, 2, null)]
        public void A_goal_line_shows_two_seconds_later_and_only_in_the_first_match(int played, bool left, int goals, string line)
        {
            using MatchFixture f = Begin(played);
            Goal(f, left, goals);
            // The line is due at 2 s: nothing may show at 1.9 s, and at 2.3 s it must be there.
            // Rows with null, a fourth goal or a player with earlier matches, stay silent at both
            // times.
            f.Host.Advance(1.9f);
            Assert.Null(Cloud.ShownText);
            f.Host.Advance(0.4f);
            Assert.Equal(line, Cloud.ShownText);
        }

        [Fact]
        public void A_normal_match_reads_the_first_entry_even_after_a_tower_match_set_its_league()
        {
            using MatchFixture f = Begin(0);
            EventManager<TowerMatchData>.Invoke(SpeechEvents.SAVE_INFO_FROM_TOWER_MATCH, new TowerMatchData(3, data.configs.LeaguesType.City));
            // The match begins a second time, now after the tower league was stored, so a league
            // left over from the tower would change the line.
            EventManager<GameType>.Invoke(SpeechEvents.ON_MATCH_BEGIN, GameType.NormalMatch);
            Goal(f, false, 2);
            f.Host.Advance(2.2f);
            Assert.Equal("Is that all you've got?", Cloud.ShownText);
        }

        [Fact]
        public void A_tower_match_without_an_entry_stays_silent_and_logs_once()
        {
            using MatchFixture f = Begin(7, GameType.TowerMatch);
            using var log = new DomeShot.Tests.Platform.Storage.LogCapture();
            EventManager<TowerMatchData>.Invoke(SpeechEvents.SAVE_INFO_FROM_TOWER_MATCH, new TowerMatchData(40, data.configs.LeaguesType.Premier));
            // Three triggers, two goals and a super kick, look for a line that does not exist, yet
            // only one log entry may result.
            Goal(f, true, 1);
            Goal(f, false, 1);
            EventManager.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER);
            f.Host.Advance(2.5f);
            Assert.Null(Cloud.ShownText);
            Assert.Single(log.Lines, l => l.message.Contains("No speech lines"));
        }

        [Fact]
        public void The_first_two_super_kicks_speak_at_once_the_second_answered_by_the_opponent_and_the_third_says_nothing()
        {
            using MatchFixture f = Begin(0);
            var keys = new List<string>();
            f.Listen<string>(SpeechEvents.SET_UP_TEXT_FOR_SPEECH, keys.Add);
            EventManager.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER);
            // A single step is enough here; super kick lines do not wait the two seconds that goal
            // lines do.
            f.Host.Step();
            Assert.Equal("Whoa, what was that?!", Cloud.ShownText);
            f.Host.Advance(3f);
            EventManager.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER);
            // The second and third kicks come back to back. Kick one gives First.PlayerSuperKick,
            // kick two First.EnemySuperKick and kick three no key at all.
            EventManager.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER);
            Assert.Equal(new[] { "First.PlayerSuperKick", "First.EnemySuperKick" }, keys);
        }

        [Fact]
        public void Two_goals_within_two_seconds_close_and_reopen_the_cloud_with_the_second_line()
        {
            using MatchFixture f = Begin(0);
            Goal(f, true, 1);
            f.Host.Advance(0.5f);
            Goal(f, false, 1);
            // The clock is now at 2.2 s: the first line, due at 2.0 s, is up, and the second, due
            // at 2.5 s, is not. At 2.9 s the second shows, which leaves 0.4 s for the cloud to
            // close and reopen.
            f.Host.Advance(1.7f);
            Assert.Equal("Beginner's luck!", Cloud.ShownText);
            f.Host.Advance(0.7f);
            Assert.Equal("Too easy!", Cloud.ShownText);
        }
    }
}
