using boosts;
using match;

namespace bots
{
    /// <summary>
    /// Watches the match for the moments one boost of the bot helps it, and fires it. The spell controller arms
    /// and disarms every deck together; a deck never decides cooldowns.
    /// </summary>
    public abstract class BaseBoostConditionsDeck
    {
        protected readonly BasicCharacter _bot;
        protected readonly BasicCharacter _player;
        protected readonly Ball _ball;
        protected readonly BasicSpell _basicSpell;
        protected readonly IBoostConditionsDeckRegulator _deckRegulator;

        protected BaseBoostConditionsDeck(BasicCharacter bot, BasicSpell boost)
        {
            _bot = bot;
            _basicSpell = boost;
            _deckRegulator = bot != null ? bot.MagicSpellController : null;
            BaseGameManager manager = BaseGameManager.Instance;
            _player = manager != null ? manager.Player : null;
            _ball = manager != null ? manager.Ball : null;
        }

        public BasicSpell Spell => _basicSpell;

        public abstract void ExecuteBoost();
        public abstract bool ShouldTrackConditions();
        public abstract void SubscribeOnEvents();
        public abstract void TrackConditions();
        public abstract void UnSubscribeFromEvents();
    }
}
