/*
 * Boots the game and plays from the lobby through one match, its debriefing and into a second, to
 * check that the controls and the score panel return to where they were. Their window rectangles
 * are taken in the first match, checked for having moved at the final whistle and compared again
 * in the second. PlayFromLobby and LeaveDebriefing do the navigation by waiting for a dialog and
 * tapping its main button, so they must alternate.
 */
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Core.Startup;
using match;
using match_ui;
using match_ui.controls;
using platform.engine;
using platform.ui;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.MatchUi
{
    /// <summary>The real game from its lobby: a whole match, the lobby after it, the opponent search and the next match.</summary>
    public class NextMatchThroughLobbyTests
    {
        /// <summary>
        /// Without a game manager the comparison with true gives false, so this can be polled from
        /// the lobby as well.
        /// </summary>
        private static bool MatchActive => BaseGameManager.Instance?.IsMatchActive == true;

        private static Rect OnWindow(Transform t) => ((RectTransform)t).WindowRect;

        /// <summary>
        /// The whole rectangle must lie on the screen; touching an edge still counts as inside.
        /// </summary>
        private static bool Within(Rect r) => r.X >= 0f && r.Y >= 0f && r.X + r.Width <= Screen.Width && r.Y + r.Height <= Screen.Height;

        private static void PlayFromLobby(BootHost boot)
        {
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => MatchActive, 8 * 60);
            // Callers read the positions of the controls right after this returns, so the match
            // gets thirty more frames first.
            boot.Frames(30);
        }

        /// <summary>Every match ends in the debriefing; its exit leads back to the lobby.</summary>
        private static void LeaveDebriefing(BootHost boot)
        {
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 100 * 60);
            results.debriefing.DebriefingDialog debriefing = boot.Shown<results.debriefing.DebriefingDialog>();
            // The exit comes on a second after the show, once the figures are in.
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            boot.Tap(debriefing.MainButton);
        }

        [Fact]
        public void The_second_match_kicks_off_with_the_controls_and_the_panel_back_where_the_first_had_them()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            PlayFromLobby(boot);
            UIManager ui = BaseGameManager.Instance.UIManager;
            ControlButtonsController controls = ui.ControlButtons;
            ScorePanelController panel = ui.ScorePanel;
            // These are the reference positions. They are taken before the whistle, because the
            // end of the match moves the controls and the panel away.
            Rect left = OnWindow(controls.MoveLeftButton), shoot = OnWindow(controls._shootEventTrigger.Transform);
            Rect board = OnWindow(panel.Transform);
            Assert.True(Within(left) && Within(shoot) && Within(board));

            bool whistled = false;
            var subs = new Subscriptions().On(GoalControllerEvents.FINAL_WHISTLE, () => whistled = true);
            // Stays installed until skip.Clear() at the end, so it also covers the start of the
            // second match.
            Subscriptions skip = Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => whistled, 100 * 60);
            boot.Frames(20);
            // At the whistle the controls have left the screen and the panel is on its way up.
            Assert.False(OnWindow(controls.MoveLeftButton).Y < Screen.Height);
            // Window Y grows downwards: the rising panel gets a smaller Y, by more than ten here,
            // while controls at or past Screen.Height have left through the bottom edge.
            Assert.True(OnWindow(panel.Transform).Y < board.Y - 10f);
            subs.Clear();

            LeaveDebriefing(boot);
            PlayFromLobby(boot);
            // The second match must use the same controls object, so the comparisons below show
            // that it was put back, not that a new one was built in place.
            Assert.Same(controls, BaseGameManager.Instance.UIManager.ControlButtons);
            Assert.True(controls.MoveLeftButton.GameObject.ActiveInHierarchy && panel.GameObject.ActiveInHierarchy);
            // The rectangles are compared without a tolerance, so even a small leftover of the
            // exit movement fails.
            Assert.Equal(left, OnWindow(controls.MoveLeftButton));
            Assert.Equal(shoot, OnWindow(controls._shootEventTrigger.Transform));
            Assert.Equal(board, OnWindow(panel.Transform));
            skip.Clear();
        }
    }
}
