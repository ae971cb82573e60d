/*
 * Ties the shipped data of one boost to the player's saved stock of it. Name, icon, costs and
 * timings are private fields filled from JSON. Amount, usable and open state live in the
 * IBoostStock that CatalogueSaveLinks holds for the current run, and the members below pass each
 * call on to it with this item's spell id. The saved-data store has to install that stock first:
 * until then reads answer 0 or false, and writes are dropped with a warning.
 */
using System.Text.Json.Serialization;
using data.configs;
using platform.engine;

namespace data.catalogue
{
    /// <summary>A boost the player can own, buy and take into a match. The stock itself is saved data.</summary>
    public sealed class BoosterItem : CollectionItem
    {
        /// <summary>
        /// Keys every stock call, so two boosters with the same spell would share one amount, and
        /// GameRewards.GetBoosterItem would return only the first of them.
        /// </summary>
        [JsonInclude, JsonConverter(typeof(EnumNameConverter<SpellId>))]
        private SpellId _spellId;
        [JsonInclude] private string _boostIcon;
        [JsonInclude] private string _boostName;
        [JsonInclude] private string _description;
        // Despite the names these two are seconds: the spells' timers count them as such.
        [JsonInclude] private int _cooldownInMilliseconds;
        [JsonInclude] private int _durationInMilliseconds;
        [JsonInclude] private int _openCost;
        [JsonInclude] private int _buyCost;

        [JsonIgnore] public SpellId SpellId => _spellId;
        [JsonIgnore] public string Description => _description;
        [JsonIgnore] public int Cooldown => _cooldownInMilliseconds;
        [JsonIgnore] public int Duration => _durationInMilliseconds;
        [JsonIgnore] public int OpenCost => _openCost;
        [JsonIgnore] public int BuyCost => _buyCost;

        public override string ItemNameKey => _boostName;
        public override string GiftIcon => _boostIcon;
        public override string LeagueGiftIcon => _boostIcon;
        protected override object MainVisual => _boostIcon;

        /// <summary>Start-up replaces the shipped price with the configured one.</summary>
        public void SetBuyCost(int cost) => _buyCost = cost;

        /// <summary>
        /// A missing stock also reads as 0, so 0 alone does not prove that the player has run out.
        /// </summary>
        public int GetAmount() => Stock?.GetAmount(_spellId) ?? 0;
        public void SetAmount(int amount) => Stock?.SetAmount(_spellId, amount);
        public void AddAmount(int amount) => Stock?.AddAmount(_spellId, amount);
        public void SpendAmount() => Stock?.Spend(_spellId);
        public bool CanUse() => Stock?.CanUse(_spellId) ?? false;
        public void ChangeBoostStatus(bool canUse) => Stock?.SetCanUse(_spellId, canUse);
        public bool IsOpen() => Stock?.IsOpen(_spellId) ?? false;
        public void ChangeIsOpenBoostStatus(bool isOpen) => Stock?.SetOpen(_spellId, isOpen);

        private IBoostStock Stock
        {
            // Looked up on each call, not kept in a field, because the link belongs to the current
            // run and may be installed after this item is loaded.
            get
            {
                IBoostStock stock = CatalogueSaveLinks.Boosts;
                if (stock == null) EngineLog.Warning($"Booster {_spellId}: the saved boost stock is not ready.");
                return stock;
            }
        }
    }
}
