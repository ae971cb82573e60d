using data.catalogue;
using data.configs;
using platform.engine;

namespace data.save
{
    /// <summary>
    /// The configuration the saved records consult: the gameplay tuning, the glory road, the leagues, the
    /// character rarities and the catalogue. The remote configuration installs a source that follows fetched
    /// values; until then the built-in files serve.
    /// </summary>
    public interface ISavedDataSettings
    {
        GameplayConfig Gameplay { get; }
        GloryRoadRewardsConfig GloryRoad { get; }
        LeaguesConfig Leagues { get; }
        RareDataConfig Rarity { get; }

        /// <summary>The item catalogue, initialised; the boosters' new-game stock follows its booster collection.</summary>
        GameRewards Catalogue { get; }

        /// <summary>Whether a complete configuration (built-in, cached or fetched) is in place.</summary>
        bool RemoteConfigsLoaded { get; }
    }

    /// <summary>The configuration source of the saved records.</summary>
    public static class SavedDataSettings
    {
        private sealed class Source { public ISavedDataSettings Current; }

        private static Source S => EngineRuntime.Current.GetOrCreate(static () => new Source());

        /// <summary>The source of this run; the built-in files until another is installed (null goes back to them).</summary>
        public static ISavedDataSettings Current
        {
            get => S.Current ??= new BuiltInSavedDataSettings();
            set => S.Current = value;
        }

        public static GameplayConfig Gameplay => Current.Gameplay ?? EmptyGameplay;

        private static readonly GameplayConfig EmptyGameplay = new();

        /// <summary>How many characters the per-character lists hold: every member of <see cref="CharacterNames"/>, or more when the catalogue has more.</summary>
        public static int CharactersCount
        {
            get
            {
                GameRewards catalogue = Current.Catalogue;
                int inCatalogue = catalogue?.GetItemsCount(RewardCollectionType.Character) ?? 0;
                return Math.Max(inCatalogue, CharacterNameTexts.Count);
            }
        }

        public static int MatchHistoryNumber => Gameplay.PlayerSettings?.MatchHistoryNumber ?? 0;
        public static int WinStreakMatchToUnlock => Gameplay.WinStrikeConfig?.MatchToUnlock ?? 0;
        public static int TotalTokensLimit => Gameplay.TokensConfig?.TotalTokensLimit ?? 0;
        public static int FatalityPointsMaxAmount => Gameplay.PlayerFatalityValues?.FatalityPointsMaxAmount ?? 0;
    }

    /// <summary>The configuration shipped with the game, read once.</summary>
    public sealed class BuiltInSavedDataSettings : ISavedDataSettings
    {
        private GameplayConfig gameplay;
        private GloryRoadRewardsConfig gloryRoad;
        private LeaguesConfig leagues;
        private RareDataConfig rarity;
        private GameRewards catalogue;
        private bool catalogueRead;

        public GameplayConfig Gameplay => gameplay ??= ConfigAssets.LoadOrEmpty<GameplayConfig>(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG);
        public GloryRoadRewardsConfig GloryRoad => gloryRoad ??= ConfigAssets.LoadOrEmpty<GloryRoadRewardsConfig>(ConfigConstants.LocalConfigName.GLORY_ROAD_REWARDS_NAME);
        public LeaguesConfig Leagues => leagues ??= ConfigAssets.LoadOrEmpty<LeaguesConfig>(ConfigConstants.LocalConfigName.LEAGUES_CONFIG);
        public RareDataConfig Rarity => rarity ??= RareDataConfig.LoadBuiltIn();

        public GameRewards Catalogue
        {
            get
            {
                if (catalogueRead) return catalogue;
                catalogueRead = true;
                // The game's catalogue, once the start-up has initialised it: the same file, read once.
                if (core.Game.Rewards is { IsInitialized: true } game) return catalogue = game;
                catalogue = GameRewards.LoadBuiltIn();
                catalogue?.Initialize();
                return catalogue;
            }
        }

        public bool RemoteConfigsLoaded => true;
    }

    /// <summary>The member names of <see cref="CharacterNames"/> by value, made once.</summary>
    public static class CharacterNameTexts
    {
        private static readonly string[] Names = MakeNames();

        public static int Count => Names.Length;

        /// <summary>The member name of the character with that value; its number as text past the enumeration.</summary>
        public static string Of(int value) =>
            value >= 0 && value < Names.Length ? Names[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        private static string[] MakeNames()
        {
            CharacterNames[] values = Enum.GetValues<CharacterNames>();
            int max = 0;
            for (int i = 0; i < values.Length; i++) max = Math.Max(max, (int)values[i]);
            var names = new string[max + 1];
            for (int i = 0; i <= max; i++) names[i] = Enum.IsDefined((CharacterNames)i) ? ((CharacterNames)i).ToString() : i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return names;
        }
    }
}
