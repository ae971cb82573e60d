using boosts;
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.decks
{
    /// <summary>Hides the ball from the player right before the bot heads or kicks it.</summary>
    public sealed class InvisibleBallConditionsDeck : BoostConditionsDeck<InvisibleBallBoost>
    {
        public InvisibleBallConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) { }

        protected override bool KeepsDelayedExecution => false;

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _executeBoostListener;

        protected override void Subscribe(Subscriptions subs) => subs.On(BotControlsEvents.BEFORE_BOT_SHOT, _executeBoostListener ??= ExecuteBoost);
    }
}
