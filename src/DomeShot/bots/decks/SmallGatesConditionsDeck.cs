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

        protected override void Subscribe(Subscriptions subs) =>
            subs.On(MagicSpellEvents.PLAYER_SUPER_KICK_EXECUTE, OnPlayerSuperKick)
                .On(MagicSpellEvents.MAGIC_SPELL_EXECUTE, OnSpellExecuted);

        private void OnPlayerSuperKick() => StartDelayedExecution(Wait01, _botExists);

        private void OnSpellExecuted() => StartDelayedExecution(Wait02, _answersBigGates);

        private bool AnswersBigGates() => BotExists && ActiveBoostsContainer.IsPlayerUsedBoost<GatesEnlargeBoost>();
    }
}
