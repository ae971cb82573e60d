using boosts;
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.decks
{
    /// <summary>Shrinks the bot's gate against a ball flying in under the crossbar, the player's super kick and his big gates.</summary>
    public sealed class SmallGatesConditionsDeck : BoostConditionsDeck<GatesReduceBoost>
    {
        private readonly Func<bool> _botExists;
        private readonly Func<bool> _answersBigGates;

        public SmallGatesConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost)
        {
            _botExists = () => BotExists;
            _answersBigGates = AnswersBigGates;
        }

        public override bool ShouldTrackConditions() => NotUsed;

        public override void TrackConditions()
        {
            if (BallFliesInCrossBar()) ExecuteBoost();
        }

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _onPlayerSuperKickListener;
        private Action _onSpellExecutedListener;

        protected override void Subscribe(Subscriptions subs) =>
            subs.On(MagicSpellEvents.PLAYER_SUPER_KICK_EXECUTE, _onPlayerSuperKickListener ??= OnPlayerSuperKick)
                .On(MagicSpellEvents.MAGIC_SPELL_EXECUTE, _onSpellExecutedListener ??= OnSpellExecuted);

        private void OnPlayerSuperKick() => StartDelayedExecution(Wait01, _botExists);

        private void OnSpellExecuted() => StartDelayedExecution(Wait02, _answersBigGates);

        private bool AnswersBigGates() => BotExists && ActiveBoostsContainer.IsPlayerUsedBoost<GatesEnlargeBoost>();
    }
}
