using boosts;
using match;

namespace bots.decks
{
    /// <summary>Swaps the player's movement buttons when he defends his gate against a low ball or attacks the bot's.</summary>
    public sealed class SwapMovementConditionsDeck : BoostConditionsDeck<ChangeMoveButtonsBoost>
    {
        public SwapMovementConditionsDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) { }

        protected override bool KeepsDelayedExecution => false;

        public override bool ShouldTrackConditions() => NotUsed;

        // Both tests may pass in one frame; the second firing is refused, as the bot then runs the boost.
        public override void TrackConditions()
        {
            if (PlayerDefendingGates()) ExecuteBoost();
            if (PlayerOffendingBotGates()) ExecuteBoost();
        }
    }
}
