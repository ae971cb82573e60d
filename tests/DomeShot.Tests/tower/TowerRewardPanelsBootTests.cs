/*
 * Checks the reward panels of the tower screen in a booted game, from the drop to the slide back.
 * Each test boots the lobby, opens the tower screen through TowerScreensBootTests.AfterMatch with
 * a league, a phase and a result, then steps frames and reads the state of the panels controller.
 * The cases are a won guard, the reward of a finished tower, and a loss whose panel waits for the
 * player. Timing matters: a panel looked at too late has already gone back up.
 */
using daily.tasks;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using DomeShot.Tests.Rewards.Panels;
using platform.engine;
using rewards.panels;
using tower;
using tower.screens;

namespace DomeShot.Tests.Tower
{
    /// <summary>The tower screen's reward panels: what drops in at the top of the screen as a guard, the tower or a loss is settled.</summary>
    public class TowerRewardPanelsBootTests
    {
        private const int Second = 60;

        /// <summary>
        /// Assert.Single makes the lookup a check as well: no panel of the type, or two of them,
        /// fails the test here.
        /// </summary>
        private static ItemPanelElement PanelOf(ItemPanelsController panels, DailyTaskRewardType type) =>
            Assert.Single(panels._itemPanels, p => p.GetPanelType() == type);

        private static ItemPanelElement[] Down(ItemPanelsController panels) => panels._itemPanels.Where(p => p.IsPanelDown()).ToArray();

        [Fact]
        public void A_won_guard_drops_the_coin_panel_with_its_reward_and_the_coins_land_with_it()
        {
            using BootHost boot = TowerScreensBootTests.Lobby();
            global::tower.Tower tower = TowerDistributorData.Current.GetTowerInLeague(LeaguesType.Study);
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, LeaguesType.Study, 0, won: true);
            ItemPanelsController panels = screen._towerReward._itemPanelsController;
            Assert.Same(panels, screen._towerUIController._saveProgressPanel._itemPanelsController);
            ItemPanelElement coin = PanelOf(panels, DailyTaskRewardType.Coin);
            // The resting height has to be read before the drop starts, because the dropped and
            // the returned position are both measured from it.
            float restY = coin.Transform.LocalPosition.Y;
            Transform flights = screen.Transform.Find("RewardFlights");
            Assert.NotNull(flights);

            // Gives up after 360 tries, so a panel that never starts to drop fails the next check
            // instead of hanging the test.
            int frames = 0;
            while (!panels.IsAnimationPlay() && frames++ < 6 * Second) boot.Frames();
            Assert.Equal(new[] { coin }, Down(panels));
            Assert.Equal("+" + tower.MinionsReward.CountReward, coin._amountText.Value);
            // Flying coins come and go, so the peak is sampled on each step; a single look at the
            // end could find none.
            int most = 0;
            for (int i = 0; i < Second; i++)
            {
                boot.Frames();
                most = Math.Max(most, PanelFlights.InFlight(flights));
            }
            Assert.Equal(coin.Transform.LocalPosition.Y, restY - coin.PanelAnimationInfo.VerticalOffset, 1f);
            Assert.InRange(most, 1, coin._itemFlyInfo.ObjectAmountToSpawn);
            Assert.Equal(coins + tower.MinionsReward.CountReward, GetData.GetInt<BankData>(BankDataType.Coins));

            boot.Frames(4 * Second);
            Assert.False(panels.IsAnimationPlay());
            Assert.Equal(restY, coin.Transform.LocalPosition.Y, 1f);
        }

        [Fact]
        public void The_tower_reward_drops_one_panel_per_item_side_by_side_each_showing_its_amount()
        {
            using BootHost boot = TowerScreensBootTests.Lobby();
            global::tower.Tower tower = TowerDistributorData.Current.GetTowerInLeague(LeaguesType.Study);
            // Phases count the guards first and then the boss's lives, so complete - 1 is the
            // boss's last match: 3 guards and 3 lives give 6, and the match is played at phase 5.
            int complete = tower.CountGuards + tower.Boss.CountHealth;
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, LeaguesType.Study, complete - 1, won: true);
            boot.Frames(6 * Second);
            ItemPanelsController panels = screen._towerReward._itemPanelsController;
            Assert.False(panels.IsAnimationPlay());

            // The button that starts a match also takes the reward of a beaten tower. Half a
            // second after the tap the panels are still down and can be compared.
            boot.Tap(screen._towerUIController._startMatchButton);
            boot.Frames(Second / 2);
            ItemPanelElement[] down = Down(panels);
            Assert.Equal(tower.RewardTower.Select(r => r.DailyTaskReward.DailyTaskRewardType).OrderBy(t => t), down.Select(p => p.GetPanelType()).OrderBy(t => t));
            foreach (TowerRewardItem item in tower.RewardTower)
                Assert.Equal("+" + item.CountReward, PanelOf(panels, item.DailyTaskReward.DailyTaskRewardType)._amountText.Value);
            // Dropped together, none hides another.
            Assert.Equal(down.Length, down.Select(p => MathF.Round(p.Transform.LocalPosition.X)).Distinct().Count());
        }

        [Fact]
        public void A_loss_that_costs_progress_holds_the_coin_panel_down_until_the_choice_then_slides_it_back()
        {
            using BootHost boot = TowerScreensBootTests.Lobby();
            // Phase 1 is the second guard, where a loss sends the run back to phase 0, so there is
            // progress for the save panel to offer.
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, LeaguesType.StreetGang, 1, won: false);
            boot.Frames(4 * Second);
            SaveProgressPanel save = screen._towerUIController._saveProgressPanel;
            ItemPanelsController panels = save._itemPanelsController;
            Assert.True(save.IsShown);
            Assert.Equal(new[] { PanelOf(panels, DailyTaskRewardType.Coin) }, Down(panels));
            // Drawn over the save panel's shade.
            Assert.True(panels.Transform.GetSiblingIndex() > save.Transform.GetSiblingIndex());

            boot.Tap(save._exit);
            boot.Frames(2 * Second);
            Assert.False(save.IsShown);
            Assert.False(panels.IsAnimationPlay());
        }
    }
}
