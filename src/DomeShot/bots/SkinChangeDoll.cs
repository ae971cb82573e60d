using core;
using core.animation;
using core.loader;
using core.logging;
using data.catalogue;
using data.configs;
using data.prefs;
using data.save;
using platform.engine;
using platform.render.skeleton;

namespace bots
{
    /// <summary>
    /// Builds, behind the loading screen, every character's look with every melee weapon, so that dressing one in a
    /// match or a menu is a look-up; afterwards it chooses the bot's character and skin by the player's wins, never
    /// the player's own character, unless the tower or the debug panel fixed the opponent.
    /// </summary>
    public sealed class SkinChangeDoll : BaseLoader
    {
        public const string STAGE = "Load_Complete_SkinChangeDoll";
        public const string OPPONENT_CHARACTER = "OpponentCharacter";
        public const int MATCH_COUNT_SIMPLE = 2;
        public const int MATCH_COUNT_RARE = 5;

        /// <summary>How many characters a frame when the host steps fixed frames, where the clock must not decide.</summary>
        public const int FixedFramePerFrame = 8;

        // Up to these wins the set comes from the characters collection, beyond them from the catalogue.
        private const int WINS_FOR_COLLECTION_SET = 5;
        // Which way a draw of the player's own character steps: back from Jolly, then back from Barber, then at random.
        private const int WINS_FOR_BARBER_TURN = 3;
        private const int WINS_FOR_RANDOM_TURN = 6;

        /// <summary>The editor's assets; left empty, the shipped ones and the catalogue's characters are taken at start-up.</summary>
        public CharacterWeaponCollection _characterWeaponCollection;
        public RareDataConfig _rareDataConfig;
        public CharactersCollection _charactersCollection;

        private Dictionary<string, CharacterSkin> _precachedSkinsCollection = new();
        // The same looks as the rig wears them: the character's own skin with the weapon's over it.
        private Dictionary<string, SkinData> _rigSkins = new();
        private bool _weaponsAttached = true;
        private List<int> _aiSkinsToUse = new();
        private int _lastUsedSkin;

        /// <summary>False only while one character's weapon looks are being built.</summary>
        public bool WeaponsAttached => _weaponsAttached;

        protected override async Task LoadResourceAsync()
        {
            await NextFrame();
            GameRewards rewards = Game.Rewards ?? throw new InvalidOperationException("no item catalogue");
            _characterWeaponCollection ??= CharacterWeaponCollection.LoadBuiltIn();
            _rareDataConfig ??= Game.ConfigStorage?.RareDataConfig ?? RareDataConfig.LoadBuiltIn();
            _charactersCollection ??= rewards.GetCollection<CharactersCollection>(RewardCollectionType.Character)
                ?? throw new InvalidOperationException("no characters collection");

            _precachedSkinsCollection = new Dictionary<string, CharacterSkin>();
            _rigSkins = new Dictionary<string, SkinData>();
            _aiSkinsToUse = new List<int>();
            int count = rewards.GetItemsCount(RewardCollectionType.Character);
            bool fixedFrames = EngineRuntime.Current.Application.StepsFixedFrames;
            long frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int i = 0; i < count; i++)
            {
                // As many characters a frame as fit in the frame's share, so the loading bar keeps moving.
                if (i > 0 && (fixedFrames ? i % FixedFramePerFrame == 0 : System.Diagnostics.Stopwatch.GetElapsedTime(frameStart) >= SkeletonDataLoader.FrameBudget))
                {
                    await NextFrame();
                    frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
                }
                SkinSet set = CatalogueSet(i);
                if (set == null) continue;
                _precachedSkinsCollection[set.GetSkinName()] = set.PlayerSkin;
                CacheRigSkin(set, set.GetSkinName(), set.PlayerSkin, null);
                if (!set.IsCompleteSkin) AttachWeapons(set);
            }

            int chosen = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            Game.CurrentSkinSet = CatalogueSet(chosen);
            Game.SetAiSkinDraw(GetRandomSkinBasedOnRank);
            SkinSet.WeaponSkinProvider = GetSkinWithWeapon;
            await SwitchToWorker();
            LoadStages.Report(STAGE);
        }

