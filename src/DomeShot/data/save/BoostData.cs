/*
 * Holds how many of each booster the player has and whether it is usable or open, in a list
 * searched by spell id. A new game builds the list from the catalogue with zero stock; loading
 * keeps the stored elements and appends the boosters that are missing. Stock changes made through
 * IncrementIntData and SpendBoost also send the new amount to analytics, while SetIntData stores
 * it silently. Code that knows only IBoostStock reaches the same methods through the explicit
 * members near the end.
 */
using core.localization;
using data.catalogue;
using platform.localization;

namespace data.save
{
    /// <summary>Every booster's stock and its usable and open flags, one element per booster of the catalogue.</summary>
    public sealed class BoostData : Data, IBoostStock
    {
        public const string BALANCE_SUFFIX = "_Balance";

        private BoostSave _boostSave = new();

        public override void InitializeDefaultData(Save save)
        {
            _boostSave = new BoostSave { BoostList = CatalogueBoosts() };
            if (save != null) save.BoostsData = _boostSave;
        }

        public override void SaveData(Save save) => save.BoostsData = _boostSave;

        /// <summary>The stored list, with an element added for each booster the catalogue gained since it was stored.</summary>
        public override void GetLoadedData(Save save)
        {
            _boostSave = save.BoostsData ?? new BoostSave();
            List<Boost> list = _boostSave.BoostList ??= new List<Boost>();
            // Null elements go first because Find reads the id of each element it passes. With a
            // stored list of A (3 in stock) and a catalogue of A and B, A keeps its 3 and B is
            // added with 0. Stored boosters that the catalogue no longer has stay in the list.
            list.RemoveAll(static b => b == null);
            List<Boost> catalogue = CatalogueBoosts();
            for (int i = 0; i < catalogue.Count; i++)
                if (Find(catalogue[i].Id) == null) list.Add(catalogue[i]);
        }

        /// <summary>The amount of the first booster whose spell id equals the key's number; 0 when none.</summary>
        public override int GetIntData(Enum dataType) => Find(IdOf(dataType))?.Amount ?? 0;

        /// <summary>
        /// Writes every element with that id, whereas reads and SpendBoost stop at the first one.
        /// An id that is not in the list changes nothing and logs nothing.
        /// </summary>
        public override void SetIntData(Enum dataType, int value)
        {
            SpellId id = IdOf(dataType);
            List<Boost> list = _boostSave.BoostList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Id == id) list[i].Amount = value;
        }

        public override void IncrementIntData(Enum dataType, int value)
        {
            SpellId id = IdOf(dataType);
            List<Boost> list = _boostSave.BoostList;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Id != id) continue;
                // A plain addition: a negative value lowers the stock and may take it below zero,
                // unlike SpendBoost, which stops at 0.
                list[i].Amount += value;
                SaveAnalytics.Current.SetUserProperty(GetBoosterBalanceName(id), list[i].Amount, value);
            }
        }

        /// <summary>Takes one booster of that kind when there is one.</summary>
        public void SpendBoost(SpellId id)
        {
            Boost boost = Find(id);
            if (boost == null || boost.Amount < 1) return;
            boost.Amount--;
            SaveAnalytics.Current.SetUserProperty(GetBoosterBalanceName(id), boost.Amount, -1);
        }

        /// <summary>
        /// Changes only the usable flag; the open flag and the amount stay as they are, so a
        /// booster can be usable with none in stock.
        /// </summary>
        public void ChangeBoostStatus(SpellId id, bool canUse)
        {
            List<Boost> list = _boostSave.BoostList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Id == id) list[i].CanUse = canUse;
        }

        public void ChangeOpenBoostStatus(SpellId id, bool isOpen)
        {
            List<Boost> list = _boostSave.BoostList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Id == id) list[i].IsOpen = isOpen;
        }

        public bool GetBoostStatus(SpellId id) => Find(id)?.CanUse ?? false;

        public bool GetIsOpenBoostStatus(SpellId id) => Find(id)?.IsOpen ?? false;

        /// <summary>Boosters that are open, or usable with some in stock.</summary>
        public int GetTotalBoostsCollected()
        {
            int count = 0;
            List<Boost> list = _boostSave.BoostList;
            // An open booster counts even with 0 in stock, a usable one needs at least 1, and one
            // that is both still counts once.
            for (int i = 0; i < list.Count; i++)
                if (list[i].IsOpen || (list[i].CanUse && list[i].Amount > 0)) count++;
            return count;
        }

        /// <summary>The analytics property of a booster's stock: its English name followed by "_Balance".</summary>
        public string GetBoosterBalanceName(SpellId spellId)
        {
            // Without a catalogue, an item or an English name, the spell id's own name is used, so
            // the property name is never just the suffix.
            BoosterItem item = SavedDataSettings.Current.Catalogue?.GetBoosterItem(spellId);
            string name = item == null ? null : Localization.GetTranslationOnEnglish(item.ItemNameKey);
            return string.Concat(string.IsNullOrEmpty(name) ? spellId.ToString() : name, BALANCE_SUFFIX);
        }

        // The stock as the catalogue's booster items reach it.
        int IBoostStock.GetAmount(SpellId id) => GetIntData(id);
        void IBoostStock.SetAmount(SpellId id, int amount) => SetIntData(id, amount);
        void IBoostStock.AddAmount(SpellId id, int amount) => IncrementIntData(id, amount);
        void IBoostStock.Spend(SpellId id) => SpendBoost(id);
        bool IBoostStock.CanUse(SpellId id) => GetBoostStatus(id);
        void IBoostStock.SetCanUse(SpellId id, bool canUse) => ChangeBoostStatus(id, canUse);
        bool IBoostStock.IsOpen(SpellId id) => GetIsOpenBoostStatus(id);
        void IBoostStock.SetOpen(SpellId id, bool isOpen) => ChangeOpenBoostStatus(id, isOpen);

        private Boost Find(SpellId id)
        {
            List<Boost> list = _boostSave.BoostList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Id == id) return list[i];
            return null;
        }

        /// <summary>
        /// Converts by number and not by type, so unlike TryKey it does not reject a key of another
        /// enumeration: a key numbered 3 selects the spell numbered 3.
        /// </summary>
        private static SpellId IdOf(Enum dataType) => (SpellId)Convert.ToInt32(dataType, System.Globalization.CultureInfo.InvariantCulture);

        private static List<Boost> CatalogueBoosts()
        {
            // A missing catalogue counts as 0 items and gives an empty list, so the catalogue has
            // to be set before a new game or a load for its boosters to appear.
            GameRewards catalogue = SavedDataSettings.Current.Catalogue;
            int count = catalogue?.GetItemsCount(RewardCollectionType.Booster) ?? 0;
            var list = new List<Boost>(count);
            for (int i = 0; i < count; i++)
            {
                BoosterItem item = catalogue.GetCollectionItem<BoosterItem>(RewardCollectionType.Booster, i);
                if (item != null) list.Add(new Boost(item.SpellId, 0, false, false));
            }
            return list;
        }
    }
}
