/*
 * Places two buttons, each with a LobbyButtonHandler, in the list of one LobbyButtonsListeners and
 * checks the lock that a press sets. Pressing one button disables the other and blocks touches
 * through the dialog manager's blocker. If the click opens nothing, the guard undoes both a few
 * frames after the lift; if it opens a dialog, the lock stays until CHANGE_BUTTONS_STATE is raised
 * with true.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Ui;
using lobby;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.Lobby
{
    /// <summary>One lobby button at a time: a press locks the others, and gives them back itself when it opens nothing.</summary>
    public sealed class LobbyButtonGuardTests : IDisposable
    {
        private readonly DialogScene scene = new();
        private readonly Button first, second;
        private readonly LobbyButtonHandler firstGuard;

        public LobbyButtonGuardTests()
        {
            // The buttons are entered in the list by hand, and the step at the end runs a frame
            // before a test presses anything.
            var listeners = new platform.engine.GameObject("LobbyButtons").AddComponent<LobbyButtonsListeners>();
            first = MakeButton(new Vector2(300f, 300f), out firstGuard);
            second = MakeButton(new Vector2(900f, 300f), out _);
            listeners._buttonList.Add(first);
            listeners._buttonList.Add(second);
            scene.Step();
        }

        public void Dispose() => scene.Dispose();

        private Button MakeButton(Vector2 at, out LobbyButtonHandler guard)
        {
            RectTransform rect = scene.MakeLauncher(at, new Vector2(200f, 120f));
            Button button = rect.GameObject.AddComponent<Button>();
            guard = rect.GameObject.AddComponent<LobbyButtonHandler>();
            return button;
        }

        private bool Blocked => scene.Manager.AdsRaycastBlocker.IsBlocking;

        [Fact]
        public void A_press_that_opens_nothing_gives_the_buttons_and_the_touches_back_two_frames_after_the_lift()
        {
            int clicks = 0;
            first.OnClick.AddListener(() => clicks++);
            Vector2 p = scene.WindowPoint(first.RectTransform);
            scene.Press(0, p);
            scene.Step();
            // The pressed button itself stays enabled, since its click only comes with the lift.
            Assert.True(first.Enabled);
            Assert.False(second.Enabled);

            // Held longer than two frames: still locked, the click has not happened yet.
            scene.Step(5);
            Assert.False(second.Enabled);
            scene.Release(0, p);
            scene.Step();
            Assert.Equal(1, clicks);
            Assert.True(Blocked);
            // The step after the lift delivered the click. With RELEASE_FRAMES at 2, one more step
            // is still blocked and the third frees the lobby, so a full release takes
            // RELEASE_FRAMES + 1 steps.
            scene.Step(RELEASE_FRAMES - 1);
            Assert.True(Blocked);
            scene.Step();
            Assert.False(Blocked);
            Assert.True(second.Enabled);
            Assert.False(firstGuard.IsHolding);

            // The lobby is alive again: the other button takes a press.
            scene.Tap(second.RectTransform);
            Assert.False(first.Enabled);
        }

        private const int RELEASE_FRAMES = LobbyButtonHandler.RELEASE_FRAMES;

        [Fact]
        public void A_press_that_opens_a_dialog_keeps_the_lobby_locked_until_the_way_back()
        {
            first.OnClick.AddListener(() => scene.Manager.ShowDialogImmediately<DialogA>());
            scene.Tap(first.RectTransform);
            // Far more steps than RELEASE_FRAMES, so a guard that ignored the open dialog would
            // have unlocked the lobby by now.
            scene.Step(30);
            Assert.Equal(nameof(DialogA), scene.Manager.LastShownItemName);
            Assert.False(second.Enabled);
            // The guard has let go although the lobby is still locked, so from here only the event
            // can unlock it.
            Assert.False(firstGuard.IsHolding);

            EventManager<bool>.Invoke(LobbyEvents.CHANGE_BUTTONS_STATE, true);
            Assert.True(second.Enabled);
        }

        [Fact]
        public void A_locked_button_takes_no_press()
        {
            second.Enabled = false;
            scene.Tap(second.RectTransform);
            scene.Step(5);
            // A disabled button must not even start the lock: touches stay free and the other
            // button stays enabled.
            Assert.False(Blocked);
            Assert.True(first.Enabled);
        }
    }
}
