using core;
using data.catalogue;
using platform.engine;

namespace daily.tasks
{
    /// <summary>The characters a character task may name: the offered ones the player owns, and always the first.</summary>
    public static class DailyTaskCharacters
    {
        public static List<SkinSet> GetOpenCharacters()
        {
            var open = new List<SkinSet>();
            GameRewards rewards = Game.Rewards;
            CharactersCollection collection = rewards?.GetCollection<CharactersCollection>(RewardCollectionType.Character);
            if (collection == null) return open;
            foreach (int index in rewards.GetAvailableCharactersIndexes())
            {
                SkinSet item = collection.GetCharacterSkinSet((CharacterNames)index);
                if (item != null && (index == 0 || item.IsRewarded())) open.Add(item);
            }
            return open;
        }

        public static SkinSet PickUniform(List<SkinSet> open) => open.Count == 0 ? null : open[GameRandom.Range(0, open.Count)];

        /// <summary>
        /// Each character gets an even share of 80 points and the last one, the newest, 20 more; the first whose
        /// running sum reaches the roll is picked, the first when the whole-number shares leave the roll unreached.
        /// </summary>
        public static int PickWeightedIndex(int count, int roll)
        {
            if (count <= 0) return -1;
            int share = 80 / count, sum = 0;
            for (int i = 0; i < count; i++)
            {
                sum += share + (i == count - 1 ? DailyTaskPlayCharacterInTower.PERCENT_FOR_NEW_CHARACTER : 0);
                if (sum >= roll) return i;
            }
            return 0;
        }
    }
}
