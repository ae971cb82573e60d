using combat;
using configs.Constants;
using core.eventsystem;
using data.configs;
using match;

namespace boosts.modifiers
{
    /// <summary>
    /// Each of the bot's melee hits cuts the player's maximum health by a share of its start value, at most five
    /// times, until the player scores.
    /// </summary>
    public sealed class DecreasePlayerHealth : BaseModifier
    {
        public const int MAX_DECREASE_COUNT = 5;

        private readonly int _percent;
        private float _startPlayerHealth;
        private float _decreaseValue;
        private float _startScaledHealth;
        private int _decreaseCount;
        private ColorCorrectionInfo _colorCorrectionInfo = PlayerTint.Pulse();
        private readonly ColorCorrectionInfo _defaultColor = PlayerTint.Default();
        private readonly Subscriptions _subs = new();

        public DecreasePlayerHealth(SimplePercentData data) => _percent = data.Percent;

        public override ModifierKind Kind => ModifierKind.DecreasePlayerHealth;

        public override bool NeedPlayer => true;

        public int DecreaseCount => _decreaseCount;

        public override void Apply()
        {
            base.Apply();
            _subs.Clear();
            _subs.On<BasicCharacter>(CombatEvents.ON_MELEE, DecreaseHealth)
                .On(ScorePanelEvents.GOAL_LEFT, SetStartHealth);
            _colorCorrectionInfo = PlayerTint.Pulse();
        }

        public override void Disable()
        {
            bool wasApplied = _matchActive;
            base.Disable();
            _subs.Clear();
            // The lobby disables modifiers that never ran: nothing of theirs is on the player to undo.
            if (wasApplied) SetStartHealth();
        }

        public void DecreaseHealth(BasicCharacter character)
        {
            if (character == null || character != _player || _decreaseCount >= MAX_DECREASE_COUNT) return;
            BaseCombatController combat = _player.CombatController;
            if (combat == null) return;
            if (_decreaseValue == 0f) InitValues();
            combat.IncreasedOneStat(CharacterStats.StatType.Health, StepFactor());
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_REDUCED_EVENT, 1f - GetPercent());
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_SET_BLOCK_EVENT, 1f - GetPercent());
            EventManager<ColorCorrectionInfo>.Invoke(ParticleEvents.CHANGE_CHARACTER_COLOR, _colorCorrectionInfo);
            _decreaseCount++;
        }

        /// <summary>The player scored (or the modifier ends): the block goes, the tint goes, the stats come back.</summary>
        public void SetStartHealth()
        {
            EventManager.Invoke(CombatEvents.RESET_BLOCK);
            EventManager.Invoke(CombatEvents.REDUCED_HEAL_RESET_EVENT);
            EventManager<ColorCorrectionInfo>.Invoke(ParticleEvents.CHANGE_CHARACTER_COLOR, _defaultColor);
            _player?.CombatController?.ReturnDefaultStat();
            _decreaseCount = 0;
        }

        public void InitValues()
        {
            _startPlayerHealth = MaxHealth;
            _startScaledHealth = _player.CharacterParameters?.GetStandardParameters().Health ?? 0f;
        }

        /// <summary>The next step as a factor of the maximum now: 1 minus the start's share over the health left.</summary>
        public float GetPercent()
        {
            float health = MaxHealth;
            if (health <= 0f) return 1f;
            _decreaseValue = _startPlayerHealth * _percent / health;
            return 1f - _decreaseValue / 100f;
        }

        // Only the level's base health is scaled (the upgrade steps stay), and the stat is kept in whole numbers:
        // the factor aims at the start's base health minus one share of the start maximum per counted hit, so
        // neither the level nor the rounding of earlier steps moves the steps.
        private float StepFactor()
        {
            float scaled = _player.CharacterParameters?.GetStandardParameters().Health ?? 0f;
            if (scaled <= 0f) return 1f;
            float target = _startScaledHealth - (_decreaseCount + 1) * _startPlayerHealth * _percent / 100f;
            return MathF.Max(0f, target / scaled);
        }

        private float MaxHealth => _player?.CharacterParameters?.GetHealth() ?? 0f;
    }
}
