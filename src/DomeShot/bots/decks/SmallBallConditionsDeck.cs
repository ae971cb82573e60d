using boosts;
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.decks
{
    /// <summary>Shrinks the ball when the bot jumps over it, and one restart in four after a goal in the bot's gate.</summary>
    public sealed class SmallBallConditionsDeck : BoostConditionsDeck<BallReduceBoost>
    {
        private readonly Func<bool> _objectsExist;
        private bool _isGoalInBotGates;

        public SmallBallConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) => _objectsExist = () => BotAndBallExist;

        public bool IsGoalInBotGates => _isGoalInBotGates;

        protected override bool IsHeldBack() => ActiveBoostsContainer.IsPlayerUsedBoost<BallReduceBoost>();

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _executeBoostListener;
        private Action _onRestartListener;
        private Action _onGoalLeftListener;
        private Action _onGoalRightListener;

        protected override void Subscribe(Subscriptions subs) =>
            subs.On(BotControlsEvents.ON_TRYING_JUMP_OVER_THE_BALL, _executeBoostListener ??= ExecuteBoost)
                .On(GameEvents.RESUME_AFTER_GOAL, _onRestartListener ??= OnRestart)
                .On(ScorePanelEvents.GOAL_LEFT, _onGoalLeftListener ??= OnGoalLeft)
                .On(ScorePanelEvents.GOAL_RIGHT, _onGoalRightListener ??= OnGoalRight);

        private void OnRestart()
        {
            if (_isGoalInBotGates && OneInFour()) StartDelayedExecution(Wait05, _objectsExist);
        }

        // A goal for the left side is a ball in the right-hand gate: the bot's own while it faces left.
        private void OnGoalLeft() => _isGoalInBotGates = BotFacesLeft;
        private void OnGoalRight() => _isGoalInBotGates = !BotFacesLeft;
    }
}
