using configs.Constants;
using core.coroutines;
using core.eventsystem;
using data.configs;
using match;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>The bot gains a share of the player's health for the match, and the score panel shows the longer bar.</summary>
    public sealed class IncreaseBotHealth : BaseModifier
    {
        public const float HIDE_BAR_DELAY = 3f;

        private readonly int _healthPercent;
        private readonly Action _hideBar = static () => EventManager<bool>.Invoke(ScorePanelEvents.HAS_INCREASED_HEALTH, false);

        public IncreaseBotHealth(SimplePercentData data) => _healthPercent = data.Percent;

        public override ModifierKind Kind => ModifierKind.IncreaseBotHealth;
        public override bool NeedBot => true;
        public override bool NeedPlayer => true;

        /// <summary>The factor on the bot's health: P % of the player's health added to the bot's own.</summary>
        public float Factor()
        {
            float playerHealth = _player?.CombatController?.GetHealthByCharacter() ?? 0f;
            CharacterStats stats = _bot?.CharacterStats;
            float botHealth = stats == null ? 0f : stats.GetDefaultCharacterHealth(_bot.CharacterName);
            if (botHealth <= 0f && stats != null) botHealth = stats.Health;
            if (botHealth <= 0f) return 1f;
            return 1f + _healthPercent * playerHealth / (100f * botHealth);
        }

        public override void Apply()
        {
            base.Apply();
            if (_bot?.CombatController == null) return;
            _bot.CombatController.IncreasedOneStat(CharacterStats.StatType.Health, Factor());
            EventManager<bool>.Invoke(ScorePanelEvents.HAS_INCREASED_HEALTH, true);
        }

        public override void Disable()
        {
            base.Disable();
            _bot?.CombatController?.ReturnDefaultStat();
            CoroutineHandler.CallActionWithDelay(HIDE_BAR_DELAY, _hideBar);
        }
    }
}
