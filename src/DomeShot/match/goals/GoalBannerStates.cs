/*
 * Builds the one-layer state machine that GoalController starts by state name and GoalBannerView
 * reads by name hash and time. Create makes idle first, since Once needs it as the state every
 * timed one returns to. The lengths are seconds and pace the drawing.
 */
using platform.render.animation;
using platform.render;

namespace match.goals
{
    /// <summary>The announcer's animation states: idle, the four goal banners, the countdown and the finishing-move banner.</summary>
    public static class GoalBannerStates
    {
        public const float GOAL_LENGTH = 2.0f;
        /// <summary>
        /// Three digits of one second each, then the start word from 3.0 to 3.9; GoalBannerView
        /// ends the word's fade at this value.
        /// </summary>
        public const float COUNTDOWN_LENGTH = 3.9f;
        public const float FATALITY_LENGTH = 2.2f;

        public static AnimatorController Create()
        {
            var c = new AnimatorController("Goal announcer");
            AnimatorLayer layer = c.AddLayer("Base");
            AnimatorState idle = layer.AddState(GoalController.DEFAULT, "default", 1f, true);
            layer.DefaultState = idle;
            Once(layer, idle, GoalController.SHOW_ANIMATION_FROM_LEFT, GOAL_LENGTH);
            Once(layer, idle, GoalController.SHOW_ANIMATION_FROM_RIGHT, GOAL_LENGTH);
            Once(layer, idle, GoalController.SHOW_REVERSED_ANIMATION_FROM_LEFT, GOAL_LENGTH);
            Once(layer, idle, GoalController.SHOW_REVERSED_ANIMATION_FROM_RIGHT, GOAL_LENGTH);
            Once(layer, idle, GoalController.START_COUNTDOWN_NAME, COUNTDOWN_LENGTH);
            Once(layer, idle, GoalController.FATALITY_COUNTDOWN_NAME, FATALITY_LENGTH);
            return c;
        }

        private static void Once(AnimatorLayer layer, AnimatorState idle, string name, float length)
        {
            // Exit time 1 is the state's full length, so it plays through once before idle.
            AnimatorState state = layer.AddState(name, name, length, false);
            state.AddTransition(idle).WithExitTime(1f);
        }
    }
}
