using data.catalogue;
using platform.engine;

namespace tower.screens
{
    /// <summary>One boss's figure lift on the selection cards and on the boss card.</summary>
    public sealed class TowerAvatarOffset
    {
        public CharacterNames Character;
        /// <summary>Reference pixels the figure rises on a selection card.</summary>
        public float SelectionY;
        /// <summary>Reference pixels the figure rises on the boss card; 0 leaves it in place.</summary>
        public float BossCardY;
    }

    /// <summary>The tower screens' timings and the figure lifts of the bosses whose hair or headgear stands tall.</summary>
    public sealed class TowerScreenValues
    {
        public const string PATH = "dataFiles/towerScreensConfig";

        public float CardSwitchSeconds = 0.6f;
        public float ModTypingSeconds = 0.6f;
        public float HealSeconds = 0.3f;
        public List<TowerAvatarOffset> AvatarOffsets = new();

        private sealed class Loaded { public TowerScreenValues Value; }

        public static TowerScreenValues Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= data.configs.ConfigAssets.LoadOrEmpty<TowerScreenValues>(PATH);
            }
        }

        public TowerAvatarOffset OffsetOf(CharacterNames character)
        {
            if (AvatarOffsets == null) return null;
            foreach (TowerAvatarOffset offset in AvatarOffsets)
                if (offset != null && offset.Character == character) return offset;
            return null;
        }
    }
}
