using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.decks
{
    /// <summary>
    /// Grows the ball when it flies into the bot's gate under the crossbar, after the player's super kick, and
    /// against the player's small ball when it is fast and not heading for the bot's gate.
    /// </summary>
    public sealed class BigBallConditionsDeck : BoostConditionsDeck<BallEnlargeBoost>
    {
        private const float FAST_BALL_SPEED = 5f;

        private readonly Func<bool> _always;
        private readonly Func<bool> _answersSmallBall;

        public BigBallConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost)
        {
            _always = static () => true;
            _answersSmallBall = AnswersSmallBall;
        }

        protected override bool IsHeldBack() => ActiveBoostsContainer.IsPlayerUsedBoost<BallEnlargeBoost>();

        public override bool ShouldTrackConditions() => NotUsed;

        public override void TrackConditions()
        {
            if (BallFliesInCrossBar()) ExecuteBoost();
        }

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _onSpellExecutedListener;
        private Action _onPlayerSuperKickListener;

        protected override void Subscribe(Subscriptions subs) =>
            subs.On(MagicSpellEvents.MAGIC_SPELL_EXECUTE, _onSpellExecutedListener ??= OnSpellExecuted)
                .On(MagicSpellEvents.PLAYER_SUPER_KICK_EXECUTE, _onPlayerSuperKickListener ??= OnPlayerSuperKick);

        private void OnSpellExecuted() => StartDelayedExecution(Wait02, _answersSmallBall);

        private void OnPlayerSuperKick() => StartDelayedExecution(Wait01, _always);

        private bool AnswersSmallBall()
        {
            if (!BotAndBallExist || !ActiveBoostsContainer.IsPlayerUsedBoost<BallReduceBoost>()) return false;
            Vector2 velocity = _ball.Rigidbody != null ? _ball.Rigidbody.Velocity : Vector2.Zero;
            return velocity.X <= 0f && velocity.Length() > FAST_BALL_SPEED;
        }
    }
}
