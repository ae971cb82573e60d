/*
 * Boots the whole game and checks that each ending leads through the debriefing to a visible
 * lobby, from which another match can start. The test presses Play, waits out the countdown, ends
 * the match in the requested way, leaves the debriefing and presses Play again. What the player
 * sees is judged from the render system's draw list, by text and sprite id, because a dialog can
 * be open without being shown. Waits are counted in frames at 60 a second and bounded by a limit.
 */
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Core.Startup;
using match;
using match_ui;
using platform.engine;
using platform.render;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Match.Leave
{
    /// <summary>The real game booted to its lobby; a match is started from the lobby's Play button and ended.</summary>
    public class ReturnToLobbyTests
    {
        public enum Ending { Whistle, LongAbsence, LeaveButton }

        /// <summary>
        /// Reads the draw list as it stands after the last frame, so frames must have been run
        /// since the change under test. Entries without text are skipped, and duplicates are kept.
        /// </summary>
        private static List<string> DrawnTexts()
        {
            DrawList list = RenderSystem.Current.DrawList;
            var texts = new List<string>();
            for (int i = 0; i < list.Count; i++)
                if (!string.IsNullOrEmpty(list[i].Text)) texts.Add(list[i].Text);
            return texts;
        }

        private static List<string> DrawnSprites()
        {
            DrawList list = RenderSystem.Current.DrawList;
            var sprites = new List<string>();
            for (int i = 0; i < list.Count; i++)
                if (!string.IsNullOrEmpty(list[i].SpriteId)) sprites.Add(list[i].SpriteId);
            return sprites;
        }

        /// <summary>The lobby on the screen: shown and under an active dialog layer, not only open in the queue.</summary>
        private static LobbyDialog VisibleLobby(BootHost boot)
        {
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            return lobby != null && lobby.GameObject.ActiveInHierarchy ? lobby : null;
        }

        /// <summary>
        /// Requires a visible lobby before tapping. The wait allows 420 frames, or seven seconds,
        /// which leaves a second beyond the longest search; a manager that does not exist yet
        /// simply counts as not active.
        /// </summary>
        private static void PlayFromLobby(BootHost boot)
        {
            LobbyDialog lobby = VisibleLobby(boot);
            Assert.NotNull(lobby);
            boot.Tap(lobby.MainButton);
            // Play goes through the opponent search, which takes four to six seconds.
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 7 * 60);
        }

        /// <summary>Every match ends in the debriefing; its exit leads back to the lobby.</summary>
        private static void LeaveDebriefing(BootHost boot)
        {
            // A debriefing that has not been created compares as not true, so the wait goes on
            // until it is both shown and active. The limit is 6000 frames.
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 100 * 60);
            results.debriefing.DebriefingDialog debriefing = boot.Shown<results.debriefing.DebriefingDialog>();
            // The exit comes on a second after the show, once the figures are in.
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            boot.Tap(debriefing.MainButton);
        }

        /// <summary>
        /// The absence and the leave button return without running a frame, so the wait in
        /// LeaveDebriefing is what carries them through. The whistle case itself runs frames until
        /// the match is inactive.
        /// </summary>
        private static void End(BootHost boot, Ending ending)
        {
            switch (ending)
            {
                case Ending.Whistle:
                    boot.FramesUntil(() => !BaseGameManager.Instance.IsMatchActive, 100 * 60);
                    break;
                case Ending.LongAbsence:
                    boot.Host.Runtime.SetPaused(true);
                    // The 25 s pass while the game is paused and exceed the 20 s that a match
                    // survives.
                    boot.Host.Clock.Advance(TimeSpan.FromSeconds(25));
                    boot.Host.Runtime.SetPaused(false);
                    break;
                case Ending.LeaveButton:
                    GameObject.FindObjectOfType<match.leave.MatchLeaveSequence>().Leave();
                    break;
            }
        }

        [Theory]
        [InlineData(Ending.Whistle)]
        [InlineData(Ending.LongAbsence)]
        [InlineData(Ending.LeaveButton)]
        public void Every_way_out_of_a_match_ends_in_a_visible_lobby_whose_Play_starts_the_next_match(Ending ending)
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            int starts = 0;
            // Subscribed after the first start has been passed, so the counter sees only the
            // matches started from the lobby below. The same subscription set is handed to the
            // finishing move skipper, and one Clear releases both.
            var subs = new Subscriptions().On(GameEvents.ON_START_SOLO_GAME, () => starts++);
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host, subs);

            PlayFromLobby(boot);
            // Runs half a second beyond the countdown so that the match screen is up: a 4 s
            // countdown, for example, would give 270 frames.
            boot.Frames((int)((GameManager.COUNTDOWN + 0.5f) * 60));
            Assert.Null(VisibleLobby(boot));
            // Holds on to the first match's screen, because its timer text is compared with the
            // lobby's drawn texts after that match is over.
            UIManager screen = BaseGameManager.Instance.UIManager;
            Assert.Contains(match_ui.hud.ScorePanelScreen.BarFillSprite, DrawnSprites());

            End(boot, ending);
            LeaveDebriefing(boot);
            boot.FramesUntil(() => VisibleLobby(boot) != null, 100 * 60);
            // Half a second more lets the lobby settle before the drawn texts and sprites are
            // read.
            boot.Frames(30);

            LobbyDialog lobby = VisibleLobby(boot);
            Assert.NotNull(lobby);
            List<string> drawn = DrawnTexts();
            Assert.Contains(lobby._playerName.Value, drawn);
            // Nothing of the finished match's screen is left behind the lobby.
            Assert.DoesNotContain(match_ui.hud.ScorePanelScreen.BarFillSprite, DrawnSprites());
            Assert.DoesNotContain(screen._scorePanel.TimerText, drawn);
            Assert.DoesNotContain("icon/emoji", DrawnSprites());

            PlayFromLobby(boot);
            // Two starts in total: one for each press of Play, so the ending in between must not
            // have started a match.
            Assert.Equal(2, starts);
            boot.Frames(10);
            Assert.Null(VisibleLobby(boot));
            Assert.Contains(match_ui.hud.ScorePanelScreen.BarFillSprite, DrawnSprites());
            Assert.Contains("icon/emoji", DrawnSprites());
            subs.Clear();
        }
    }
}
