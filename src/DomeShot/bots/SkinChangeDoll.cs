using core.logging;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.storage;

namespace bots
{
    /// <summary>
    /// Chooses the bot's character and the skin it wears: a simple-rarity character other than the player's, with
    /// that character's own skin as its opponent skin. It is the draw <see cref="core.Game.AiSkin"/> falls back on.
    /// </summary>
    public sealed class SkinChangeDoll
    {
        public const string OPPONENT_CHARACTER = "OpponentCharacter";

        private readonly RareDataConfig _rareDataConfig;

        public SkinChangeDoll(RareDataConfig rareDataConfig) => _rareDataConfig = rareDataConfig ?? new RareDataConfig();

        public static SkinChangeDoll Current => EngineRuntime.Current.GetOrCreate(static () => Install(new SkinChangeDoll(RareDataConfig.LoadBuiltIn())));

        private static SkinChangeDoll Install(SkinChangeDoll doll)
        {
            core.Game.SetAiSkinDraw(doll.GetRandomSkinBasedOnRank);
            return doll;
        }

        public SkinSet GetRandomSkinBasedOnRank() => Dress(GetRandomCharacterNameOnRarity(RareDataConfig.RareType.Simple));

        /// <summary>
        /// One draw among the simple and rare characters that are also in <paramref name="allowed"/>; when none is,
        /// a random allowed character, logged.
        /// </summary>
        public SkinSet GetRandomSkinAmong(IReadOnlyList<CharacterNames> allowed)
        {
            var candidates = new List<CharacterNames>();
            AddAllowed(candidates, _rareDataConfig.GetCharactersNamesByRare(RareDataConfig.RareType.Simple), allowed);
            AddAllowed(candidates, _rareDataConfig.GetCharactersNamesByRare(RareDataConfig.RareType.Rare), allowed);
            candidates.Remove(PlayerCharacter);
            if (candidates.Count == 0)
            {
                CustomLog.SendWarning("SkinChangeDoll: no rarity candidate is allowed; a random allowed character is taken.");
                for (int i = 0; i < allowed.Count; i++) if (allowed[i] != PlayerCharacter) candidates.Add(allowed[i]);
            }
            if (candidates.Count == 0) return GetRandomSkinBasedOnRank();
            return Dress(candidates[GameRandom.Range(0, candidates.Count)]);
        }

        public CharacterNames GetRandomCharacterNameOnRarity(RareDataConfig.RareType type)
        {
            List<CharacterNames> list = _rareDataConfig.GetCharactersNamesByRare(type);
            var candidates = new List<CharacterNames>();
            if (list != null) for (int i = 0; i < list.Count; i++) if (list[i] != PlayerCharacter) candidates.Add(list[i]);
            return candidates.Count == 0 ? CharacterNames.Jolly : candidates[GameRandom.Range(0, candidates.Count)];
        }

        private static void AddAllowed(List<CharacterNames> into, List<CharacterNames> list, IReadOnlyList<CharacterNames> allowed)
        {
            if (list == null) return;
            for (int i = 0; i < list.Count; i++)
            {
                for (int j = 0; j < allowed.Count; j++)
                    if (allowed[j] == list[i] && !into.Contains(list[i])) into.Add(list[i]);
            }
        }

        private static CharacterNames PlayerCharacter =>
            GetData.IsInitialized ? (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : CharacterNames.Rookie;

        private static SkinSet Dress(CharacterNames name)
        {
            Preferences.SetInt(OPPONENT_CHARACTER, (int)name);
            SkinSet set = core.Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)name);
            if (set == null) return null;
            if (set.PlayerSkin == null) set.PrepareSkinCache();
            set.SetEnemySkin(set.PlayerSkin);
            return set;
        }
    }
}
