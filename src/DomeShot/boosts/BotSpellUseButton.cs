/*
 * Turns a click into a MAGIC_SPELL_BOT_USE event carrying the last spell id received, so the
 * button needs no reference to the bot; CheatBotSpellController listens for that event and does
 * the casting.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using platform.ui;

namespace boosts
{
    /// <summary>The test builds' button that makes the bot fire the boost the debug panel chose.</summary>
    public sealed class BotSpellUseButton : Behaviour
    {
        public Button _buttonSpellUse;
        public SpellId _spellId;

        private readonly Subscriptions _subs = new();
        private Action _onClick;

        protected internal override void Awake()
        {
            _onClick = UseSpell;
            // The click is hooked only if _buttonSpellUse is already set when Awake runs.
            _buttonSpellUse?.OnClick.AddListener(_onClick);
        }

        /// <summary>
        /// Choices are heard only while the button is enabled; _spellId keeps its last value across
        /// hiding.
        /// </summary>
        protected internal override void OnEnable() => _subs.On<SpellId>(MagicSpellEvents.MAGIC_SPELL_BOT_SETUP, Remember);

        protected internal override void OnDisable() => _subs.Clear();

        protected internal override void OnDestroy() => _buttonSpellUse?.OnClick.RemoveListener(_onClick);

        private void Remember(SpellId id) => _spellId = id;

        private void UseSpell() => EventManager<SpellId>.Invoke(MagicSpellEvents.MAGIC_SPELL_BOT_USE, _spellId);
    }
}
