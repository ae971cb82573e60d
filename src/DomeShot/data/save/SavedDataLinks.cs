using data.catalogue;
using data.configs;

namespace data.save
{
    /// <summary>Points the catalogue and the configuration at the live saved records they read.</summary>
    public static class SavedDataLinks
    {
        public static void Install(SavedData registry)
        {
            CatalogueSaveLinks.Boosts = registry.Get<BoostData>();
            CatalogueSaveLinks.Characters = registry.Get<CollectionsData>();
            CharacterRankConfig.LastObtainedRewardKey = LastObtainedRewardKey;
        }

        private static int LastObtainedRewardKey() => GetData.Get<CollectionsData>().GetLastObtainedRewardKey();
    }
}
