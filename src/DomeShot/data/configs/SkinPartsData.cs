/*
 * Loads the built-in slot and skin pairs, together with one skeleton name, by passing PATH to
 * ConfigAssets.LoadOrEmpty.
 */
using System.Text.Json.Serialization;
using data.catalogue;

namespace data.configs
{
    /// <summary>The skin parts offered by the customization screen.</summary>
    public class SkinPartsData
    {
        public const string PATH = "SkinPartsData";

        public string SkeletonData;
        public List<SkinPart> SkinPartsList;

        /// <summary>
        /// Repeats SkeletonData, so JsonIgnore keeps it from being written twice.
        /// </summary>
        [JsonIgnore] public string SkeletonDataAsset => SkeletonData;

        public static SkinPartsData LoadBuiltIn() => ConfigAssets.LoadOrEmpty<SkinPartsData>(PATH);
    }

    public class SkinPart
    {
        public string Slot;
        public string Skin;
    }
}
