using boosts;
using configs.Constants;
using core.eventsystem;
using match;
using System.Numerics;

namespace bots.decks
{
    /// <summary>
    /// Grows the bot when the player has the ball on his own half with the bot up there, and answers the player's
    /// big gates, small player and ball clones (a clone ball on the bot's side).
    /// </summary>
    public sealed class BigPlayerConditionsDeck : BoostConditionsDeck<EnlargePlayerBoost>
    {
        private readonly Func<bool> _answersPlayer;

        public BigPlayerConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) => _answersPlayer = AnswersPlayer;

        public override bool ShouldTrackConditions() => true;

        public override void TrackConditions()
        {
            Vector2 ball = BallPosition;
            if (Vector2.Distance(ball, PlayerPosition) < Vector2.Distance(ball, BotPosition) && BotPosition.X < 0f) ExecuteBoost();
        }

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _onSpellExecutedListener;

        protected override void Subscribe(Subscriptions subs) => subs.On(MagicSpellEvents.MAGIC_SPELL_EXECUTE, _onSpellExecutedListener ??= OnSpellExecuted);

        private void OnSpellExecuted() => StartDelayedExecution(Wait03, _answersPlayer);

        private bool AnswersPlayer()
        {
            if (!BotAndBallExist) return false;
            return ActiveBoostsContainer.IsPlayerUsedBoost<GatesEnlargeBoost>()
                || ActiveBoostsContainer.IsPlayerUsedBoost<ReducePlayerBoost>()
                || ActiveBoostsContainer.IsPlayerUsedBoost<MultipleBallsBoost>() && BallPosition.X <= BotPosition.X;
        }
    }
}
