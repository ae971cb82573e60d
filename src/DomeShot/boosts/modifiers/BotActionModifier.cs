using System.Collections;
using combat;
using core.coroutines;
using match;

namespace boosts.modifiers
{
    /// <summary>
    /// A modifier that gives the bot an action repeating on a timer for the whole match. It reaches the bot through
    /// the match manager, so it asks for no reference; a bot that is down postpones the action until it stands.
    /// </summary>
    public abstract class BotActionModifier : BaseModifier
    {
        public const float TIME_TO_START_MATCH = 3f;

        protected IEnumerator _modifierRoutine;

        protected static BasicCharacter MatchBot => BaseGameManager.Instance?.AiPlayer;

        /// <summary>The bot is knocked down, stunned or otherwise unable to act.</summary>
        protected static bool BotBlocked
        {
            get
            {
                BasicCharacter bot = MatchBot;
                return bot != null && bot.IsBlocked;
            }
        }

        public override void Apply()
        {
            base.Apply();
            MatchBot?.GetComponent<VisualEffectController>()?.SetUpCurrentParticle(CharacterVisualEffect.Immunity, false);
            StopRoutine();
            _modifierRoutine = StartModifierRoutine();
            CoroutineHandler.StartRoutine(_modifierRoutine);
        }

        public override void Disable()
        {
            base.Disable();
            StopRoutine();
        }

        /// <summary>Builds the routine that <see cref="Apply"/> runs.</summary>
        public abstract IEnumerator StartModifierRoutine();

        private void StopRoutine()
        {
            if (_modifierRoutine == null) return;
            CoroutineHandler.StopRoutine(_modifierRoutine);
            _modifierRoutine = null;
        }
    }
}
