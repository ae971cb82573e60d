using progression;
using data.catalogue;
using data.configs;
using data.save;
using match;
using platform.engine;
using platform.ui;

namespace bots.find_opponent
{
    /// <summary>One bar of the stat comparison: a filled image whose fill is the player's share.</summary>
    public sealed class ComparisonStatsSlot : Behaviour
    {
        public Image _fill;

        public float Fill => _fill?.FillAmount ?? 0f;

        public void Show(float fill)
        {
            if (_fill != null) _fill.FillAmount = fill;
            GameObject.SetActive(true);
        }

        public void Hide() => GameObject.SetActive(false);
    }

    /// <summary>
    /// Bars that weigh the player's chosen character at its level against the same character's base values:
    /// health, speed, shot power and melee power, each filled to the player's share of the two.
    /// </summary>
    public sealed class ComparisonStatsVisualHolder : Behaviour
    {
        public const int HEALTH_SLOT = 0;
        public const int SPEED_SLOT = 1;
        public const int SHOT_POWER_SLOT = 2;
        public const int MELEE_POWER_SLOT = 3;

        public List<ComparisonStatsSlot> _statsSlots = new();
        public CharacterParameters _playerParameters;
        public CharacterStats _enemyStats;

        protected internal override void OnDisable()
        {
            for (int i = 0; i < _statsSlots.Count; i++) _statsSlots[i]?.Hide();
        }

        public void TryUpdateComparisonStatsVisual()
        {
            var character = GetData.IsInitialized ? (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : CharacterNames.Rookie;
            CharacterStats stats = MatchConfig.CharacterStats?.ForCharacter(character);
            if (stats == null)
            {
                core.logging.CustomLog.SendWarning("ComparisonStatsVisualHolder: no stats for " + character + "; the comparison is left as it was.");
                return;
            }
            _playerParameters = new CharacterParameters(stats, character);
            _enemyStats = stats;
            ShowSlot(HEALTH_SLOT, _playerParameters.GetHealth(), _enemyStats.Health);
            ShowSlot(SPEED_SLOT, _playerParameters.GetSpeed(), _enemyStats.MovementSpeed);
            ShowSlot(SHOT_POWER_SLOT, _playerParameters.GetShotPower(), _enemyStats.ShotPower);
            ShowSlot(MELEE_POWER_SLOT, _playerParameters.GetMeleePower(), _enemyStats.MeleeCombatPower);
        }

        /// <summary>The player's share of the two values; nothing to weigh shows an empty bar.</summary>
        public static float Share(float player, float baseValue)
        {
            float sum = player + baseValue;
            return sum > 0f && float.IsFinite(sum) ? Math.Clamp(player / sum, 0f, 1f) : 0f;
        }

        private void ShowSlot(int index, float player, float baseValue)
        {
            if (index < _statsSlots.Count) _statsSlots[index]?.Show(Share(player, baseValue));
        }
    }
}
