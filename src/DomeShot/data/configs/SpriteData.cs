/*
 * Loads the built-in list that pairs item names with sprite ids and looks an id up by name through
 * GetSprite.
 */
using System.Text.Json.Serialization;
using data.catalogue;

namespace data.configs
{
    public enum SpriteItemName
    {
        BoostSprite = 0,
    }

    public class SpriteData
    {
        public const string PATH = "SpriteData";

        [JsonInclude] private List<SpriteDataItem> _spriteDataItem;

        public static SpriteData LoadBuiltIn() => ConfigAssets.LoadOrEmpty<SpriteData>(PATH);

        /// <summary>The sprite id of the first item of that name; null when none.</summary>
        public string GetSprite(SpriteItemName name)
        {
            // The list is null when the data holds none, and the lookup then finds nothing.
            if (_spriteDataItem == null) return null;
            // A matching item without a sprite id also gives null and ends the search.
            for (int i = 0; i < _spriteDataItem.Count; i++)
                if (_spriteDataItem[i] != null && _spriteDataItem[i].SpriteItemName == name) return _spriteDataItem[i].Sprite;
            return null;
        }
    }

    public class SpriteDataItem
    {
        public string Sprite;
        public SpriteItemName SpriteItemName;
    }
}