        private void AttachWeapons(SkinSet set)
        {
            _weaponsAttached = false;
            CharacterSkin own = _precachedSkinsCollection[set.GetSkinName()];
            int ownWeapon = GetSpecialWeaponIndex((int)set.GetCharacterName());
            int weapons = Game.Rewards.GetItemsCount(RewardCollectionType.MeleeWeapon);
            for (int w = 0; w < weapons; w++)
            {
                WeaponItem weapon = Game.Rewards.GetCollectionItem<WeaponItem>(RewardCollectionType.MeleeWeapon, w);
                string name = set.GetSkinName() + w;
                var skin = new CharacterSkin(name);
                skin.AddSkin(own);
                skin.AddSkin(weapon?.WeaponSkin);
                _precachedSkinsCollection[name] = skin;
                CacheRigSkin(set, name, own, weapon?.WeaponSkin);
                if (w == ownWeapon) set.SetPlayerSkin(skin);
            }
            _weaponsAttached = true;
        }

        // The rig names a weapon's skin as the catalogue does, with "_" for "/" ("weapon/club" is "weapon_club").
        private void CacheRigSkin(SkinSet set, string name, CharacterSkin own, CharacterSkin weapon)
        {
            if (!SkeletonCatalog.Current.TryGet(set.GetCharacterName().ToString(), out SkeletonData data)) return;
            var combined = new SkinData(name);
            combined.AddSkin(data.DefaultSkin);
            AddRigParts(combined, data, own);
            AddRigParts(combined, data, weapon);
            _rigSkins[name] = combined;
        }

        private static void AddRigParts(SkinData combined, SkeletonData data, CharacterSkin skin)
        {
            if (skin == null) return;
            for (int i = 0; i < skin.Parts.Count; i++) combined.AddSkin(data.FindSkin(skin.Parts[i].Replace('/', '_')));
        }

        /// <summary>The cached look of the character holding that weapon; a pair never cached is logged and the set's own skin is worn.</summary>
        public CharacterSkin GetSkinWithWeapon(SkinSet set, int weaponIndex)
        {
            if (set == null) return null;
            if (_precachedSkinsCollection.TryGetValue(SkinKey(set, weaponIndex), out CharacterSkin skin) && skin != null) return skin;
            CustomLog.SendWarning($"SkinChangeDoll: no cached skin of {set.GetCharacterName()} with weapon {weaponIndex}; it wears its own.");
            return _precachedSkinsCollection.TryGetValue(set.GetSkinName() ?? string.Empty, out CharacterSkin own) && own != null ? own : set.PlayerSkin;
        }

        /// <summary>What the character's rig wears for a cached look; null for a look not cached or a character without a rig.</summary>
        public SkinData GetRigSkin(CharacterSkin skin) =>
            skin?.Name != null && _rigSkins.TryGetValue(skin.Name, out SkinData data) ? data : null;

        private static string SkinKey(SkinSet set, int weaponIndex) =>
            set.IsCompleteSkin ? set.GetSkinName() ?? string.Empty : set.GetSkinName() + weaponIndex;

        /// <summary>The bot's character by the player's wins, dressed as the bot with its own weapon.</summary>
        public SkinSet GetRandomSkinBasedOnRank()
        {
            SkinSet set = GetSkin(GetRandomCharNameByMatch(), false);
            DressAsBot(set);
            return set;
        }

        /// <summary>
        /// The bot of a player with few matches: one draw among the rank draw's characters that are in
        /// <paramref name="standardCharacters"/> (never the player's own), else any of them, logged. The opponent is
        /// written once.
        /// </summary>
        public SkinSet GetRandomStandardSkinBasedOnRank(IReadOnlyList<CharacterNames> standardCharacters)
        {
            int player = PlayerCharacter();
            var allowed = new List<int>();
            List<int> candidates = RankCandidates();
            for (int i = 0; i < candidates.Count; i++)
                if (IsStandard(standardCharacters, candidates[i]) && candidates[i] != player) allowed.Add(candidates[i]);
            if (allowed.Count == 0)
            {
                CustomLog.SendWarning("SkinChangeDoll: the rank draw holds no standard character; any standard one plays.");
                for (int i = 0; i < standardCharacters.Count; i++)
                    if ((int)standardCharacters[i] != player) allowed.Add((int)standardCharacters[i]);
            }
            int drawn = allowed.Count > 0 ? allowed[GameRandom.Range(0, allowed.Count)] : player;
            SkinSet set = GetSkin(drawn, false);
            DressAsBot(set);
            return set;
        }

