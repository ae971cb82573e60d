using configs.Constants;
using System.Text.Json.Serialization;
using core.eventsystem;
using core.logging;
using daily.tasks;
using data.catalogue;
using data.configs;
using platform.engine;
using services.analytics;

namespace daily.rewards
{
    /// <summary>One reward asset as the data file writes it; the fields a kind does not use stay empty.</summary>
    public sealed class DailyTaskRewardAssetData
    {
        public string Id;
        public string Kind;
        public DailyTaskRewardDataType DataType;
        public DailyTaskRewardType RewardType;
        public string Sprite;
        public int Count;
        public BoxDataType Box;
        public List<SpellId> Spells;
        public List<CharacterNames> Characters;
        public List<string> Icons;
        public int PowerPointCount;
        public int Location;
    }

    /// <summary>
    /// The registry of the run's reward assets: made once from the data file, found by id or by data kind. The
    /// assets are shared, so what a grant leaves on one (a drawn booster, a source) the next user sees.
    /// </summary>
    public sealed class DailyTaskRewardDataController
    {
        public const string PATH = "DailyTaskRewards";

        public List<DailyTaskRewardAssetData> Assets = new();

        [JsonIgnore] public readonly List<DailyTaskReward> _dailyTaskRewards = new();
        [JsonIgnore] public readonly List<DailyTaskRewardBooster> _dailyTaskRewardBoosters = new();
        [JsonIgnore] private readonly Dictionary<string, DailyTaskReward> byId = new(StringComparer.Ordinal);

        private sealed class Holder { public DailyTaskRewardDataController Registry; }

        /// <summary>The run's registry, read from the built-in file on first use.</summary>
        public static DailyTaskRewardDataController Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Registry ??= FromData(ConfigAssets.LoadOrEmpty<DailyTaskRewardDataController>(PATH));
            }
        }

        /// <summary>Kinds by the names the data file uses: a closed table, never a type looked up by name.</summary>
        private static readonly Dictionary<string, Func<DailyTaskRewardAssetData, DailyTaskReward>> Kinds = new(StringComparer.Ordinal)
        {
            ["Coin"] = _ => new DailyTaskRewardCoin(),
            ["Crystal"] = _ => new DailyTaskRewardCrystal(),
            ["FatalityPoint"] = _ => new DailyTaskRewardFatalityPoint(),
            ["Token"] = _ => new DailyTaskRewardToken(),
            ["Booster"] = d => d.Spells is { Count: > 0 } ? new DailyTaskRewardBooster(d.Spells[0]) : new DailyTaskRewardBooster { _hasBooster = false },
            ["RandomBooster"] = d => new DailyTaskRewardRandomBooster { _boosterItem = d.Spells ?? new List<SpellId>() },
            ["Box"] = d => new DailyTaskRewardBox { _boxDataType = d.Box },
            ["Character"] = d => new DailyTaskRewardCharacter
            {
                _characterNames = d.Characters ?? new List<CharacterNames>(),
                _charIcon = d.Icons ?? new List<string>(),
                _powerPointCount = d.PowerPointCount,
            },
            ["PowerPoint"] = _ => new DailyTaskRewardPowerPoint(),
            ["Location"] = d => new DailyTaskRewardLocation { _locationIndex = d.Location },
            ["Boost"] = _ => new DailyTaskRewardBoost(),
        };

        public static DailyTaskRewardDataController FromData(DailyTaskRewardDataController data)
        {
            foreach (DailyTaskRewardAssetData d in data.Assets ?? new List<DailyTaskRewardAssetData>())
            {
                if (d?.Kind == null || !Kinds.TryGetValue(d.Kind, out var make))
                {
                    CustomLog.SendWarning($"DailyTaskRewardDataController: '{d?.Id}' names no reward kind ('{d?.Kind}') and is left out.");
                    continue;
                }
                DailyTaskReward reward = make(d);
                reward.DataType = d.DataType;
                reward.DailyTaskRewardType = d.RewardType;
                reward.RewardSprite = d.Sprite;
                reward._countReward = d.Count;
                data.Add(d.Id, reward);
            }
            return data;
        }

        public void Add(string id, DailyTaskReward reward)
        {
            if (reward is DailyTaskRewardBooster booster) _dailyTaskRewardBoosters.Add(booster);
            else _dailyTaskRewards.Add(reward);
            if (!string.IsNullOrEmpty(id)) byId[id] = reward;
        }

        /// <summary>The asset of an id the configurations name; null (logged) for an unknown id.</summary>
        public DailyTaskReward GetRewardById(string id)
        {
            if (id != null && byId.TryGetValue(id, out DailyTaskReward reward)) return reward;
            CustomLog.SendWarning($"DailyTaskRewardDataController: no reward asset '{id}'.");
            return null;
        }

        /// <summary>The asset of a data kind; none for a kind neither list holds.</summary>
        public DailyTaskReward GetRewardByDataType(DailyTaskRewardDataType type)
        {
            bool booster = type >= DailyTaskRewardDataType.AIGoal && type <= DailyTaskRewardDataType.SwapButton;
            if (booster)
            {
                foreach (DailyTaskRewardBooster b in _dailyTaskRewardBoosters) if (b.DataType == type) return b;
                return null;
            }
            foreach (DailyTaskReward r in _dailyTaskRewards) if (r.DataType == type) return r;
            return null;
        }

        /// <summary>The debug panel's grant; listened to only in test builds.</summary>
        public static Subscriptions ListenToCheats(Subscriptions receipt)
        {
            if (debug.ReleaseState.IsRelease) return receipt;
            return receipt.On<(DailyTaskRewardDataType type, int countReward)>(CheatEvent.ADD_DAILY_EVENT_REWARD,
                p => Current.GetRewardByDataType(p.type)?.GetReward(p.countReward, RewardSource.Daily_Task));
        }
    }
}
