using System.Text.Json.Serialization;
using core.logging;
using data.configs;
using platform.engine;

namespace tower
{
    /// <summary>One league's tower in the distributor.</summary>
    public sealed class DistributorItem
    {
        public LeaguesType LeaguesType;
        public Tower Tower = new();
    }

    /// <summary>The tower of every league, read from the built-in file once per run.</summary>
    public sealed class TowerDistributorData
    {
        public const string PATH = "dataFiles/TowerDistributorData";

        public DistributorItem[] _distributorItems = Array.Empty<DistributorItem>();

        [JsonIgnore] public IReadOnlyList<DistributorItem> DistributorItems => _distributorItems ?? Array.Empty<DistributorItem>();
        [JsonIgnore] public int GetCountTower => DistributorItems.Count;

        private sealed class Holder { public TowerDistributorData Data; }

        /// <summary>The run's towers; editor-made assets live for the whole run.</summary>
        public static TowerDistributorData Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Data ??= ConfigAssets.LoadOrEmpty<TowerDistributorData>(PATH);
            }
            set => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Data = value;
        }

        /// <summary>The league's tower; the first entry's for a league without one (logged), an empty tower when there are none.</summary>
        public Tower GetTowerInLeague(LeaguesType league)
        {
            foreach (DistributorItem item in DistributorItems)
                if (item != null && item.LeaguesType == league) return item.Tower ?? new Tower();
            if (DistributorItems.Count == 0 || DistributorItems[0] == null)
            {
                CustomLog.SendWarning($"TowerDistributorData: no towers at all, {league} gets an empty one.");
                return new Tower();
            }
            CustomLog.SendWarning($"TowerDistributorData: no tower for {league}, the first one stands in.");
            return DistributorItems[0].Tower ?? new Tower();
        }
    }
}