        private static bool IsStandard(IReadOnlyList<CharacterNames> standard, int character)
        {
            for (int i = 0; i < standard.Count; i++)
                if ((int)standard[i] == character) return true;
            return false;
        }

        // Every character the rank draw could give, a character listed twice twice.
        private List<int> RankCandidates()
        {
            int wins = Wins();
            var candidates = new List<int>();
            if (wins < MATCH_COUNT_RARE)
            {
                AddNames(candidates, _rareDataConfig?.GetCharactersNamesByRare(RareDataConfig.RareType.Simple));
                if (wins >= MATCH_COUNT_SIMPLE) AddNames(candidates, _rareDataConfig?.GetCharactersNamesByRare(RareDataConfig.RareType.Rare));
            }
            else candidates.AddRange(Game.Rewards.GetAvailableCharactersIndexes());
            return candidates;
        }

        private static void AddNames(List<int> to, List<CharacterNames> names)
        {
            if (names == null) return;
            for (int i = 0; i < names.Count; i++) to.Add((int)names[i]);
        }

        /// <summary>A <c>Simple</c> character, never <c>Rookie</c>, dressed as the bot: the training's opponent.</summary>
        public SkinSet GetRandomSkin()
        {
            CharacterNames name = GetRandomCharacterNameOnRarity(RareDataConfig.RareType.Simple);
            if (name == CharacterNames.Rookie) name = GameRandom.Range(0, 2) == 0 ? CharacterNames.Jolly : CharacterNames.Twilight;
            SkinSet set = _charactersCollection?.GetCharacterSkinSet(name);
            DressAsBot(set);
            return set;
        }

        /// <summary>Any available character but the first and the last, dressed as the bot: a modifier's clone.</summary>
        public SkinSet GetSkinForModificator(bool isModificator)
        {
            List<int> available = Game.Rewards.GetAvailableCharactersIndexes();
            int position = GameRandom.Range(1, available.Count - 1);
            SkinSet set = GetSkin(available.Count > 0 ? available[Math.Clamp(position, 0, available.Count - 1)] : 0, isModificator);
            DressAsBot(set);
            return set;
        }

        /// <summary>
        /// One draw among the characters a modifier's clone may borrow (any available but the first and the last,
        /// never the player's own) that differ from <paramref name="current"/>, dressed as the bot; null when none differs.
        /// </summary>
        public SkinSet GetSkinForModificator(CharacterNames current)
        {
            List<int> available = Game.Rewards.GetAvailableCharactersIndexes();
            int player = PlayerCharacter();
            var candidates = new List<int>(available.Count);
            for (int i = 1; i < available.Count - 1; i++)
                if (available[i] != (int)current && available[i] != player) candidates.Add(available[i]);
            if (candidates.Count == 0) return null;
            SkinSet set = GetSkin(candidates[GameRandom.Range(0, candidates.Count)], true);
            DressAsBot(set);
            return set;
        }

        /// <summary>The fixed opponent when one is set (not for a modifier), else the character, moved off the player's own.</summary>
        public SkinSet GetSkin(int charIndex, bool isModificator)
        {
            ConfigurationFindMatch fixedOpponent = Game.ConfigStorage?.ConfigurationFindMatch;
            if (fixedOpponent != null && fixedOpponent.StatusFixedFindChar && !isModificator)
            {
                Prefs.Write(OPPONENT_CHARACTER, fixedOpponent.CharacterNamesFind);
                return CatalogueSet(fixedOpponent.CharacterNamesFind);
            }
            charIndex = ChangeAiSkinIfEqualCharacter(charIndex);
            Prefs.Write(OPPONENT_CHARACTER, charIndex);
            return Wins() <= WINS_FOR_COLLECTION_SET
                ? _charactersCollection?.GetCharacterSkinSet((CharacterNames)charIndex)
                : CatalogueSet(charIndex);
        }

