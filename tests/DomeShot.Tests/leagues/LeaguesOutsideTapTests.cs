/*
 * Presses points on and beside the open leagues window and checks whether it stays.
 * BesideTheWindow works out a point off the window's edge, and TapAt plays a full press and
 * release there. Both tests then let time pass before looking at OpenDialog, because closing is
 * not finished in the frame of the tap.
 */
using System.Numerics;
using leagues;
using leagues.views;
using platform.engine;
using platform.storage;
using platform.ui;

namespace DomeShot.Tests.Leagues
{
    /// <summary>The leagues window closes on a tap beside it, through its own close step, and only when its close button may be used.</summary>
    public class LeaguesOutsideTapTests
    {
        /// <summary>
        /// The window is the close button's parent. The point lies 60 units left of its left edge
        /// at middle height, so a window starting at x = 200 is tapped at x = 140.
        /// </summary>
        private static Vector2 BesideTheWindow(LeaguesDialog dialog)
        {
            var window = (RectTransform)dialog.closeButton.Transform.Parent;
            Rect r = window.WindowRect;
            return new Vector2(r.Min.X - 60f, r.Center.Y);
        }

        /// <summary>
        /// Press and release each get a frame of their own, so the input code sees the finger down
        /// before it sees it lifted at the same point.
        /// </summary>
        private static void TapAt(LeaguesFixture f, Vector2 window)
        {
            f.Scene.Press(0, window);
            f.Scene.Step();
            f.Scene.Release(0, window);
            f.Scene.Step();
        }

        [Fact]
        public void A_tap_beside_the_window_closes_it_and_a_tap_on_it_does_not()
        {
            using var f = new LeaguesFixture(respect: LeaguesFixture.RespectForPlace(9));
            f.Controller.UpdateLeaderboard(false);
            LeaguesDialog dialog = f.Open();
            var window = (RectTransform)dialog.closeButton.Transform.Parent;

            // Forty units below the centre is still on the window. The 0.6 s wait matches the one
            // after the closing tap below, so a wrongly started close would have shown by then.
            TapAt(f, window.WindowRect.Center + new Vector2(0f, -40f));
            f.Scene.Seconds(0.6f);
            Assert.NotNull(f.OpenDialog);

            TapAt(f, BesideTheWindow(dialog));
            f.Scene.Seconds(0.6f);
            Assert.Null(f.OpenDialog);
        }

        [Fact]
        public void While_the_players_slot_flies_and_the_close_button_is_locked_a_tap_beside_does_nothing()
        {
            using var f = new LeaguesFixture(respect: LeaguesFixture.RespectForPlace(9));
            // A stored rank of 12 against a present place of 9 gives the player's slot a climb to
            // fly. It must be stored before the leaderboard is updated and the window shown.
            Preferences.SetInt(LeagueLeaderboardController.PLAYER_RANK, 12);
            f.Controller.UpdateLeaderboard(true);
            LeaguesDialog dialog = f.Manager.ShowDialogImmediately<LeaguesDialog>(false, "0:01:00:00", true);
            f.Scene.Step(2);
            // Confirms that the flight has the button locked after two frames; without this the
            // tap below would prove nothing.
            Assert.False(dialog.closeButton.Interactable);

            TapAt(f, BesideTheWindow(dialog));
            f.Scene.Seconds(0.3f);
            Assert.NotNull(f.OpenDialog);
        }
    }
}
