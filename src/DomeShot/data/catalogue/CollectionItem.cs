using System.Text.Json.Serialization;

namespace data.catalogue
{
    /// <summary>
    /// One item of the catalogue. Every reward list, reward panel and shop shows items only through this face:
    /// the index its collection gave it, its name key and its icons (sprite ids).
    /// </summary>
    public abstract class CollectionItem
    {
        /// <summary>Written once per run by the owning collection: a list position or the item's own type value.</summary>
        [JsonIgnore]
        public int Index { get; set; }

        public void SetItemIndex(int index) => Index = index;

        /// <summary>The item's main visual when it is a <typeparamref name="T"/> (a sprite id is a string), else null.</summary>
        public virtual T GetVisual<T>() where T : class => MainVisual as T;

        [JsonIgnore]
        public abstract string ItemNameKey { get; }

        [JsonIgnore]
        public abstract string GiftIcon { get; }

        [JsonIgnore]
        public abstract string LeagueGiftIcon { get; }

        /// <summary>Small icon in league rewards; the tournament board may set it at run time.</summary>
        public virtual string LeagueGiftIconSmall { get; set; }

        [JsonIgnore]
        protected abstract object MainVisual { get; }
    }
}
