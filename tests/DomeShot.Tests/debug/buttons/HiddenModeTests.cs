#if !RELEASE_BUILD
using System.Numerics;
using core.Dialogs;
using debug.buttons;
using DomeShot.Tests.Lobby;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Debug.Buttons
{
    public sealed class HiddenModeTests
    {
        private static HiddenMode NewArea(TestHost host)
        {
            var mode = new GameObject("Tap area").AddComponent<HiddenMode>();
            host.Step();
            return mode;
        }

        private static void Taps(HiddenMode mode, int count)
        {
            for (int i = 0; i < count; i++) mode.OnPointerDown(null);
        }

        [Theory]
        [InlineData(10)]
        [InlineData(11)]
        public void Ten_quick_taps_reveal_at_the_next_check_not_on_the_tenth_tap(int taps)
        {
            using var host = new TestHost();
            HiddenMode mode = NewArea(host);
            Taps(mode, taps);
            Assert.Equal((taps, true), (mode.TapCount, mode.IsCounting));
            host.Advance(0.1f);
            Assert.Equal((taps, true), (mode.TapCount, mode.IsCounting));
            // The 0.2 s check saw ten or more: long before the window could have run out.
            host.Advance(0.2f);
            Assert.Equal((0, false), (mode.TapCount, mode.IsCounting));
        }

        [Fact]
        public void Nine_taps_then_a_pause_past_the_window_start_the_count_again_at_one()
        {
            using var host = new TestHost();
            HiddenMode mode = NewArea(host);
            Taps(mode, 9);
            host.Advance(5.6f);
            Assert.Equal((0, false), (mode.TapCount, mode.IsCounting));
            Taps(mode, 1);
            Assert.Equal((1, true), (mode.TapCount, mode.IsCounting));
        }

        [Theory]
        [InlineData(4.7f, true)]
        [InlineData(5.6f, false)]
        public void The_window_runs_about_five_seconds_from_the_first_tap(float secondsToTheRest, bool revealed)
        {
            using var boot = LobbyProfiles.BootPastTheDailyGates();
            HiddenMode mode = GameObject.FindObjectOfType<HiddenMode>();
            DialogManager.Instance.ShowDialogImmediately<lobby.settings.LobbySettingsDialog>();
            boot.Frames(30);
            Taps(mode, 1);
            boot.Host.Advance(secondsToTheRest);
            Taps(mode, 9);
            boot.Host.Advance(0.3f);
            Assert.Equal(revealed, boot.Shown<lobby.settings.LobbySettingsDialog>() == null);
        }

        [Fact]
        public void Ten_clicks_on_the_corner_close_the_shown_and_the_queued_dialogs_of_a_booted_game()
        {
            using var boot = LobbyProfiles.BootPastTheDailyGates();
            DialogManager manager = DialogManager.Instance;
            manager.ShowDialogImmediately<lobby.settings.LobbySettingsDialog>();
            manager.AddDialogToQueue<progression.card.CharacterDialog>();
            boot.Frames(30);
            Assert.NotNull(boot.Shown<lobby.settings.LobbySettingsDialog>());
            Assert.NotEmpty(manager.QueuedItems);

            HiddenMode mode = GameObject.FindObjectOfType<HiddenMode>();
            UiSystem.Current.UpdateLayout();
            Vector2 corner = ((RectTransform)mode.Transform).WindowRect.Center;
            for (int i = 0; i < 10; i++)
            {
                boot.Host.Input.SetPointer(0, corner, true);
                boot.Frames();
                boot.Host.Input.SetPointer(0, corner, false);
                boot.Frames();
            }
            boot.Host.Advance(0.25f);

            Assert.Empty(manager.ShownItems);
            Assert.Empty(manager.QueuedItems);
            Assert.Null(boot.Shown<lobby.settings.LobbySettingsDialog>());
        }

        [Fact]
        public void A_release_build_counts_no_taps()
        {
            using var host = new TestHost();
            debug.ReleaseState.SetRelease();
            HiddenMode mode = NewArea(host);
            Assert.True(mode.IsDestroyed);
            Assert.Null(HiddenModeScreen.Build());
        }
    }
}
#endif
