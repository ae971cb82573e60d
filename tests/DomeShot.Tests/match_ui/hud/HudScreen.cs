/*
 * Steps a running match frame by frame and feeds it pointer and key input, for the tests that work
 * the settings panel and the leave windows. Tap and PressBack hold the input for one frame and
 * release it in the next, so either costs two frames of match time.
 */
using System.Numerics;
using DomeShot.Tests.Match;
using match_ui;
using match_ui.hud;
using platform.engine;
using platform.input;
using platform.ui;

namespace DomeShot.Tests.MatchUi.Hud
{
    /// <summary>Presses on the match screen as the player does: a finger on a control, the back key.</summary>
    internal static class HudScreen
    {
        public static UIManager Ui(MatchFixture f) => f.Manager._uiManager;
        public static InGameSettingsPanel Settings(MatchFixture f) => Ui(f)._inGameSettings;
        public static OpponentLeave Leave(MatchFixture f) => Ui(f).OpponentLeftWindow;

        public static void Step(MatchFixture f, int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                UiSystem.Current.Target.Clear();
                f.Host.Step();
            }
        }

        /// <summary>
        /// Counts sixty frames to a second and rounds up, so 0.51 s becomes 31 frames and never
        /// falls short.
        /// </summary>
        public static void Seconds(MatchFixture f, float seconds) => Step(f, (int)MathF.Ceiling(seconds * 60f));

        public static void Tap(MatchFixture f, Component control)
        {
            // The layout is refreshed first, as the tap goes to the control's current centre and
            // an outdated rectangle could miss it.
            UiSystem.Current.UpdateLayout();
            Vector2 p = ((RectTransform)control.Transform).WindowRect.Center;
            f.Host.Input.SetPointer(0, p, true);
            Step(f);
            f.Host.Input.SetPointer(0, p, false);
            Step(f);
        }

        public static void PressBack(MatchFixture f)
        {
            f.Host.Input.SetKey(Key.Escape, true);
            Step(f);
            f.Host.Input.SetKey(Key.Escape, false);
            Step(f);
        }
    }
}
