using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.decks
{
    /// <summary>
    /// Enlarges the player's gate when the ball is predicted at or past its line under a reachable height, away
    /// from the player. Usable from the kick-off one time in four, otherwise from the first restart after a goal.
    /// </summary>
    public sealed class BigGatesConditionsDeck : BoostConditionsDeck<GatesEnlargeBoost>
    {
        private readonly Subscriptions _kickOffSubs = new();
        private readonly Subscriptions _restartSubs = new();
        private bool _canUseBigGatesTrackCondition;

        public BigGatesConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) { }

        public bool CanUseBigGates => _canUseBigGatesTrackCondition;

        protected override bool KeepsDelayedExecution => false;

        public override bool ShouldTrackConditions() => true;

        public override void TrackConditions()
        {
            if (!_canUseBigGatesTrackCondition) return;
            Vector2 p = Predicted;
            Vector2 g = _gateCrossbar;
            if (p.X > -g.X || p.Y < g.Y) return;
            if (p.Y > 8f && MathF.Abs(p.X) > MathF.Abs(g.X) - 2f) return;
            if (Vector2.Distance(BallPosition, ReferencePoint(_player)) < 3f) return;
            ExecuteBoost();
        }

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _onKickOffListener;
        private Action _onRestartListener;

        public override void SubscribeOnEvents()
        {
            if (!_kickOffSubs.IsListening) _kickOffSubs.On(GameEvents.GAME_COUNTDOWN_FINISH, _onKickOffListener ??= OnKickOff);
            if (!_restartSubs.IsListening) _restartSubs.On(GameEvents.RESUME_AFTER_GOAL, _onRestartListener ??= OnRestart);
        }

        public override void UnSubscribeFromEvents()
        {
            _kickOffSubs.Clear();
            _restartSubs.Clear();
        }

        private void OnKickOff()
        {
            if (!OneInFour()) return;
            _canUseBigGatesTrackCondition = true;
            _kickOffSubs.Clear();
        }

        private void OnRestart()
        {
            _canUseBigGatesTrackCondition = true;
            _restartSubs.Clear();
        }
    }
}
