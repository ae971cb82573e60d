/*
 * Assembles the boost store without booting the game: a dialog scene, a fresh save, the built-in
 * rewards, a BoostController and a recorder in place of the analytics service. Tests first shape
 * the state with Own and SetCoins, then call Open, act through Equip or direct taps, and finish
 * with Close. Rewards, save data and remote settings are reached through static members, so the
 * constructor sets them anew for each rig. Scene time moves only when a method steps it.
 */
using boosts;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Services.Analytics;
using DomeShot.Tests.Ui;
using platform.engine;
using shop.booststore;

namespace DomeShot.Tests.Shop.BoostStore
{
    /// <summary>
    /// The boost store on the dialog layer over a fresh saved game with the shipped boosters, the loadout controller
    /// of the game scene, recorded analytics and glory-road milestones of the test's choosing.
    /// </summary>
    internal sealed class BoostStoreRig : IDisposable
    {
        public readonly DialogScene Scene = new();
        public readonly RecordingAnalytics Analytics = new();
        public readonly BoostController Controller;
        /// <summary>
        /// Event names in the order they were raised; only the two events subscribed in the
        /// constructor arrive here.
        /// </summary>
        public readonly List<string> Heard = new();
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Null until Open is called, so Card, Row, Equip and Close need an opened store.
        /// </summary>
        public StoreAndBoostSelectionWindow Store;

        public BoostStoreRig(bool tutorialDone = true, params (SpellId Boost, int Milestone)[] milestones)
        {
            // Replaced before the rest of the setup, so reports sent from then on reach the
            // recorder.
            Scene.Host.Services.Analytics = Analytics;
            new SavedData().Initialize();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            GetData.SetInt<TutorialData>(TutorialType.Store, tutorialDone ? 1 : 0);
            var road = new List<GloryRoadReward>();
            foreach ((SpellId boost, int milestone) in milestones)
                road.Add(new GloryRoadReward { CollectionType = "Booster", ItemType = boost.ToString(), Milestone = milestone, Amount = 1 });
            RemoteConfigsSettings.GloryRoadRewardsConfig = new GloryRoadRewardsConfig { GloryRoadRewards = road };
            Controller = new GameObject("Boost Controller").AddComponent<BoostController>();
            StoreAndBoostSelectionWindow.Register();
            foreach (string e in new[] { configs.Constants.BoostPurchaseEvents.SHOW_NO_MANY_WINDOW, configs.Constants.TutorialEvents.FINISH_BOOSTER_TUTORIAL })
                subs.On(e, () => Heard.Add(e));
            AnalyticsFile.GoOnline(Scene.Host);
            Scene.Step(2);
        }

        public static BoosterItem Booster(SpellId id) => core.Game.Rewards.GetBoosterItem(id);

        /// <summary>Unlocked for sale with a stock.</summary>
        public static void Own(SpellId id, int amount, bool open = true)
        {
            BoosterItem b = Booster(id);
            b.ChangeIsOpenBoostStatus(open);
            b.SetAmount(amount);
            if (amount > 0) b.ChangeBoostStatus(true);
        }

        /// <summary>
        /// Adds the difference to the present balance: with 200 coins and a target of 150 it adds
        /// -50.
        /// </summary>
        public static void SetCoins(int coins) =>
            GetData.IncrementInt<BankData>(BankDataType.Coins, coins - GetData.GetInt<BankData>(BankDataType.Coins));

        public static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);

        public StoreAndBoostSelectionWindow Open()
        {
            Store = Scene.Manager.ShowDialogImmediately<StoreAndBoostSelectionWindow>();
            // Lets the opening animation end, so that cards are in place before they are tapped.
            Scene.Seconds(0.6f);
            return Store;
        }

        public void Close()
        {
            Store.OnCloseButtonClick();
            Scene.Seconds(0.6f);
        }

        public BoostPurchaseItemAmount Card(SpellId id) => Store.Cards.First(c => c.Id == id);

        /// <summary>
        /// Reads the sorted item list behind the row, so the order does not depend on what is
        /// scrolled into view.
        /// </summary>
        public IEnumerable<SpellId> Row() => Store._spawnBoostInStore._sortedItems.Select(s => s.Item.SpellId);

        /// <summary>Taps the card open and equips it, as the player does.</summary>
        public void Equip(SpellId id)
        {
            BoostPurchaseItemAmount card = Card(id);
            Scene.Tap((platform.ui.RectTransform)card.ToggleButton.Transform);
            // The select button belongs to the opened card, so the card needs this time to unfold
            // before the second tap.
            Scene.Seconds(0.4f);
            Scene.Tap((platform.ui.RectTransform)card.SelectButton.Transform);
            Scene.Seconds(0.5f);
        }

        public void Dispose()
        {
            // Listeners go first, so events raised while the scene is torn down are not added to
            // Heard.
            subs.Clear();
            Scene.Dispose();
        }
    }
}
