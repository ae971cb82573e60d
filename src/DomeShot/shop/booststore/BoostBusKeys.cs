using configs.Constants;
using data.catalogue;

namespace shop.booststore
{
    /// <summary>
    /// The per-boost key that pulses a card's buy button, written out per boost rather than built from the enum's
    /// name, so renaming a boost cannot silently cut a card off.
    /// </summary>
    public static class BoostBusKeys
    {
        private static readonly Dictionary<SpellId, string> PlayBuyAnimationKeys = new()
        {
            [SpellId.AccurateShot] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "AccurateShot",
            [SpellId.BigGates] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "BigGates",
            [SpellId.MultipleBalls] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "MultipleBalls",
            [SpellId.BigPlayer] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "BigPlayer",
            [SpellId.AiGoalkeeper] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "AiGoalkeeper",
            [SpellId.SmallGates] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "SmallGates",
            [SpellId.InvisiblePlayer] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "InvisiblePlayer",
            [SpellId.SmallPlayer] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "SmallPlayer",
            [SpellId.SwapMovementButtons] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "SwapMovementButtons",
            [SpellId.BigBall] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "BigBall",
            [SpellId.InvisibleBall] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "InvisibleBall",
            [SpellId.SmallBall] = BoostPurchaseEvents.PLAY_BUY_ANIMATION + "SmallBall",
        };

        /// <summary>The key for a boost; none for a boost without a card.</summary>
        public static string PlayBuyAnimation(SpellId id) => PlayBuyAnimationKeys.TryGetValue(id, out string key) ? key : null;
    }
}
