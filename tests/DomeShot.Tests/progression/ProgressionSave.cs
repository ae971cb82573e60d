/*
 * Gives the progression tests a host, a set of fresh saved records and a simple level table. The
 * constructor fills each record with defaults, loads it from an empty Save and registers it with
 * GetData. Tests can then write through the fields here while game code reads the same objects
 * through GetData. Coins, Own and Model are shortcuts over those records.
 */
using data.catalogue;
using data.configs;
using data.save;

namespace DomeShot.Tests.Progression
{
    /// <summary>
    /// A test host with the saved records the progression reads (points, levels, coins, owned characters, ranks)
    /// and a level table of ten 100-point levels above level 1, level L costing 10 × L coins.
    /// </summary>
    public sealed class ProgressionSave : IDisposable
    {
        /// <summary>
        /// Field initializers run in the order they are written, so the host exists before the
        /// records and the table are built. Keep it first.
        /// </summary>
        public readonly TestHost Host = new();
        public readonly PowerPointsData Points = new();
        public readonly LevelPowerData Levels = new();
        public readonly BankData Bank = new();
        public readonly PlayerData Player = new();
        public readonly CollectionsData Collections = new();
        public readonly RankData Ranks = new();
        public readonly LevelConditionsConfig Table = HundredPointLevels();

        public ProgressionSave()
        {
            var records = new global::data.save.Data[] { Points, Levels, Bank, Player, Collections, Ranks };
            var registry = new Dictionary<Type, global::data.save.Data>();
            foreach (global::data.save.Data record in records)
            {
                // Defaults come before loading, so that the load from an empty save works on a
                // record that is already filled in.
                record.InitializeDefaultData(null);
                record.GetLoadedData(new Save());
                // Keyed by the runtime type, because GetData finds a record by the type the caller
                // asks for.
                registry[record.GetType()] = record;
            }
            GetData.Initialize(registry);
        }

        public static LevelConditionsConfig HundredPointLevels()
        {
            var table = new LevelConditionsConfig { LevelConditions = new Dictionary<int, LevelConditions>() };
            // The points are steps, so level 2 starts at 100, level 3 at 200 and level 11 at 1000.
            // Expected values in the tests rest on these sums.
            for (int level = 1; level <= 11; level++)
                table.LevelConditions[level] = new LevelConditions { PowerPoints = level == 1 ? 0 : 100, Coins = level == 1 ? 0 : 10 * level };
            return table;
        }

        public int Coins
        {
            get => GetData.GetInt<BankData>(BankDataType.Coins);
            // The bank is changed by a difference, so the setter turns a target into one: going
            // from 30 to 100 adds 70, and a lower target adds a negative amount.
            set => GetData.Get<BankData>().IncrementIntData(BankDataType.Coins, value - Coins);
        }

        public void Own(params CharacterNames[] characters)
        {
            // Nothing is written back afterwards, so this works only as long as the list returned
            // is the record's own. Characters already present are skipped to avoid duplicates.
            List<int> open = Collections.GetOpenCharacters();
            foreach (CharacterNames c in characters)
                if (!open.Contains((int)c)) open.Add((int)c);
        }

        /// <summary>
        /// Uses the 100-point table above. Tests that need the shipped thresholds have to build
        /// their own model.
        /// </summary>
        public progression.PowerPoints Model(CharacterNames character) => new(Points, Table, Levels, character);

        public void Dispose() => Host.Dispose();
    }
}
