/*
 * Checks that following a shop-related daily task closes the task window and lands in the shop on
 * the matching category. The test runs on the daily window's own rig, so it registers the dialogs,
 * configuration and loaded flags itself before the window opens.
 */
using daily.tasks;
using data.remote;
using DomeShot.Tests.Daily;
using data.save;
using shop;
using shop.dialog;

namespace DomeShot.Tests.Shop.Dialog
{
    public sealed class ShopDailyGoTests
    {
        [Theory]
        [InlineData(DailyTaskName.DailyTaskGetCoin, "Coins")]
        [InlineData(DailyTaskName.DailyTaskNameOpenSmallPack, "Boxes")]
        public void Go_on_a_shop_task_closes_the_window_and_shows_the_shop_at_the_tasks_category(DailyTaskName kind, string category)
        {
            using var rig = new DailyWindowRig();
            ShopDialog.Register();
            lobby.BoxInfoDialog.Register();
            RemoteConfigsSettings.shopConfig = data.configs.ConfigAssets.Load<data.configs.ShopConfig>("shopConfigs");
            RemoteConfigsManager.RemoteConfigsLoaded = true;
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            rig.OpenWindow();
            var categories = new ShopCategories();
            // The expected index comes from a fresh ShopCategories, so the test does not depend on
            // the order of the categories.
            int expected = category == "Coins" ? categories.CoinsIndex : categories.BoxesIndex;
            DailyTask task = DailyTaskKinds.Make(kind);
            task.CreateTask(rig.Visual._dailyTaskController._dailyTaskLocalization);

            rig.Visual._panelController._dailyTaskGoto.GoTo(task);
            // The time has to cover both the window's closing and the shop's arrival, because the
            // scroll position is compared at rest.
            rig.Hub.Scene.Seconds(0.8f);

            Assert.False(rig.Visual._window.ActiveSelf);
            Assert.True(rig.Hub.IsShown(nameof(ShopDialog)));
            var shop = (ShopDialog)rig.Hub.Scene.Manager.GetDialog(nameof(ShopDialog));
            var scroll = shop.GameObject.GetComponentInChildren<shop.scroll.ShopScrollController>(true);
            Assert.Equal(expected, scroll.HighlightedCategory);
            // Highlight and position are checked separately: a category could be marked while the
            // content still lies elsewhere.
            Assert.Equal(scroll.TargetPosition(expected), scroll._contentRect.AnchoredPosition.X, 3);
        }
    }
}
