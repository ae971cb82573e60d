/*
 * Turns a delivered product into its reward by looking at the first-class facts of its definition:
 * product type, payout type and payout subtype. ProceedConsumable leads to ProceedCurrency, and
 * ProceedNonConsumable to GrantBoost, while CanGrant answers beforehand whether such a reward
 * exists. The conditions in CanGrant mirror those of the granting methods, so a new kind of payout
 * has to be added to both. RestorePurchases only asks the store to deliver again; the products
 * come back through the listener.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.services;
using data.catalogue;
using data.save;
using core.utils;

namespace shop.kit
{
    /// <summary>
    /// The game's listener of the purchasing kit: a currency product credits the saved balance (gems through the
    /// exchanger, coins through the bank) and a boost product gives the boost.
    /// </summary>
    public class StoreListener : BaseStoreListener
    {
        /// <summary>
        /// The subtypes are compared with lower-cased text, so these constants must stay in lower
        /// case to match.
        /// </summary>
        public const string BOOST_SUBTYPE = "boost";
        public const string GEM_SUBTYPE = "gem";
        public const string COIN_SUBTYPE = "coin";

        public override void ProceedNonConsumable(Product product)
        {
            PayoutDefinition payout = product.Definition.Payout;
            if (payout?.Type == PayoutType.Item && Lower(payout.Subtype) == BOOST_SUBTYPE) GrantBoost(product);
        }

        public override void ProceedConsumable(Product product)
        {
            if (product.Definition.Payout?.Type == PayoutType.Currency) ProceedCurrency(product);
        }

        /// <summary>
        /// Expects a product with a payout, which ProceedConsumable has checked; an unknown subtype
        /// credits nothing.
        /// </summary>
        public virtual void ProceedCurrency(Product product)
        {
            PayoutDefinition payout = product.Definition.Payout;
            // The cast drops the fraction: a quantity of 99.9 credits 99.
            int amount = (int)payout.Quantity;
            switch (Lower(payout.Subtype))
            {
                case GEM_SUBTYPE:
                    ShopExChanger.BuyGems(amount);
                    // Unlike the coin branch, the gem branch sends the balance update itself, with
                    // the amount added.
                    EventManager<(CurrencyType, int)>.Invoke(StoreEvents.UPDATE_CURRENCY_VALUE, (CurrencyType.Gem, amount));
                    break;
                case COIN_SUBTYPE:
                    // The bank announces the coins itself.
                    GetData.IncrementInt<BankData>(BankDataType.Coins, amount);
                    break;
            }
        }

        public override void RestorePurchases()
        {
            if (!IsInitialized())
            {
                CustomLog.SendWarning("RestorePurchases FAIL. Not initialized.");
                return;
            }
            RuntimePlatform platform = _storeExtensionProvider.Platform;
            if (platform is not (RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer))
            {
                CustomLog.SendWarning("RestorePurchases FAIL. Not supported on this platform. Current = " + platform);
                return;
            }
            CustomLog.Send("RestorePurchases started ...");
            // Successful purchases are delivered before this callback runs; its result tells only
            // whether the restore task completed, so it is also true when nothing was owned.
            _storeExtensionProvider.AppleExtensions.RestoreTransactions(result =>
                CustomLog.Send("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore."));
        }

        protected override bool CanGrant(Product product)
        {
            PayoutDefinition payout = product.Definition.Payout;
            // A boost must resolve to an existing item and a currency must be gem or coin; other
            // product types are refused.
            return product.Definition.Type switch
            {
                ProductType.NonConsumable => payout?.Type == PayoutType.Item && Lower(payout.Subtype) == BOOST_SUBTYPE && BoostItemOf(product, out _) != null,
                ProductType.Consumable => payout?.Type == PayoutType.Currency && Lower(payout.Subtype) is GEM_SUBTYPE or COIN_SUBTYPE,
                _ => false,
            };
        }

        private static void GrantBoost(Product product)
        {
            BoosterItem item = BoostItemOf(product, out SpellId spell);
            if (item == null) return;
            item.ChangeBoostStatus(true);
            EventManager<SpellId>.Invoke(StoreEvents.BOOST_BOUGHT, spell);
        }

        /// <summary>The boost named by the payout's data, else by the product id; null when it names none or the catalogue has no boosts.</summary>
        private static BoosterItem BoostItemOf(Product product, out SpellId spell)
        {
            PayoutDefinition payout = product.Definition.Payout;
            // TryParse also accepts numbers, so IsDefined rejects one that no SpellId has. Data
            // that is present but unknown gives Default and does not fall back to the product id.
            spell = payout != null && !string.IsNullOrEmpty(payout.Data)
                ? (Enum.TryParse(payout.Data, true, out SpellId parsed) && Enum.IsDefined(parsed) ? parsed : SpellId.Default)
                : StringUtil.GetBoostIdFromSting<SpellId>(product.Definition.Id);
            // Default stands for no boost here, so it is never looked up in the rewards.
            return spell == SpellId.Default ? null : core.Game.Rewards?.GetBoosterItem(spell);
        }

        /// <summary>
        /// The invariant culture keeps "COIN" matching "coin" under Turkish settings, where a plain
        /// lower-casing changes the I; null stays null and matches no subtype.
        /// </summary>
        private static string Lower(string text) => text?.ToLowerInvariant();
    }
}
