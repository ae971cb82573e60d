/*
 * Checks the purchase that keeps the phase after a lost match, at the exact price and at one below
 * it, in coins and in gems. Wallet replaces the saved data with fresh records and counts shop
 * openings; TowerRig supplies the tower and the pending loss that TowerSaveProgress.TryKeepPhase
 * settles.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using platform.storage;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>Paying to keep the phase after a lost tower match.</summary>
    public class TowerSaveProgressTests
    {
        // The bank of the run that is current: made after the tower rig's host.
        private sealed class Wallet : IDisposable
        {
            public readonly BankData Bank = new();
            public int ShopOpened;
            private readonly Subscriptions subs = new();

            public Wallet()
            {
                var records = new Dictionary<Type, global::data.save.Data>();
                // Records are keyed by their runtime type, so Bank is the very object that GetData
                // hands to the code under test, and the test can read the charge from it.
                foreach (global::data.save.Data d in new global::data.save.Data[] { Bank, new PlayerData(), new MatchData(), new LeaguesData() })
                {
                    d.InitializeDefaultData(null);
                    records[d.GetType()] = d;
                }
                GetData.Initialize(records);
                subs.On<bool>(ShopEvents.SHOP_OPEN, _ => ShopOpened++);
            }

            public void Dispose() => subs.Clear();
        }

        [Theory]
        [InlineData(BankDataType.Coins, 0, TowerSaveProgress.Outcome.Kept)]
        [InlineData(BankDataType.Gems, 0, TowerSaveProgress.Outcome.Kept)]
        [InlineData(BankDataType.Coins, -1, TowerSaveProgress.Outcome.ShopOpened)]
        [InlineData(BankDataType.Gems, -1, TowerSaveProgress.Outcome.ShopOpened)]
        public void The_price_keeps_the_phase_and_one_short_opens_the_shop_charging_nothing(BankDataType currency, int offset, TowerSaveProgress.Outcome outcome)
        {
            using var rig = new TowerRig();
            // Disposal runs in reverse order, so the wallet's subscription is cleared before the
            // rig's host goes away.
            using var w = new Wallet();
            rig.Tower._towerSaveProgressData = new TowerSaveProgressData { _paymentCurrency = currency, _costSaveProgress = 40 };
            rig.Phase = 2;
            rig.Open();
            rig.PlayAndFinish(won: false);
            int other = w.Bank.GetIntData(currency == BankDataType.Coins ? BankDataType.Gems : BankDataType.Coins);
            // Adds the difference to reach an exact balance whatever the starting one is: from 100
            // with offset -1 it adds 40 - 1 - 100 = -61, leaving 39.
            w.Bank.IncrementIntData(currency, 40 + offset - w.Bank.GetIntData(currency));

            Assert.Equal(outcome, TowerSaveProgress.TryKeepPhase(rig.Tower));

            bool kept = outcome == TowerSaveProgress.Outcome.Kept;
            Assert.Equal(kept ? 0 : 39, w.Bank.GetIntData(currency));
            Assert.Equal(other, w.Bank.GetIntData(currency == BankDataType.Coins ? BankDataType.Gems : BankDataType.Coins));
            Assert.Equal(kept ? 0 : 1, w.ShopOpened);
            Assert.Equal(!kept, TowerData.IsLoseLast);
            // A kept phase plays the same opponent again.
            rig.Open();
            // Holds for both outcomes: an unpaid loss stays flagged, but opening the screen does
            // not by itself drop the phase.
            Assert.Equal(2, rig.Phase);
        }
    }
}
