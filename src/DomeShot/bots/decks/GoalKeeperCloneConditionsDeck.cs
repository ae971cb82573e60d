using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.decks
{
    /// <summary>Puts the clone in the bot's gate when the ball is behind the bot, low and not yet at the gate, or against the player's ball clones.</summary>
    public sealed class GoalKeeperCloneConditionsDeck : BoostConditionsDeck<GoalkeeperBoost>
    {
        private readonly Func<bool> _answersClones;

        public GoalKeeperCloneConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) => _answersClones = AnswersClones;

        public override bool ShouldTrackConditions() => NotUsed;

        public override void TrackConditions()
        {
            Vector2 ball = BallPosition;
            Vector2 g = _gateCrossbar;
            if (ball.X < BotPosition.X || Predicted.Y > g.Y - 3f) return;
            if (Vector2.Distance(ball, g) < 3f) return;
            ExecuteBoost();
        }

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _onSpellExecutedListener;

        protected override void Subscribe(Subscriptions subs) => subs.On(MagicSpellEvents.MAGIC_SPELL_EXECUTE, _onSpellExecutedListener ??= OnSpellExecuted);

        private void OnSpellExecuted() => StartDelayedExecution(Wait03, _answersClones);

        private bool AnswersClones() => BotExists && ActiveBoostsContainer.IsPlayerUsedBoost<MultipleBallsBoost>();
    }
}
