using data.catalogue;

namespace rewards
{
    /// <summary>One reward of a list: the collection it comes from, its item there and how many.</summary>
    public sealed class Reward
    {
        public Reward(RewardCollectionType collectionType, CollectionItem item, int amount, string icon = null)
        {
            CollectionType = collectionType;
            Item = item;
            Amount = amount;
            Icon = icon;
        }

        public RewardCollectionType CollectionType { get; }
        public CollectionItem Item { get; }
        public int Amount { get; }

        /// <summary>The card's picture: the item's own, else the one the reward list names.</summary>
        public string Icon { get; }
    }
}
