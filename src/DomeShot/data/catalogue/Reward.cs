namespace data.catalogue
{
    /// <summary>One reward of a list: the collection it comes from, its item there and how many.</summary>
    public sealed class Reward
    {
        private readonly int itemIndex;

        public Reward(RewardCollectionType collectionType, CollectionItem item, int amount, string icon = null)
        {
            CollectionType = collectionType;
            Item = item;
            Amount = amount;
            Icon = icon;
            itemIndex = item?.Index ?? 0;
        }

        /// <summary>A reward addressed by its item's index; the item is looked up in the catalogue once, here.</summary>
        public Reward(RewardCollectionType collectionType, int itemIndex, int amount, CollectionItem item = null, string icon = null)
            : this(collectionType, item ?? Lookup(collectionType, itemIndex), amount, icon) => this.itemIndex = itemIndex;

        public RewardCollectionType CollectionType { get; private set; }
        public CollectionItem Item { get; }
        public int Amount { get; private set; }

        /// <summary>The card's picture: the item's own, else the one the reward list names.</summary>
        public string Icon { get; }

        /// <summary>The item's index in its collection (for characters their name's number).</summary>
        public int GetIndexOfItem() => itemIndex;

        public void SetCollectionType(RewardCollectionType type) => CollectionType = type;

        public void SetAmount(int amount) => Amount = amount;

        // Lists may be built before the catalogue (or in a test without one): the reward then has no item.
        private static CollectionItem Lookup(RewardCollectionType type, int index)
        {
            GameRewards catalogue = core.Game.Rewards;
            if (catalogue == null || index < 0 || catalogue.GetItemsCount(type) <= index) return null;
            return catalogue.GetCollectionItem<CollectionItem>(type, index);
        }
    }
}
