/*
 * Checks when the Escape key reaches the handler given to SystemBackButton. Two conditions matter:
 * polling, started by a lobby event after Init, and being armed, which a press uses up. Tests call
 * StartKey first, set a handler or show a dialog that sets one, then send presses through the
 * scene. Blocking taps or showing an overlay changes who gets the press.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using ui.dialogs;

namespace DomeShot.Tests.Ui
{
    public sealed class SystemBackButtonTests : IDisposable
    {
        private readonly DialogScene scene = new();

        /// <summary>
        /// Init alone doesn't start polling; the event with false does, as the last test shows by
        /// sending true first.
        /// </summary>
        private static void StartKey()
        {
            SystemBackButton.Init();
            EventManager<bool>.Invoke(LobbyEvents.ON_ENABLE, false);
        }

        public void Dispose() => scene.Dispose();

        private DialogManager M => scene.Manager;

        [Fact]
        public void Escape_closes_the_top_dialog_once_and_disarms_the_key()
        {
            StartKey();
            M.ShowDialogImmediately<DialogA>();
            DialogB b = M.ShowDialogImmediately<DialogB>();
            SystemBackButton.ListenSystemBackButtonClick(b.Close);

            scene.PressBack();
            Assert.Equal(DialogState.Closed, b.State);
            Assert.Equal(nameof(DialogA), M.LastShownItemName);
            Assert.False(SystemBackButton.IsArmed);

            // The first press used up the handler, so this one finds nothing armed and DialogA,
            // now on top, stays open.
            scene.PressBack();
            Assert.Equal(DialogState.Open, ((DialogA)M.GetDialog(nameof(DialogA))).State);
        }

        [Fact]
        public void A_disarmed_key_does_nothing_until_it_is_armed_again()
        {
            StartKey();
            DialogA a = M.ShowDialogImmediately<DialogA>();
            SystemBackButton.ListenSystemBackButtonClick(a.Close);
            SystemBackButton.StopListenSystemBackButtonClick();
            scene.PressBack();
            Assert.Equal(DialogState.Open, a.State);

            // Arms the key without passing a handler, so the later close shows that a.Close was
            // kept while the key was disarmed.
            SystemBackButton.ActivateSystemBackButton();
            scene.PressBack();
            Assert.Equal(DialogState.Closed, a.State);
        }

        [Fact]
        public void While_the_tap_blocker_is_on_the_key_does_nothing_and_stays_armed()
        {
            StartKey();
            int fired = 0;
            SystemBackButton.ListenSystemBackButtonClick(() => fired++);
            M.AdsRaycastBlocker.BlockRaycast();
            // A press made under the blocker is neither used nor saved up: the handler stays
            // armed, and the count after unblocking comes from the second press alone.
            scene.PressBack();
            Assert.Equal(0, fired);
            Assert.True(SystemBackButton.IsArmed);

            M.AdsRaycastBlocker.UnBlockRaycast();
            scene.PressBack();
            Assert.Equal(1, fired);
        }

        [Fact]
        public void A_press_fires_once_even_when_polling_was_started_twice()
        {
            StartKey();
            int fired = 0;
            // StartKey has already started polling, so this is the second start.
            SystemBackButton.EnableButton();
            SystemBackButton.ListenSystemBackButtonClick(() =>
            {
                fired++;
                // Arming again inside the handler removes the protection of being disarmed after a
                // press. If two polls ran in a frame, the second would fire as well and the count
                // would be 2 after one press.
                SystemBackButton.ActivateSystemBackButton();
            });
            scene.PressBack();
            Assert.Equal(1, fired);
            scene.PressBack();
            Assert.Equal(2, fired);
        }

        [Fact]
        public void An_overlay_takes_the_key_over_and_gives_it_back()
        {
            StartKey();
            int lobby = 0;
            SystemBackButton.ListenSystemBackButtonClick(() => lobby++);
            // The dialog puts its own handler in place of the lobby's, which is why the first
            // press leaves lobby at 0.
            NoAvailableAdsDialog noAds = M.ShowDialogImmediately<NoAvailableAdsDialog>(false);

            scene.PressBack();
            Assert.Equal(DialogState.Closed, noAds.State);
            Assert.Equal(0, lobby);
            // Closing the dialog gives the lobby's handler back already armed, so the next press
            // reaches it without another Listen call.
            Assert.True(SystemBackButton.IsArmed);

            scene.PressBack();
            Assert.Equal(1, lobby);
        }

        [Fact]
        public void A_lobby_made_ahead_of_time_does_not_start_the_key()
        {
            SystemBackButton.Init();
            // True stands for a lobby made ahead of time. It leaves polling off, so the handler
            // set below is armed but no press gets to it.
            EventManager<bool>.Invoke(LobbyEvents.ON_ENABLE, true);
            Assert.False(SystemBackButton.IsPolling);
            int fired = 0;
            SystemBackButton.ListenSystemBackButtonClick(() => fired++);
            scene.PressBack();
            Assert.Equal(0, fired);

            EventManager<bool>.Invoke(LobbyEvents.ON_ENABLE, false);
            Assert.True(SystemBackButton.IsPolling);
            scene.PressBack();
            Assert.Equal(1, fired);
        }
    }
}
