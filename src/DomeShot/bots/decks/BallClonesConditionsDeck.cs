using boosts;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace bots.decks
{
    /// <summary>
    /// Throws the ball clones one kick-off in four, a tenth of a second after it, and one restart in four after a goal
    /// in the bot's gate, a fifth of a second after it.
    /// </summary>
    public sealed class BallClonesConditionsDeck : BoostConditionsDeck<MultipleBallsBoost>
    {
        private readonly Func<bool> _objectsExist;
        private bool _isGoalInBotGates;

        public BallClonesConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) => _objectsExist = ObjectsExist;

        public bool IsGoalInBotGates => _isGoalInBotGates;

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _onKickOffListener;
        private Action _onGoalLeftListener;
        private Action _onGoalRightListener;
        private Action _onRestartListener;
        private Action<bool> _onPayloadRestartListener;
        // The restart's payload form reaches this deck just before its plain form.
        private bool _restartCutShort;

        protected override void Subscribe(Subscriptions subs) =>
            subs.On(GameEvents.GAME_COUNTDOWN_FINISH, _onKickOffListener ??= OnKickOff)
                .On(ScorePanelEvents.GOAL_LEFT, _onGoalLeftListener ??= OnGoalLeft)
                .On(ScorePanelEvents.GOAL_RIGHT, _onGoalRightListener ??= OnGoalRight)
                // The kick-off's draw comes before the decks first wake, so the restart after a goal is the one
                // moment the bot throws its clones. A match cut short raises the restart with true: no throw then.
                .On<bool>(GameEvents.RESUME_AFTER_GOAL, _onPayloadRestartListener ??= cutShort => _restartCutShort = cutShort)
                .On(GameEvents.RESUME_AFTER_GOAL, _onRestartListener ??= OnRestart);

        private void OnKickOff()
        {
            if (OneInFour()) StartDelayedExecution(Wait01, _objectsExist);
        }

        // A goal for the left side is a ball in the right-hand gate: the bot's own while it faces left.
        private void OnGoalLeft() => _isGoalInBotGates = BotFacesLeft;
        private void OnGoalRight() => _isGoalInBotGates = !BotFacesLeft;

        private void OnRestart()
        {
            bool cutShort = _restartCutShort;
            _restartCutShort = false;
            if (_isGoalInBotGates && !cutShort && OneInFour()) StartDelayedExecution(Wait02, _objectsExist);
        }

        private bool ObjectsExist() => BotAndBallExist && _basicSpell.IsAlive();
    }
}
