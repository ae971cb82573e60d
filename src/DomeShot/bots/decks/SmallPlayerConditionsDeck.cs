using boosts;
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.decks
{
    /// <summary>Shrinks the player when he defends his gate against a low ball, or when he has grown.</summary>
    public sealed class SmallPlayerConditionsDeck : BoostConditionsDeck<ReducePlayerBoost>
    {
        private readonly Func<bool> _answersBigPlayer;

        public SmallPlayerConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) => _answersBigPlayer = AnswersBigPlayer;

        public override bool ShouldTrackConditions() => NotUsed;

        public override void TrackConditions()
        {
            if (PlayerDefendingGates()) ExecuteBoost();
        }

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _onSpellExecutedListener;

        protected override void Subscribe(Subscriptions subs) => subs.On(MagicSpellEvents.MAGIC_SPELL_EXECUTE, _onSpellExecutedListener ??= OnSpellExecuted);

        private void OnSpellExecuted() => StartDelayedExecution(Wait03, _answersBigPlayer);

        private bool AnswersBigPlayer() => BotAndPlayerExist && ActiveBoostsContainer.IsPlayerUsedBoost<EnlargePlayerBoost>();
    }
}
