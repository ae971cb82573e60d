using configs.Constants;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The events that take each pooled super-kick object back before its own end. The hammer rigs are not here:
    /// they hear their side's "destroy hammer" event from creation on, also while they wait in the pool.
    /// </summary>
    public static class SuperKickEarlyReturns
    {
        public static readonly IReadOnlyList<string> RageBall = new[]
        {
            MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, GameEvents.RESUME_AFTER_GOAL, GameEvents.GAME_FINISH_LATE,
            UniqueSuperKickEvents.DISABLE_RAGE_BALL,
        };

        /// <summary>The spiny ball's own super kick also takes it back on "disable spiny ball".</summary>
        public static readonly IReadOnlyList<string> SpinyBall = new[] { GameEvents.ON_GOAL, GameEvents.RETURN_ITEMS_ON_FINISH_GAME };

        public static readonly IReadOnlyList<string> ShieldBlocker = new[]
        {
            GameEvents.RESUME_AFTER_GOAL, UniqueSuperKickEvents.DISABLE_SHIELD, GameEvents.RETURN_ITEMS_ON_FINISH_GAME,
        };

        /// <summary>Each of the five blasts.</summary>
        public static readonly IReadOnlyList<string> Blast = new[] { BackButtonEvents.MATCH_END_EVENT };

        public static readonly IReadOnlyList<string> MagnetBall = new[]
        {
            GameEvents.RESUME_AFTER_GOAL, GameEvents.RETURN_ITEMS_ON_FINISH_GAME, UniqueSuperKickEvents.DISABLE_MAGNET_BALL,
        };
    }
}
