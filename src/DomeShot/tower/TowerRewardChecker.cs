using configs.Constants;
using core.loader;
using data.configs;
using data.prefs;
using data.save;
using platform.storage;

namespace tower
{
    /// <summary>
    /// At start-up, grants the guard reward of a tower win the game was closed before applying. Only a guard win
    /// owes one: a boss match's reward is taken on the tower screen.
    /// </summary>
    public static class TowerRewardChecker
    {
        public const string IS_REWARD_RECEIVED = PreferenceKeyCatalogue.Tower.IS_REWARD_RECEIVED;

        public static void Check() => Check(TowerDistributorData.Current);

        public static void Check(TowerDistributorData distributor)
        {
            if (LoadDataSystem.AllAssetsLoaded || !TowerData.IsWinLast) return;
            if (Preferences.GetInt(IS_REWARD_RECEIVED) == 1) return;
            if (!Enum.TryParse(Preferences.GetString(TowerData.CURRENT_TOWER_MATCH), out LeaguesType league) || !Enum.IsDefined(league)) return;
            Tower tower = distributor?.GetTowerInLeague(league);
            if (tower == null) return;
            // Loading is not over yet: the grant and its marks reach the disk with the save written when it is.
            using (ClaimSave.Begin())
            {
                // The saved phase is still the one the pending win was played at.
                if (TowerData.GetDataPhase(league) < tower.CountGuards && !TowerData.IsMinionRewardReceived(league))
                    screens.TowerReward.GetMinionRewardWithoutAnimation(tower, league);
                Prefs.Write(IS_REWARD_RECEIVED, 1);
            }
        }
    }
}
