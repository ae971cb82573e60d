using bots;
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using platform.engine;
using platform.storage;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>
    /// A tower run on a test host: the tower controller on an active object, a made-up tower whose opponents name
    /// themselves in their modifier numbers, and a record of what the run sends to the match.
    /// Guard i sends bot health 10 + i; the boss's own modifier is bot speed 50; boss entry j sends melee power j + 1.
    /// </summary>
    internal sealed class TowerRig : IDisposable
    {
        public readonly TestHost Host = new();
        public readonly TowerController Controller;
        public readonly List<(ModifierKind kind, int number)> Created = new();
        public readonly List<ModifierKind> Deleted = new();
        public readonly List<(bool on, int character)> FixedCharacter = new();
        private readonly Subscriptions subs = new();
        private bool lastFixed;

        public TowerRig(int guards = 3, int lives = 3, LeaguesType league = LeaguesType.City, Difficulty difficulty = Difficulty.Hard,
            BossModsLastMatch rule = BossModsLastMatch.AllMods, bool firstModInSecondBattle = false, int bossEntries = -1)
        {
            Tower = MakeTower(guards, lives, difficulty, rule, firstModInSecondBattle, bossEntries < 0 ? lives : bossEntries);
            TowerDistributorData.Current = new TowerDistributorData
            {
                _distributorItems = new[] { new DistributorItem { LeaguesType = league, Tower = Tower } },
            };
            League = league;
            subs.On<BaseModifierData>(ModificatorEvents.CREATE_MODIFIER, d => Created.Add((d.ModifierType, Number(d))))
                .On<ModifierKind>(ModificatorEvents.DELETE_MODIFIER, Deleted.Add)
                .On<bool>(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, v => lastFixed = v)
                .On<int>(ClassEvents.SET_FIXED_FIND_CHAR_ID, c => FixedCharacter.Add((lastFixed, c)));
            Controller = new GameObject("Tower").AddComponent<TowerController>();
            Host.Step();
        }

        public global::tower.Tower Tower { get; }
        public LeaguesType League { get; }

        public int Phase { get => TowerData.GetDataPhase(League); set => TowerData.SaveData(value, League); }

        /// <summary>The tower screen opening: the run is set up and its opponents are drawn on the next frame.</summary>
        public void Open(bool isInstant = false)
        {
            Controller.SetupTower(League, null, isInstant);
            Host.Step();
        }

        /// <summary>Play on the tower screen, then the match coming back with its result.</summary>
        public void PlayAndFinish(bool won)
        {
            Controller.StartMatch();
            EventManager<bool>.Invoke(TowerEvent.END_MATCH, !won);
        }

        public void ClearRecords()
        {
            Created.Clear();
            Deleted.Clear();
            FixedCharacter.Clear();
        }

        public static int Flag(string key) => Preferences.GetInt(key);

        private static int Number(BaseModifierData d) => d is SimplePercentData p ? p.Percent : -1;

        public static OpponentMods Mod(string kind, string field, int value) =>
            new() { Kind = kind, _description = "Test", Values = new Dictionary<string, float> { [field] = value } };

        private static global::tower.Tower MakeTower(int guards, int lives, Difficulty difficulty, BossModsLastMatch rule, bool second, int entries)
        {
            var t = new global::tower.Tower { _towerDifficulty = difficulty };
            for (int i = 0; i < guards; i++)
                t._towerGuardsData._guards.Add(new Opponent
                {
                    _opponentName = (CharacterNames)(1 + i),
                    _opponentModsList = new List<OpponentMods> { Mod("IncreasedHealth", "_increasedHealthPercent", 10 + i) },
                });
            t._towerBossData._boss = new Boss
            {
                _opponentName = CharacterNames.Tornado,
                _countHealth = lives,
                _bossModsLastMatch = rule,
                _firstModInSecondBattle = second,
                _opponentModsList = new List<OpponentMods> { Mod("IncreasedBotSpeed", "_increasedMovementCount", 50) },
                _bossModsList = Enumerable.Range(0, entries).Select(j => Mod("IncreasedPower", "_increasedPowerPercent", j + 1)).ToList(),
            };
            t._towerSaveProgressData = new TowerSaveProgressData { _paymentCurrency = data.save.BankDataType.Coins, _costSaveProgress = 100 };
            return t;
        }

        public void Dispose()
        {
            subs.Clear();
            Host.Dispose();
        }
    }
}
