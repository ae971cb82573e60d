/*
 * Checks how the league leaderboard orders its units, when it announces a change of the player's
 * place, and what it stores. The tests set the player's respect through LeaguesFixture, put an
 * earlier place into the preferences, and call UpdateLeaderboard, which compares the new place
 * with the stored one. A move worth showing is announced by an event that the tests count, and the
 * new place is stored whether or not it is shown. The order matters: settings, respect and the old
 * place must be in place before the update.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using leagues.bots;
using leagues.results;
using leagues.views;
using platform.storage;

namespace DomeShot.Tests.Leagues
{
    public class LeagueLeaderboardTests
    {
        /// <summary>
        /// With respect 120 the player shares his whole points with the bots at 120.9 and 120.2. He
        /// has to stand ahead of both, and the units above him must have at least 121.
        /// </summary>
        [Fact]
        public void Points_tie_on_their_whole_part_and_the_player_stands_first_among_equals()
        {
            float[] points = LeaguesFixture.DefaultPoints();
            points[0] = 120.9f;
            points[1] = 120.2f;
            // The two values were written over the first entries and may be out of order there, so
            // the list is sorted again before the fixture takes it.
            using var f = new LeaguesFixture(points.OrderByDescending(p => p).ToArray(), respect: 120);
            f.Controller.UpdateLeaderboard(false);

            BaseLeagueUnit[] units = f.Controller.LeaderboardUnits;
            int player = Array.FindIndex(units, u => !u.UnitData.IsBot);
            Assert.Equal(120, units[player].VisiblePoints);
            Assert.All(units.Take(player), u => Assert.True(u.VisiblePoints > 120));
            // Behind the player, the tied bots are still ordered by their full points, so the
            // fraction decides between bots but never against him.
            Assert.Equal(new[] { 120.9f, 120.2f }, units.Skip(player + 1).Take(2).Select(u => u.UnitData.Points));
            // The index starts at 0 and ranks start at 1.
            Assert.Equal(player + 1, f.Controller.PlayerRank);
            Assert.Equal(Enumerable.Range(1, 30), units.Select(u => u.UnitData.Rank));
        }

        // P is the last promoted place, R the last one kept.
        [Theory]
        [InlineData(3, 10, 12, 9, true)]    // into the kept places
        [InlineData(3, 10, 2, 1, true)]     // within the promotion zone
        [InlineData(3, 10, 5, 6, false)]    // inside the kept places
        [InlineData(3, 10, 4, 3, true)]     // into the promotion zone
        [InlineData(3, 10, 3, 4, true)]     // out of the promotion zone
        [InlineData(3, 10, 10, 11, true)]   // into the drop zone
        [InlineData(3, 10, 20, 25, false)]  // inside the drop zone
        [InlineData(10, 20, 12, 9, true)]   // the built-in season: into the promotion zone
        [InlineData(10, 20, 14, 16, false)]
        [InlineData(10, 20, 12, 12, false)] // no move
        public void A_move_is_shown_only_when_it_crosses_a_zone_limit_or_lands_among_the_promoted(int p, int r, int oldPlace, int newPlace, bool animates)
        {
            // The fixture turns the wanted place into a respect value, so the update computes
            // newPlace itself instead of being handed it.
            using var f = new LeaguesFixture(respect: LeaguesFixture.RespectForPlace(newPlace));
            LeaguesFixture.Setting.MinPromotionRank = p;
            LeaguesFixture.Setting.MinRetentionRank = r;
            // The stored place is what the update takes as the player's earlier position. With
            // limits 3 and 10, going from 12 to 9 crosses 10 and is shown, 5 to 6 crosses nothing
            // and is not, and 2 to 1 crosses nothing but is shown because it ends among the
            // promoted.
            Preferences.SetInt(LeagueLeaderboardController.PLAYER_RANK, oldPlace);
            int plays = 0;
            EventManager.AddListener(LeaguesEvents.PLAY_CHANGE_POSITION_ANIMATION, Count);
            try
            {
                f.Controller.UpdateLeaderboard(true);
            }
            finally
            {
                // The event manager is static, so a listener left behind by a failed update would
                // keep counting during later tests.
                EventManager.RemoveListener(LeaguesEvents.PLAY_CHANGE_POSITION_ANIMATION, Count);
            }

            Assert.Equal(animates ? 1 : 0, plays);
            // While the move waits to be shown the player stands at his old place; the new one is stored either way.
            Assert.Equal(animates ? oldPlace : newPlace, f.Controller.PlayerRank);
            Assert.Equal(animates ? oldPlace : newPlace, f.Controller.GetPlayerPlace());
            Assert.Equal(newPlace, Preferences.GetInt(LeagueLeaderboardController.PLAYER_RANK));
            // The ordered place follows the sorted board at once, unlike the two readings above,
            // which may still be held at the old place.
            Assert.Equal(newPlace, f.Controller.GetOrderedPlayerPlace());
            void Count() => plays++;
        }

        /// <summary>
        /// Three situations in a row on one board, with a single counter that has to stay at 0
        /// through all of them. Each one stores a place that the next one replaces or deletes, so
        /// their order matters.
        /// </summary>
        [Fact]
        public void A_player_without_points_a_first_look_and_a_new_league_never_animate_and_leave_tournament_points_alone()
        {
            using var f = new LeaguesFixture(respect: 0);
            // A marker value: league updates must not write to this key, and the last assertion
            // checks that it is still 77.
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT, 77);
            int plays = 0;
            // Kept in a variable so that the same delegate is added and removed; writing the
            // lambda twice would create two different ones and the removal would find nothing.
            Action count = () => plays++;
            EventManager.AddListener(LeaguesEvents.PLAY_CHANGE_POSITION_ANIMATION, count);
            try
            {
                // No points: last of the board, seen before at 12, never animated.
                Preferences.SetInt(LeagueLeaderboardController.PLAYER_RANK, 12);
                // Going from 12 to 30 crosses a limit and would normally be shown, so only the
                // missing points can keep it silent.
                f.Controller.UpdateLeaderboard(true);
                Assert.Equal(30, Preferences.GetInt(LeagueLeaderboardController.PLAYER_RANK));

                // First look ever: nothing stored, nothing shown, the place written.
                Preferences.DeleteKey(LeagueLeaderboardController.PLAYER_RANK);
                // Respect is raised after the key is deleted, so the player has points and the
                // silence comes from there being no earlier place.
                f.Respect = LeaguesFixture.RespectForPlace(9);
                f.Controller.UpdateLeaderboard(true);
                Assert.Equal(9, Preferences.GetInt(LeagueLeaderboardController.PLAYER_RANK));

                // Promoted since the last look: the place in the new league is only stored.
                Preferences.SetInt(LeagueLeaderboardController.PLAYER_RANK, 25);
                // Changes the league while 25 is still stored from the old one. A move from 25 to
                // 3 would be shown within one league, but places of two different leagues must not
                // be compared.
                f.Leagues.SetIntData(data.save.LeaguesDataType.CurrentLeague, (int)LeaguesType.StreetGang);
                f.Respect = LeaguesFixture.RespectForPlace(3);
                f.Controller.UpdateLeaderboard(true);
                Assert.Equal(3, Preferences.GetInt(LeagueLeaderboardController.PLAYER_RANK));
                // The league is stored by name beside the place, which lets a later update tell
                // whether the stored place belongs to the current league.
                Assert.Equal(nameof(LeaguesType.StreetGang), Preferences.GetString(LeagueLeaderboardController.PLAYER_LEAGUE));
            }
            finally
            {
                EventManager.RemoveListener(LeaguesEvents.PLAY_CHANGE_POSITION_ANIMATION, count);
            }
            Assert.Equal(0, plays);
            Assert.Equal(77, Preferences.GetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT));
        }

        /// <summary>
        /// A board that has never been updated holds no player unit, and 1 is returned instead of
        /// an error or a 0.
        /// </summary>
        [Fact]
        public void Without_a_player_on_the_board_his_place_reads_as_first()
        {
            using var f = new LeaguesFixture();
            f.Controller.UpdateLeaderboard(false);
            Assert.Equal(f.Controller.PlayerRank, f.Controller.GetPlayerPlace());
            var board = new platform.engine.GameObject("Empty").AddComponent<LeagueLeaderboardController>();
            Assert.Equal(1, board.GetPlayerPlace());
        }

        /// <summary>
        /// C# lets any number be cast to an enum, so the lookup has to reject values outside its
        /// known zones itself. The parameter name is checked too, so renaming the parameter breaks
        /// this test.
        /// </summary>
        [Fact]
        public void The_slot_config_refuses_an_unknown_zone_by_name()
        {
            var e = Assert.Throws<ArgumentOutOfRangeException>(() => LeaderboardSlotConfig.Default.GetSpriteByResult((LeagueResultType)7));
            Assert.Equal("leagueResultType", e.ParamName);
            Assert.Equal("league/zone/promotion", LeaderboardSlotConfig.Default.GetSpriteByResult(LeagueResultType.Promotion));
        }
    }
}
