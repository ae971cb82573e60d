/*
 * Checks how TowerData turns one saved phase number per league into answers about guards, boss
 * lives and completion, and how it keeps the guard-reward markers apart. Phases count from 0
 * through the guards and then through the boss's lives. Tests that touch preferences open a
 * TestHost first, then save a state, call TowerData and read the result back through it or through
 * the raw preference keys.
 */
using configs.Constants;
using data.configs;
using platform.storage;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>The saved tower progress read through the fixed phase rules, and the guard-reward markers of each league.</summary>
    public class TowerDataTests
    {
        /// <summary>
        /// The last phase is guards plus boss lives minus one. Study has one guard and a boss of
        /// three lives, so 1 + 3 - 1 = 3.
        /// </summary>
        [Theory]
        [InlineData(LeaguesType.Study, 3)]
        [InlineData(LeaguesType.StreetGang, 4)]
        [InlineData(LeaguesType.Amateur, 5)]
        [InlineData(LeaguesType.Champion, 5)]
        [InlineData(LeaguesType.Legendary, 5)]
        public void The_last_boss_phase_is_fixed_per_league(LeaguesType league, int max) =>
            Assert.Equal(max, TowerData.GetMaxPhaseIndexInLeague(league));

        // guards complete, boss's last life (or beyond), tower complete
        [Theory]
        [InlineData(LeaguesType.Study, 0, false, false, false)]
        [InlineData(LeaguesType.Study, 1, true, false, false)]
        [InlineData(LeaguesType.Study, 3, true, true, false)]
        [InlineData(LeaguesType.Study, 4, true, true, true)]
        [InlineData(LeaguesType.StreetGang, 1, false, false, false)]
        [InlineData(LeaguesType.StreetGang, 2, true, false, false)]
        [InlineData(LeaguesType.City, 2, false, false, false)]
        [InlineData(LeaguesType.City, 3, true, false, false)]
        [InlineData(LeaguesType.City, 5, true, true, false)]
        [InlineData(LeaguesType.City, 20, true, true, true)]
        public void Phase_rules_read_the_saved_phase(LeaguesType league, int phase, bool guardsComplete, bool lastPhase, bool finished)
        {
            // City has three guards, so phase 2 is still a guard, 3 is the boss's first match and
            // 5 its last life. Any phase beyond that, even 20, reads as a finished tower and still
            // counts as the last phase.
            using var host = new TestHost();
            TowerData.SaveData(phase, league);
            // The key is spelled out here because saved progress lives under it: renaming it in
            // TowerData would lose that progress, and this line would fail.
            Assert.Equal(phase, Preferences.GetInt("CURRENT_PHASE" + league));
            Assert.Equal(guardsComplete, TowerData.IsGuardsComplete(league));
            Assert.Equal(lastPhase, TowerData.IsLastPhase(league));
            Assert.Equal(finished, TowerData.IsLeagueFinished(league));
        }

        [Fact]
        public void A_league_never_played_is_at_its_first_guard_with_nothing_pending()
        {
            // Nothing is saved here, so these are the fallbacks: phase 0, no match or result
            // pending, and Study as the current league.
            using var host = new TestHost();
            Assert.Equal(0, TowerData.GetDataPhase(LeaguesType.Heaven));
            Assert.False(TowerData.IsTowerMatch || TowerData.IsWinLast || TowerData.IsLoseLast);
            Assert.Equal(LeaguesType.Study, TowerData.CurrentLeague);
        }

        [Fact]
        public void A_guard_reward_granted_in_one_league_hides_no_other_leagues_reward()
        {
            // StreetGang gets a phase but no marker, and Study gets neither, so a marker shared
            // between leagues would show up in one of the last two checks.
            using var host = new TestHost();
            TowerData.SaveData(2, LeaguesType.City);
            TowerData.SaveLastReceivedMinionReward(LeaguesType.City, forLastWin: true);
            TowerData.SaveData(1, LeaguesType.StreetGang);

            Assert.True(TowerData.IsMinionRewardReceived(LeaguesType.City));
            Assert.False(TowerData.IsMinionRewardReceived(LeaguesType.StreetGang));
            Assert.False(TowerData.IsMinionRewardReceived(LeaguesType.Study));
        }

        /// <summary>
        /// In the old marker the last digit is the guard's number and the digits before it are the
        /// league: 32 splits into 3 for City and 2 for its second guard, 103 into 10 for Legendary
        /// and 3.
        /// </summary>
        [Theory]
        [InlineData(32, LeaguesType.City, 2)]
        [InlineData(1, LeaguesType.Study, 1)]
        [InlineData(103, LeaguesType.Legendary, 3)]
        [InlineData(92, LeaguesType.Heaven, 2)]
        public void An_old_single_marker_is_taken_over_by_its_own_league(int old, LeaguesType owner, int phase)
        {
            using var host = new TestHost();
            Preferences.SetInt(TowerData.LAST_RECEIVED_MINION_REWARD, old);
            // Markers count guards from 1 and phases from 0, so the marker for guard 2 belongs to
            // saved phase 1.
            TowerData.SaveData(phase - 1, owner);
            TowerData.SaveData(1, LeaguesType.StreetGang);

            Assert.True(TowerData.IsMinionRewardReceived(owner));
            Assert.Equal(phase, TowerData.GetLastReceivedMinionReward(owner));
            // The old number 32 was above StreetGang's 12 and used to hide its guard reward.
            Assert.False(TowerData.IsMinionRewardReceived(LeaguesType.StreetGang));
            // The old key must be gone once its value has moved, or it could be taken over again.
            Assert.False(Preferences.HasKey(TowerData.LAST_RECEIVED_MINION_REWARD));
        }

        [Theory]
        [InlineData(false, 1, true)]
        [InlineData(false, 0, false)]
        [InlineData(true, 1, false)]
        public void Tower_debug_panels_exist_only_outside_release_builds(bool release, int cheat, bool shown)
        {
            // The panels need both conditions: a build that is not a release and the preference
            // set to 1. The release flag is static, so each row sets it.
            using var host = new TestHost();
            debug.ReleaseState.IsRelease = release;
            Preferences.SetInt(PreferenceKeyCatalogue.DebugOptions.TOWER_CHEAT, cheat);
            Assert.Equal(shown, TowerData.IsCheatActive);
        }

        [Fact]
        public void The_league_and_tower_switch_completes_every_lower_tower_and_frees_the_rest()
        {
            // Premier starts with a phase and a reward marker so that the reset of both can be
            // seen.
            using var host = new TestHost();
            TowerData.SaveData(4, LeaguesType.Premier);
            TowerData.SaveData(2, LeaguesType.Legendary);
            TowerData.SaveLastReceivedMinionReward(LeaguesType.Premier, false);

            TowerData.CheatDataPhase(LeaguesType.City);

            Assert.True(TowerData.IsLeagueFinished(LeaguesType.Amateur));
            Assert.Equal(0, TowerData.GetDataPhase(LeaguesType.City));
            Assert.Equal(0, TowerData.GetDataPhase(LeaguesType.Premier));
            // Legendary keeps its saved phase 2, unlike Premier, which goes back to 0.
            Assert.Equal(2, TowerData.GetDataPhase(LeaguesType.Legendary));
            Assert.Equal(0, TowerData.GetLastReceivedMinionReward(LeaguesType.Premier));
        }
    }
}
