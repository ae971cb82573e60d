#if !RELEASE_BUILD
using boosts;
using match_ui;
using match_ui.controls;
using platform.engine;
using platform.ui;

namespace debug.visibility
{
    /// <summary>Puts a visibility switch on each group of the match screen's buttons (test builds only).</summary>
    public static class MatchButtonGroups
    {
        public static void Place(UIManager ui)
        {
            if (ReleaseState.IsRelease || ui == null) return;
            ControlButtonsController controls = ui.ControlButtons;
            if (controls != null)
            {
                Add(controls.GameObject, ButtonType.Move,
                    controls._moveLeftEventTrigger, controls._moveRightEventTrigger, controls._joystickEventTrigger);
                Add(controls.GameObject, ButtonType.Other,
                    controls._shootEventTrigger, controls._jumpEventTrigger, controls._boostUseTrigger);
            }
            BoostPanelVertical boosts = ui.BoostControls;
            if (boosts == null) return;
            var placed = new List<Component>();
            foreach (BoostButtonController button in boosts._placedButtons) placed.Add(button);
            Add(boosts.GameObject, ButtonType.Boost, placed.ToArray());
            BotSpellUseButton bot = boosts.GetComponentInChildren<BotSpellUseButton>(includeInactive: true);
            if (bot != null) Add(boosts.GameObject, ButtonType.Cheat, bot);
        }

        /// <summary>A switch on <paramref name="host"/> over every graphic of the given buttons, their icons and key caps included.</summary>
        public static InvisibleButtonCheat Add(GameObject host, ButtonType type, params Component[] buttons)
        {
            var graphics = new List<Graphic>();
            foreach (Component button in buttons)
                if (button != null) graphics.AddRange(button.GetComponentsInChildren<Graphic>(includeInactive: true));
            return host.AddComponent<InvisibleButtonCheat>().Setup(type, graphics);
        }
    }
}
#endif