        public int GetRandomCharNameByMatch()
        {
            int wins = Wins();
            if (wins < MATCH_COUNT_SIMPLE) return (int)GetRandomCharacterNameOnRarity(RareDataConfig.RareType.Simple);
            if (wins < MATCH_COUNT_RARE) return (int)GetRandomCharacterNameOnMoreRarity(RareDataConfig.RareType.Simple, RareDataConfig.RareType.Rare);
            int k = GetSpecialSkinIndex();
            if (k < 0) return 0;
            List<int> available = Game.Rewards.GetAvailableCharactersIndexes();
            return available.Count == 0 ? k : Math.Min(k, available[^1]);
        }

        public CharacterNames GetRandomCharacterNameOnRarity(RareDataConfig.RareType type) =>
            Pick(_rareDataConfig?.GetCharactersNamesByRare(type), null);

        public CharacterNames GetRandomCharacterNameOnMoreRarity(RareDataConfig.RareType first, RareDataConfig.RareType second) =>
            Pick(_rareDataConfig?.GetCharactersNamesByRare(first), _rareDataConfig?.GetCharactersNamesByRare(second));

        // One uniform draw over the two lists read as one.
        private static CharacterNames Pick(List<CharacterNames> first, List<CharacterNames> second)
        {
            int a = first?.Count ?? 0, b = second?.Count ?? 0;
            if (a + b == 0)
            {
                CustomLog.SendWarning("SkinChangeDoll: an empty rarity list; Rookie plays.");
                return CharacterNames.Rookie;
            }
            int k = GameRandom.Range(0, a + b);
            return k < a ? first[k] : second[k - a];
        }

        /// <summary>
        /// Deals every available character once before any repeats; right after a refill the last one dealt can
        /// come again at once.
        /// </summary>
        public int GetSpecialSkinIndex()
        {
            if (_aiSkinsToUse.Count > 0) _aiSkinsToUse.Remove(_lastUsedSkin);
            if (_aiSkinsToUse.Count == 0) _aiSkinsToUse.AddRange(Game.Rewards.GetAvailableCharactersIndexes());
            if (_aiSkinsToUse.Count == 0) return -1;
            _lastUsedSkin = _aiSkinsToUse[GameRandom.Range(0, _aiSkinsToUse.Count)];
            return _lastUsedSkin;
        }

        /// <summary>The player's own character steps one place along the available list; any other stays.</summary>
        public int ChangeAiSkinIfEqualCharacter(int character)
        {
            if (character != PlayerCharacter()) return character;
            List<int> available = Game.Rewards.GetAvailableCharactersIndexes();
            if (available.Count == 0) return character;
            int position = Math.Max(0, available.IndexOf(character));
            position = GetDirection(character) == 1
                ? (position - 1 + available.Count) % available.Count
                : (position + 1) % available.Count;
            return available[position];
        }

        public int GetDirection(int character)
        {
            int wins = Wins();
            int rookie = Game.Rewards.GetCharIndexByName(CharacterNames.Rookie);
            if (wins < WINS_FOR_BARBER_TURN) return character == Game.Rewards.GetCharIndexByName(CharacterNames.Jolly) && character != rookie ? 1 : 0;
            if (wins < WINS_FOR_RANDOM_TURN) return character == Game.Rewards.GetCharIndexByName(CharacterNames.Barber) && character != rookie ? 1 : 0;
            return GameRandom.Range(0, 2);
        }

        /// <summary>The character's own melee weapon.</summary>
        public int GetSpecialWeaponIndex(int character) =>
            (int)(_characterWeaponCollection?.GetWeaponIndex((CharacterNames)character) ?? Weapon.Club);

        private void DressAsBot(SkinSet set) => set?.SetEnemySkin(GetSkinWithWeapon(set, GetSpecialWeaponIndex((int)set.GetCharacterName())));

        private static SkinSet CatalogueSet(int index) => Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, index);

        private static int PlayerCharacter() => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;

        private static int Wins() => GetData.IsInitialized ? GetData.Get<MatchData>().GetIntData(MatchStatus.Win) : 0;
    }
}
