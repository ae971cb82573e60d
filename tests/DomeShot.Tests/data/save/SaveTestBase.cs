/*
 * Gives save tests a headless host, settings they can change mid-run and a list of analytics
 * lines. Constructing the base class creates the host, then makes the settings and the recorder
 * current, then steps the host. A test then calls Start to load a registry from the preferences
 * and checks the outcome through StoredText, LogText or Reports.
 */
using data.catalogue;
using data.configs;
using data.save;
using platform.storage;

namespace DomeShot.Tests.Data.Save
{
    /// <summary>Configuration the tests can change while a game runs; the shipped catalogue, rarities and roads.</summary>
    internal sealed class TestSaveSettings : ISavedDataSettings
    {
        /// <summary>
        /// Static, so test instances share it; assign a new object to a settable property instead
        /// of editing the one it holds.
        /// </summary>
        private static readonly BuiltInSavedDataSettings Shipped = new();

        /// <summary>
        /// Has no setter, but is built anew per instance, so a test can edit its values in place.
        /// </summary>
        public GameplayConfig Gameplay { get; } = new()
        {
            PlayerSettings = new PlayerSettings { MatchHistoryNumber = 5 },
            WinStrikeConfig = new WinStrikeConfig { MatchToUnlock = 5 },
            TokensConfig = new TokensConfig { TotalTokensLimit = 120 },
            PlayerFatalityValues = new PlayerFatalityValues { FatalityPointsMaxAmount = 10 },
        };

        public GloryRoadRewardsConfig GloryRoad { get; set; } = Shipped.GloryRoad;
        public LeaguesConfig Leagues => Shipped.Leagues;
        public RareDataConfig Rarity { get; set; } = Shipped.Rarity;
        public GameRewards Catalogue { get; set; } = Shipped.Catalogue;
        public bool RemoteConfigsLoaded { get; set; } = true;
    }

    /// <summary>Every analytics report, in order.</summary>
    internal sealed class RecordingAnalytics : ISaveAnalytics
    {
        public readonly List<string> Lines;

        public RecordingAnalytics(List<string> lines) => Lines = lines;

        /// <summary>
        /// The increment is left out of the line: name "coins", value 5 and increment 2 give
        /// "property coins 5".
        /// </summary>
        public void SetUserProperty(string propertyName, object value, object increment) => Lines.Add($"property {propertyName} {value}");
        public void OnLevelUp(int newLevel) => Lines.Add($"level up {newLevel}");
        public void ClearPlayerProperties() => Lines.Add("clear properties");
    }

    /// <summary>A headless run with the test configuration and a recording analytics reporter.</summary>
    public abstract class SaveTestBase : IDisposable
    {
        internal readonly TestHost Host = new();
        internal readonly TestSaveSettings Settings = new();
        internal readonly List<string> Reports = new();

        protected SaveTestBase()
        {
            SavedDataSettings.Current = Settings;
            // The recorder appends to the same list, so Reports grows as the game reports.
            SaveAnalytics.Current = new RecordingAnalytics(Reports);
            Host.Step();
        }

        internal static string StoredText => Preferences.GetString(JsonToPrefsSerializer.SAVE);

        internal string LogText
        {
            get
            {
                string path = Path.Combine(Host.DataFolder, "domeshot.log");
                // Before a log file exists this yields empty text instead of throwing.
                return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
            }
        }

        /// <summary>A registry loaded from the preferences as they are now.</summary>
        internal static SavedData Start(out bool isNewGame)
        {
            var registry = new SavedData();
            isNewGame = registry.Initialize();
            return registry;
        }

        internal static SavedData Start() => Start(out _);

        /// <summary>
        /// An override must call the base, or the host stays undisposed.
        /// </summary>
        public virtual void Dispose()
        {
            Host.Dispose();
        }
    }
}
