using System.Collections;
using combat;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using data.configs;
using match;

namespace boosts.modifiers
{
    /// <summary>
    /// Each of the bot's melee hits empties the player's super-kick filling and infects the player for a while: with
    /// n infections running, all its stats are the start stats times 1 - P/100 x n, and the start stats exactly
    /// when none runs.
    /// </summary>
    public sealed class InfectiveKick : BaseModifier
    {
        // With many strong infections the factor would reach zero: a player keeps a tenth of its stats.
        private const float MIN_FACTOR = 0.1f;

        private readonly float _statsPercent;
        private readonly int _effectTime;
        private readonly int _maxInfectionCount;
        private CharacterStats _startStats;
        private float _startPlayerHealth;
        private int _currentKickCount;
        // The infections the stats are set for now; after Disable none, though some may still be running.
        private int _appliedInfections;
        private ColorCorrectionInfo _colorCorrectionInfo = PlayerTint.Pulse();
        private readonly ColorCorrectionInfo _defaultColor = PlayerTint.Default();
        private readonly Subscriptions _subs = new();

        public InfectiveKick(InfectiveData data)
        {
            _statsPercent = data.StatsPercent;
            _effectTime = data.EffectTime;
            _maxInfectionCount = data.MaxInfectionKickCount;
        }

        public override ModifierKind Kind => ModifierKind.InfectiveKick;

        public override bool NeedPlayer => true;

        public int CurrentKickCount => _currentKickCount;

        public override void Apply()
        {
            base.Apply();
            _startPlayerHealth = _player?.CharacterParameters?.GetHealth() ?? 0f;
            _startStats = _player?.CombatController?.GetCharStat(false)?.Clone();
            _appliedInfections = 0;
            _subs.Clear();
            _subs.On<BasicCharacter>(CombatEvents.ON_MELEE, OnKickPlayer);
            _colorCorrectionInfo = PlayerTint.Pulse();
        }

        // Running infections are left to end by themselves; each puts the stats where the ones left want them.
        public override void Disable()
        {
            bool wasApplied = _matchActive;
            base.Disable();
            _subs.Clear();
            if (wasApplied) SetInfection(0);
        }

        public void OnKickPlayer(BasicCharacter character)
        {
            if (character == null || character != _player) return;
            EventManager.Invoke(ModificatorEvents.RESET_SUPER_KICK_FILLING);
            if (_currentKickCount >= _maxInfectionCount) return;
            CoroutineHandler.StartRoutine(LowStatsRoutine());
            EventManager<bool>.Invoke(ParticleEvents.CHANGE_INFECTIVE_PARTICLES, true);
        }

        public IEnumerator LowStatsRoutine()
        {
            _currentKickCount++;
            SetInfection(_currentKickCount);
            float share = 1f - GetPercentForHealth();
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_REDUCED_EVENT, share);
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_SET_BLOCK_EVENT, share);
            TryChangePlayerColor();
            yield return ModifierWaits.For(_effectTime);
            _currentKickCount--;
            SetInfection(_matchActive ? _currentKickCount : 0);
            if (_currentKickCount != 0) yield break;
            EventManager<bool>.Invoke(ParticleEvents.CHANGE_INFECTIVE_PARTICLES, false);
            EventManager.Invoke(CombatEvents.RESET_BLOCK);
            EventManager.Invoke(CombatEvents.REDUCED_HEAL_RESET_EVENT);
            TryChangePlayerColor();
        }

        /// <summary>The factor on the start stats with n infections running.</summary>
        public float GetDecreasePercent(int infections) =>
            infections <= 0 ? 1f : MathF.Max(MIN_FACTOR, 1f - _statsPercent / 100f * infections);

        public float GetPercentForHealth()
        {
            float health = _player?.CharacterParameters?.GetHealth() ?? 0f;
            return health <= 0f ? 1f : 1f - _startPlayerHealth * _statsPercent / health / 100f;
        }

        public void TryChangePlayerColor()
        {
            if (_currentKickCount == 1) EventManager<ColorCorrectionInfo>.Invoke(ParticleEvents.CHANGE_CHARACTER_COLOR, _colorCorrectionInfo);
            else if (_currentKickCount == 0) EventManager<ColorCorrectionInfo>.Invoke(ParticleEvents.CHANGE_CHARACTER_COLOR, _defaultColor);
        }

        /// <summary>
        /// Puts the stats at the start stats times the factor of the infections now running, and moves the health by
        /// the change of that factor: an infection takes its share of the health and gives it back when it ends.
        /// </summary>
        private void SetInfection(int now)
        {
            BaseCombatController combat = _player?.CombatController;
            if (combat == null || _startStats == null) return;
            float from = GetDecreasePercent(_appliedInfections);
            _appliedInfections = now;
            combat.SetCharacterStat(_startStats.Clone());
            // Scales every stat and the melee power from the start stats, and moves the health as if from them too.
            combat.IncreasedStat(GetDecreasePercent(now));
            CharacterStats infected = combat.GetCharStat(false);
            // Gives back what the infections before took, so the health moves only by the change.
            combat.IncreasedOneStat(CharacterStats.StatType.Health, 2f - from);
            // Without infections the start stats themselves, not a rounded product of them.
            combat.SetCharacterStat(now == 0 ? _startStats.Clone() : infected);
        }
    }
}
