using System.Text.Json.Serialization;
using platform.engine;

namespace data.catalogue
{
    /// <summary>A group of catalogue items of one kind, addressed by index.</summary>
    public abstract class BaseCollection
    {
        [JsonIgnore]
        public abstract RewardCollectionType CollectionType { get; }

        /// <summary>Gives every item its index (and prepares what the items cache).</summary>
        public abstract void InitializeCollection();

        /// <summary>The collection's title translation key.</summary>
        public abstract string GetCollectionTitle();

        /// <summary>The item at <paramref name="index"/>; null (logged) when there is none.</summary>
        public abstract CollectionItem GetItem(int index);

        public abstract int ItemsCount();

        protected string TitleNotImplemented()
        {
            EngineLog.Warning($"Title for collection {GetType().Name} is not implemented");
            return string.Empty;
        }
    }

    /// <summary>A collection whose items are addressed by their list position.</summary>
    public abstract class ListCollection<TItem> : BaseCollection where TItem : CollectionItem
    {
        [JsonInclude] protected List<TItem> _items = new();

        [JsonIgnore] public IReadOnlyList<TItem> Items => _items;

        public override void InitializeCollection()
        {
            for (int i = 0; i < _items.Count; i++) _items[i].SetItemIndex(IndexOf(_items[i], i));
        }

        public override CollectionItem GetItem(int index) => ItemAt(index);

        public override int ItemsCount() => _items.Count;

        protected virtual int IndexOf(TItem item, int position) => position;

        protected TItem ItemAt(int position)
        {
            if (position >= 0 && position < _items.Count) return _items[position];
            EngineLog.Warning($"{GetType().Name} has no item {position} (it holds {_items.Count}).");
            return null;
        }
    }

    /// <summary>
    /// A collection whose items are addressed by a type value of their own (a character, a ground, a box kind);
    /// when no item has the asked value, the item at that position answers.
    /// </summary>
    public abstract class TypedCollection<TItem> : ListCollection<TItem> where TItem : CollectionItem
    {
        protected abstract int TypeValueOf(TItem item);

        protected override int IndexOf(TItem item, int position) => TypeValueOf(item);

        public override CollectionItem GetItem(int index)
        {
            for (int i = 0; i < _items.Count; i++)
                if (TypeValueOf(_items[i]) == index) return _items[i];
            return ItemAt(index);
        }
    }
}
