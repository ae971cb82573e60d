/*
 * Groups the events that must go out together at a goal, after the pause that follows it and at
 * the end of a match. It holds no state: each method raises its events in the written order, and
 * the caller chooses the moment. After a goal, CallActionAfterGoal turns the gate switch off and
 * CallActionsWaitAfterGoalRoutine turns it on again, so the first needs the second for play to
 * resume.
 */
using configs.Constants;
using core.eventsystem;

namespace match
{
    /// <summary>The fixed bundles of events raised at the turning points of a match, each in its order.</summary>
    public sealed class InGameActionsInvoker
    {
        /// <summary>
        /// Stops the nightmare ball before ON_GOAL goes out, then shuts down buffs, effect balls
        /// and boosts.
        /// </summary>
        public void CallActionAfterGoal()
        {
            EventManager.Invoke(UniqueSuperKickEvents.STOP_NIGHTMARE_BALL);
            EventManager.Invoke(GameEvents.ON_GOAL);
            EventManager<bool>.Invoke(ModificatorEvents.SWITCH_GATE_POSSIBILITY, false);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, true);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, true);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY, true);
            // Listeners receive the boost's type rather than an instance, so no boost object is
            // needed to switch its item off.
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(boosts.BallReduceBoost));
            EventManager.Invoke(MagicSpellEvents.RETURN_BASIC_SIZE_AFTER_GOAL);
        }

        /// <summary>
        /// Gates, input buttons and AI movement are each sent true here; leaving one out would keep
        /// it in whatever state the goal left it.
        /// </summary>
        public void CallActionsWaitAfterGoalRoutine()
        {
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_SWITCH_PLAYER, false);
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            EventManager<bool>.Invoke(ModificatorEvents.SWITCH_GATE_POSSIBILITY, true);
            EventManager<bool>.Invoke(GameEvents.CHANGE_STATE_INPUT_BUTTON, true);
            EventManager<bool>.Invoke(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, true);
            EventManager.Invoke(GameEvents.DISABLE_FALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
        }

        public void CallActionAfterWaitGoal()
        {
            EventManager.Invoke(GameEvents.INVERT_BAN_SUPER_KICK);
            EventManager.Invoke(GameEvents.RESUME_AFTER_WAIT_GOAL);
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_SWITCH_PLAYER, false);
            // The flag takes both values in turn, which covers listeners for either one.
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
        }

        /// <summary>
        /// Also sends ON_GOAL, so code listening to that event must cope with a call at the end of
        /// a match.
        /// </summary>
        public void CallActionAfterMatchWait()
        {
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE);
            EventManager.Invoke(ModificatorEvents.STOP_MODIFIER_AFTER_AND_OF_MATCH);
            EventManager.Invoke(GameEvents.ON_GOAL);
            EventManager<bool>.Invoke(ModificatorEvents.SWITCH_GATE_POSSIBILITY, false);
            EventManager.Invoke(GameEvents.DISABLE_FALL);
        }

        /// <summary>
        /// Has no event for stopping modifiers, which is what sets it apart from
        /// CallActionsOnEndMatch besides the order.
        /// </summary>
        public void CallActionFatalityInTutorial()
        {
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            EventManager.Invoke(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH);
            EventManager.Invoke(GameEvents.DISABLE_FALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
        }

        /// <summary>
        /// Clears falls, characters, modifiers, hammers, effect balls and buffs; the closing
        /// animation is separate and needs its own call to GameEndAnimation.
        /// </summary>
        public void CallActionsOnEndMatch()
        {
            EventManager.Invoke(GameEvents.DISABLE_FALL);
            EventManager.Invoke(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH);
            EventManager.Invoke(ModificatorEvents.STOP_MODIFIER_AFTER_AND_OF_MATCH);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(BuffEvents.IN_ACTIVE_DOUBLE_FIRE_ZONE);
        }

        public void GameEndAnimation() => EventManager.Invoke(GameEvents.GAME_END_ANIMATION);
    }
}
