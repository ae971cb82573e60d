/*
 * Checks that a guard win left unpaid when the game closed is paid at the next start, and only
 * once. The constructor registers a fresh bank and player with GetData, PendingWin writes the
 * saved state of an unsettled win, and TowerRewardChecker.Check acts on it. Tests compare the
 * coins and markers afterwards, so the saved state must be complete before Check is called.
 */
using data.configs;
using data.prefs;
using data.save;
using platform.storage;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>The start-up check for a tower win the game was closed before applying: a guard's coins once, nothing else.</summary>
    public sealed class TowerRewardCheckerTests : IDisposable
    {
        /// <summary>
        /// Field initialisers run in order, so the host is up before the bank and player are
        /// created.
        /// </summary>
        private readonly TestHost host = new();
        private readonly BankData bank = new();
        private readonly PlayerData player = new();

        /// <summary>
        /// xUnit creates a new instance for each case, so every case starts with a default bank of
        /// no coins.
        /// </summary>
        public TowerRewardCheckerTests()
        {
            bank.InitializeDefaultData(null);
            player.InitializeDefaultData(null);
            GetData.Initialize(new Dictionary<Type, global::data.save.Data> { [typeof(BankData)] = bank, [typeof(PlayerData)] = player });
        }

        public void Dispose() => host.Dispose();

        private int Coins => bank.GetIntData(BankDataType.Coins);

        /// <summary>
        /// The amount is read from the tower's configuration, so changing a reward there does not
        /// break these tests.
        /// </summary>
        private static int GuardCoins(LeaguesType league) => TowerDistributorData.Current.GetTowerInLeague(league).MinionsReward.CountReward;

        /// <summary>
        /// The phase is that of the match just won, not yet moved on. Calling this again restores
        /// every key it writes, so a test can spoil one and start over.
        /// </summary>
        private static void PendingWin(LeaguesType league, int phase)
        {
            TowerData.SaveData(phase, league);
            Prefs.Write(TowerData.CURRENT_TOWER_MATCH, league.ToString());
            Prefs.Write(TowerData.IS_WIN_LAST_MATCH, 1);
            Prefs.Write(TowerRewardChecker.IS_REWARD_RECEIVED, 0);
        }

        /// <summary>
        /// Study has one guard, so only phase 0 pays. City has three, so phase 2 is its last guard
        /// and 3 and 5 are boss matches.
        /// </summary>
        [Theory]
        [InlineData(LeaguesType.Study, 0, true)]
        [InlineData(LeaguesType.City, 2, true)]
        // The boss's first match (phase = guards) and its later lives owe no guard reward.
        [InlineData(LeaguesType.Study, 1, false)]
        [InlineData(LeaguesType.City, 3, false)]
        [InlineData(LeaguesType.City, 5, false)]
        public void A_pending_guard_win_pays_its_guard_reward_once_and_a_boss_win_pays_nothing(LeaguesType league, int phase, bool pays)
        {
            PendingWin(league, phase);
            TowerRewardChecker.Check();
            Assert.Equal(pays ? GuardCoins(league) : 0, Coins);
            // The flag is set even when nothing was due, so a boss win is settled too and is not
            // looked at again.
            Assert.Equal(1, Preferences.GetInt(TowerRewardChecker.IS_REWARD_RECEIVED));
            Assert.Equal(pays, TowerData.IsMinionRewardReceived(league));

            TowerRewardChecker.Check();
            Assert.Equal(pays ? GuardCoins(league) : 0, Coins);
        }

        [Fact]
        public void Nothing_is_paid_when_the_reward_was_received_the_win_is_not_pending_the_league_is_unknown_or_loading_is_over()
        {
            // Each block starts from a win that would pay, City's second guard, and spoils one
            // condition. One check at the end is enough, since a payment in any block would leave
            // coins in the bank.
            PendingWin(LeaguesType.City, 1);
            Prefs.Write(TowerRewardChecker.IS_REWARD_RECEIVED, 1);
            TowerRewardChecker.Check();

            PendingWin(LeaguesType.City, 1);
            Prefs.Write(TowerData.IS_WIN_LAST_MATCH, 0);
            TowerRewardChecker.Check();

            PendingWin(LeaguesType.City, 1);
            Prefs.Write(TowerData.CURRENT_TOWER_MATCH, "Moon");
            TowerRewardChecker.Check();

            PendingWin(LeaguesType.City, 1);
            // This comes last because the flag stays set and would stop any later Check, hiding
            // what the other blocks test.
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            TowerRewardChecker.Check();

            Assert.Equal(0, Coins);
        }

        [Fact]
        public void The_guard_reward_goes_to_the_league_of_the_pending_match_and_leaves_the_others_markers_alone()
        {
            // Study stands at a guard of its own with no marker, so a reward credited to the wrong
            // league would show there.
            TowerData.SaveData(0, LeaguesType.Study);
            PendingWin(LeaguesType.StreetGang, 1);
            TowerRewardChecker.Check();
            Assert.Equal(GuardCoins(LeaguesType.StreetGang), Coins);
            Assert.True(TowerData.IsMinionRewardReceived(LeaguesType.StreetGang));
            Assert.False(TowerData.IsMinionRewardReceived(LeaguesType.Study));
        }
    }
}
