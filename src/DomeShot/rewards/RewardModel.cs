using System.Text.Json.Serialization;
using data.catalogue;

namespace rewards
{
    /// <summary>One entry of a reward list as the designers write it: the kind, one item selector per kind, the amount.</summary>
    public sealed class RewardModel
    {
        public RewardCollectionType _collectionType;
        public CharacterNames _characterNames;
        public SpellId _spells;
        public Playground _playgrounds;
        public BoxDataType _boxes;
        public SpecialCollection _special;
        public CurrencyCollectionType _currency;
        /// <summary>The item of every kind without a selector of its own.</summary>
        public int _itemIndex;
        public int _amount;

        /// <summary>The reward built from this entry; none until built.</summary>
        [JsonIgnore] public Reward Reward { get; set; }

        /// <summary>Builds <see cref="Reward"/>; coins are multiplied by <paramref name="currencyModifier"/>.</summary>
        public void BuildReward(int currencyModifier)
        {
            int amount = _collectionType == RewardCollectionType.Currency ? _amount * currencyModifier : _amount;
            Reward = new Reward(_collectionType, GetItemIndex(), amount);
        }

        public void SetReward(Reward reward) => Reward = reward;

        public int GetItemIndex() => _collectionType switch
        {
            RewardCollectionType.Currency => (int)_currency,
            RewardCollectionType.Booster => (int)_spells,
            RewardCollectionType.Character => (int)_characterNames,
            RewardCollectionType.Playground => (int)_playgrounds,
            RewardCollectionType.Special => (int)_special,
            RewardCollectionType.Box => (int)_boxes,
            _ => _itemIndex,
        };
    }
}
