using boosts;
using core.eventsystem;
using match;
using platform.engine;

namespace bots.decks
{
    /// <summary>
    /// A deck of one of the bot's boosts proper: it fires the boost itself and then hands it to the controller,
    /// which retires the deck. Nothing fires while the bot already runs a boost.
    /// </summary>
    public abstract class BoostConditionsDeck<TBoost> : BaseBoostConditionsDeck where TBoost : BasicSpell
    {
        protected static readonly WaitForSeconds Wait01 = new(0.1f);
        protected static readonly WaitForSeconds Wait02 = new(0.2f);
        protected static readonly WaitForSeconds Wait03 = new(0.3f);
        protected static readonly WaitForSeconds Wait05 = new(0.5f);

        protected readonly Subscriptions _subs = new();

        protected BoostConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) { }

        /// <summary>Whether the deck stops its newest delayed firing when it fires.</summary>
        protected virtual bool KeepsDelayedExecution => true;

        /// <summary>A deck that waits out a boost of the player's that would undo its own.</summary>
        protected virtual bool IsHeldBack() => false;

        /// <summary>The deck's tracking ends once its boost has fired.</summary>
        protected bool NotUsed => _basicSpell != null && !_basicSpell.WasUsed;

        public override void ExecuteBoost()
        {
            if (ActiveBoostsContainer.IsBotUsedAnySpell() || IsHeldBack()) return;
            if (_basicSpell == null || !_basicSpell.ExecuteSpell()) return;
            if (KeepsDelayedExecution) StopDelayedExecution();
            _deckRegulator?.ExecuteBoost<TBoost>(_basicSpell);
        }

        public override void SubscribeOnEvents()
        {
            if (!_subs.IsListening) Subscribe(_subs);
        }

        public override void UnSubscribeFromEvents() => _subs.Clear();

        /// <summary>The deck's event triggers, heard only while it is armed.</summary>
        protected virtual void Subscribe(Subscriptions subs) { }

        public override bool ShouldTrackConditions() => false;
        public override void TrackConditions() { }
    }
}
