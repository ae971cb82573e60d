using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using match;

namespace bots.decks
{
    /// <summary>Vanishes a tenth of a second after the bot's high shot when the player is far away.</summary>
    public sealed class InvisiblePlayerConditionsDeck : BoostConditionsDeck<InvisiblePlayerBoost>
    {
        private readonly Func<bool> _playerFarAway;

        public InvisiblePlayerConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) => _playerFarAway = PlayerFarAway;

        // The listeners, made at the first arming: a deck is armed again after every booster it plays.
        private Action _onBotHighShotListener;

        protected override void Subscribe(Subscriptions subs) => subs.On(BotControlsEvents.ON_BOT_HIGH_SHOT, _onBotHighShotListener ??= OnBotHighShot);

        private void OnBotHighShot() => StartDelayedExecution(Wait01, _playerFarAway);

        private bool PlayerFarAway() =>
            BotAndPlayerExist && !ActiveBoostsContainer.IsBotUsedAnySpell() && Vector2.Distance(BotPosition, PlayerPosition) >= 10f;
    }
}
