/*
 * Checks the watch over the network connection and the overlay it shows while the connection is
 * lost. ScriptedProbe answers in place of the network: a test sets its answer or holds it back,
 * and reads from Asked when and for which address it was asked. Watch starts the component and
 * counts its callback in menuLoads; Host.Advance then moves the time. A loss under the overlay
 * sets Time.TimeScale to 0, so retries, giving up and quitting have to run on real time. The
 * connection flag, the overlay and the time scale are static state.
 */
using configs.Constants;
using core.connectivity;
using core.eventsystem;
using core.loader;
using platform.engine;
using platform.input;
using platform.render;
using platform.services;
using platform.ui;
using platform.web;
using DomeShot.Tests.Core;

namespace DomeShot.Tests.Core.Connectivity
{
    public class AppInternetConnectionTests : CoreTestBase
    {
        /// <summary>A probe the test answers: online or not, or held until released.</summary>
        private sealed class ScriptedProbe : IConnectivityProbe
        {
            /// <summary>
            /// Times are in real seconds, which go on while Time.TimeScale is 0.
            /// </summary>
            public readonly List<(string address, double at)> Asked = new();
            public bool Online = true;
            /// <summary>
            /// While set, it decides alone: its task is returned whatever Online and
            /// SimulatedOffline say.
            /// </summary>
            public TaskCompletionSource<bool> Pending;

            public bool SimulatedOffline { get; set; }

            /// <summary>
            /// The overloads end in the one with address and token, so each request is recorded
            /// once.
            /// </summary>
            public Task<bool> ProbeAsync(CancellationToken cancellation = default) => ProbeAsync(null, cancellation);

            /// <summary>The progress handed to the last probe; the test moves it.</summary>
            public DownloadProgress Progress;

            public Task<bool> ProbeAsync(string address, DownloadProgress progress, CancellationToken cancellation = default)
            {
                Progress = progress;
                return ProbeAsync(address, cancellation);
            }

            /// <summary>
            /// The token is not looked at, so a held probe that the watch has given up stays
            /// pending until the test completes it.
            /// </summary>
            public Task<bool> ProbeAsync(string address, CancellationToken cancellation = default)
            {
                Asked.Add((address, Time.RealtimeSinceStartup));
                if (Pending != null) return Pending.Task;
                return Task.FromResult(Online && !SimulatedOffline);
            }
        }

        private readonly ScriptedProbe probe = new();
        private int menuLoads;

        public AppInternetConnectionTests()
        {
            ServiceRegistry.Current.Connectivity = probe;
        }

        private AppInternetConnection Watch()
        {
            var go = new GameObject("Internet");
            // Inactive while the addresses are filled in, so that enabling already finds them.
            go.SetActive(false);
            var watch = go.AddComponent<AppInternetConnection>();
            watch.MainAddress = "https://main.test/";
            watch.ReconnectAddress = "https://second.test/";
            go.SetActive(true);
            watch.CheckConnection(() => menuLoads++);
            return watch;
        }

        private static ConnectionLostOverlay Overlay => ConnectionLostOverlay.Shared;
        /// <summary>
        /// An active root is not enough: the backdrop has to be enabled too.
        /// </summary>
        private static bool OverlayShown => Overlay.Root.ActiveSelf && Overlay.Background.Enabled;

        [Fact]
        public void First_start_without_network_blocks_until_a_probe_succeeds_then_loading_begins()
        {
            probe.Online = false;
            Watch();

            // No frame has run yet. The probe's answer is a finished task, so the loss is already
            // handled within Watch.
            Assert.True(OverlayShown);
            Assert.True(AppInternetConnection.IsAnimationPlaying);
            Assert.Equal(0f, Time.TimeScale);
            Assert.False(AppInternetConnection.Connected);
            Assert.True(BackKeySuspension.IsSuspended);
            // Probes fail at 0, 3 and 6 s; the one at 9 s, within the 3.1 s advanced below, is the
            // first to succeed.
            Host.Advance(7f);
            Assert.Equal(0, menuLoads);
            Assert.True(OverlayShown);

            probe.Online = true;
            Host.Advance(3.1f);
            Assert.False(OverlayShown);
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(AppInternetConnection.Connected);
            Assert.False(BackKeySuspension.IsSuspended);
            Assert.Equal(1, menuLoads);

            // Later successful probes must not call back again and load twice.
            Host.Advance(10f);
            Assert.Equal(1, menuLoads);
        }

        [Fact]
        public void Retries_come_every_three_real_seconds_alternating_the_addresses_even_with_time_stopped()
        {
            probe.Online = false;
            AppInternetConnection watch = Watch();
            Assert.Equal(0f, Time.TimeScale);

            // Probes at 0, 3, 6 and 9 s make four; the 30 s further down bring those up to 39 s,
            // 14 in all.
            Host.Advance(9.05f);
            Assert.Equal(new[] { "https://main.test/", "https://second.test/", "https://main.test/", "https://second.test/" },
                probe.Asked.Select(a => a.address));
            for (int i = 1; i < probe.Asked.Count; i++)
                Assert.InRange(probe.Asked[i].at - probe.Asked[i - 1].at, 2.99, 3.05);
            // Retries replace each other: one check stays in progress however long the loss lasts.
            Host.Advance(30f);
            Assert.Equal(1, watch.ChecksInProgress);
            Assert.Equal(14, probe.Asked.Count);
        }

        [Fact]
        public void While_connected_the_watch_probes_once_every_three_seconds()
        {
            AppInternetConnection watch = Watch();
            Host.Advance(30.05f);

            Assert.True(AppInternetConnection.Connected);
            Assert.Equal(11, probe.Asked.Count); // the first probe, then one every 3 s
            for (int i = 1; i < probe.Asked.Count; i++) Assert.InRange(probe.Asked[i].at - probe.Asked[i - 1].at, 2.99, 3.05);
            // The periodic check is the one check in progress, so the watchdog has nothing to start.
            Assert.Equal(1, watch.ChecksInProgress);
        }

        [Fact]
        public void After_a_loss_and_a_return_the_watch_is_back_to_one_probe_every_three_seconds()
        {
            AppInternetConnection watch = Watch();
            Host.Advance(3.1f);
            probe.Online = false;
            Host.Advance(9f);
            Assert.False(AppInternetConnection.Connected);
            probe.Online = true;
            Host.Advance(3.1f);
            Assert.True(AppInternetConnection.Connected);

            int before = probe.Asked.Count;
            Host.Advance(30f);
            // Whether 10 or 11 probes fall into the 30 s depends on where the window starts. A
            // second check left over from the loss would about double the number.
            Assert.InRange(probe.Asked.Count - before, 10, 11);
            Assert.Equal(1, watch.ChecksInProgress);
        }

        [Theory]
        [InlineData(0f, true)]
        [InlineData(0.5f, true)]
        [InlineData(0.6f, false)] // more than half of the answer is in: a slow answer, waited for
        public void A_probe_late_by_ten_seconds_is_given_up_only_while_at_most_half_of_its_answer_has_arrived(float progress, bool givesUp)
        {
            probe.Pending = new TaskCompletionSource<bool>();
            Watch();
            // Progress is null until a probe has been handed one, so this has to come after Watch.
            probe.Progress.Value = progress;
            TaskCompletionSource<bool> first = probe.Pending;
            // The first task stays held in the local variable, while a second probe would be
            // answered at once.
            probe.Pending = null;

            // Given up at 10 s and asked again 3 s later, at 13 s; 13.2 s is just past that.
            Host.Advance(13.2f);
            Assert.Equal(givesUp ? 2 : 1, probe.Asked.Count);
            if (givesUp) return;

            first.SetResult(true);
            Host.Step(2);
            Assert.True(AppInternetConnection.Connected);
            Assert.Equal(1, menuLoads);
        }

        [Fact]
        public void A_slow_probe_shows_the_overlay_at_two_seconds_and_its_answer_hides_it()
        {
            probe.Pending = new TaskCompletionSource<bool>();
            Watch();

            // 1.9 s and 1.9 + 0.2 = 2.1 s lie on either side of the two-second limit.
            Host.Advance(1.9f);
            Assert.False(OverlayShown);
            Host.Advance(0.2f);
            Assert.True(OverlayShown);
            Assert.Equal(0f, Time.TimeScale);

            Host.Advance(2.9f);
            // Answered at 5 s, well before the ten-second limit. The task has to be completed
            // before Pending is cleared, or the reference to it would be lost.
            probe.Pending.SetResult(true);
            probe.Pending = null;
            Host.Step(2);
            Assert.False(OverlayShown);
            Assert.True(AppInternetConnection.Connected);
            Assert.Equal(1, menuLoads);
        }

        [Fact]
        public void A_probe_that_hangs_under_the_overlay_is_given_up_on_real_time_and_retried()
        {
            probe.Pending = new TaskCompletionSource<bool>();
            Watch();
            // Game time has stood still since the overlay came at 2 s, so a limit counted in
            // scaled time would not be reached.
            Host.Advance(9.9f);
            Assert.Single(probe.Asked);

            probe.Pending = null;
            // 9.9 + 3.3 = 13.2 s, past both the give-up at 10 s and the retry at 13 s.
            Host.Advance(3.3f);
            Assert.Equal(2, probe.Asked.Count);
            Assert.Equal("https://second.test/", probe.Asked[1].address);
            Assert.True(AppInternetConnection.Connected);
            Assert.False(OverlayShown);
        }

        [Fact]
        public void F9_toggles_a_simulated_loss_that_the_next_periodic_probe_finds()
        {
            Watch();
            Host.Step();
            Assert.True(AppInternetConnection.Connected);

            Host.Input.SetKey(Key.F9, true);
            Host.Step();
            Host.Input.SetKey(Key.F9, false);
            Assert.True(probe.SimulatedOffline);

            // The first probe was at 0 s and the next comes at 3 s, so 2.8 s change nothing and
            // 0.3 s more find the loss.
            Host.Advance(2.8f);
            Assert.True(AppInternetConnection.Connected);
            Assert.False(OverlayShown);
            Host.Advance(0.3f);
            Assert.False(AppInternetConnection.Connected);
            Assert.True(OverlayShown);

            Host.Input.SetKey(Key.F9, true);
            Host.Step();
            Host.Input.SetKey(Key.F9, false);
            Assert.False(probe.SimulatedOffline);
            Host.Advance(3.1f);
            Assert.True(AppInternetConnection.Connected);
            Assert.False(OverlayShown);
        }

        [Fact]
        public void After_loading_a_loss_only_clears_the_flag_but_the_opponent_search_shows_the_overlay_and_quits_after_two_minutes()
        {
            Watch();
            Host.Step();
            LoadDataSystem.AllAssetsLoaded = true;
            // A frame lets the watch take up the flag before the suppression is read.
            Host.Step();
            Assert.True(AppInternetConnection.IsOverlaySuppressed);

            probe.Online = false;
            Host.Advance(3.1f);
            Assert.False(AppInternetConnection.Connected);
            Assert.False(OverlayShown);
            Assert.Equal(1f, Time.TimeScale);
            probe.Online = true;
            Host.Advance(3.1f);
            Assert.True(AppInternetConnection.Connected);

            // Lifts the suppression that loading has set, so that the next loss shows the overlay.
            EventManager.Invoke(FindOpponentEvents.WAIT_OPPONENT_STARTED);
            probe.Online = false;
            Host.Advance(3.1f);
            Assert.True(OverlayShown);
            Assert.Equal(0f, Time.TimeScale);

            // The loss was found by the probe at about 9 s, some 0.3 s before this point. After
            // this advance about 2.7 s are left, and the next 3 s go past the limit.
            Host.Advance(AppInternetConnection.TIME_FOR_APPLICATION_QUIT - 3f);
            Assert.False(Host.Runtime.Application.QuitRequested);
            Host.Advance(3f);
            Assert.True(Host.Runtime.Application.QuitRequested);
        }

        [Fact]
        public void The_lobby_and_the_player_character_hold_the_overlay_back()
        {
            Watch();
            Host.Step();
            EventManager.Invoke(FindOpponentEvents.WAIT_OPPONENT_STARTED);
            Assert.False(AppInternetConnection.IsOverlaySuppressed);
            EventManager.Invoke(CreationEvents.PLAYER_CREATION);
            Assert.True(AppInternetConnection.IsOverlaySuppressed);
            // Lifted once more, since otherwise the suppression left by PLAYER_CREATION would hide
            // what ON_ENABLE does.
            EventManager.Invoke(FindOpponentEvents.WAIT_OPPONENT_STARTED);
            EventManager.Invoke(LobbyEvents.ON_ENABLE);
            Assert.True(AppInternetConnection.IsOverlaySuppressed);
        }

        [Fact]
        public void The_overlay_draws_a_dimmed_backdrop_a_panel_an_icon_and_the_message_in_the_current_language()
        {
            probe.Online = false;
            Watch();
            DrawList draws = UiSystem.Current.Target;
            Host.Step();

            var drawn = new List<(DrawKind kind, string what)>();
            for (int i = 0; i < draws.Count; i++) drawn.Add((draws[i].Kind, draws[i].Kind == DrawKind.Text ? draws[i].Text : draws[i].SpriteId));
            Assert.Contains((DrawKind.Sprite, ConnectionLostOverlay.PanelSprite), drawn);
            Assert.Contains((DrawKind.Sprite, ConnectionLostOverlay.IconSprite), drawn);
            Assert.Contains((DrawKind.Text, "No connection"), drawn);
            Assert.Contains(drawn, d => d.kind == DrawKind.Rect);
            Assert.Equal("No connection", Overlay.Title.Value);

            global::platform.localization.Localization.CurrentLanguage = "Russian";
            // No frame is stepped in between: a language change has to reach the shown title at
            // once.
            Assert.Equal("Нет соединения", Overlay.Title.Value);
            Assert.False(string.IsNullOrEmpty(Overlay.Hint.Value));
            // Guards against the bare term being shown in place of its translation.
            Assert.NotEqual(ConnectionLostOverlay.HintTerm, Overlay.Hint.Value);

            // Real time drives the fade and the blink while game time stands still.
            float start = Overlay.Background.Color.A;
            Host.Advance(5f);
            // After 5 s the fade is under way, at least 0.1 above its start and still 0.05 short
            // of its end; by 10.1 s it has arrived.
            Assert.InRange(Overlay.Background.Color.A, start + 0.1f, ConnectionLostAnimation.BackgroundAlpha - 0.05f);
            Host.Advance(5.1f);
            Assert.Equal(ConnectionLostAnimation.BackgroundAlpha, Overlay.Background.Color.A, 3);
            Host.Advance(0.25f);
            float blinking = Overlay.Icon.Color.A;
            // Two looks 0.25 s apart tell a blinking icon from a steady one.
            Host.Advance(0.25f);
            Assert.NotEqual(blinking, Overlay.Icon.Color.A);
        }

        [Fact]
        public void The_fake_overlay_shows_without_stopping_time_and_re_arms_the_back_key()
        {
            ConnectionLostAnimation fake = ConnectionLostOverlay.CreateAnimation();
            fake.ActivateFakeAnimation();
            Host.Step();
            Assert.True(OverlayShown);
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(BackKeySuspension.IsSuspended);
            Assert.False(AppInternetConnection.IsAnimationPlaying);

            // The real overlay asks for a quit after TIME_FOR_APPLICATION_QUIT; the fake one must
            // not have done so even after 130 s.
            Host.Advance(130f);
            Assert.False(Host.Runtime.Application.QuitRequested);
            fake.DeactivateFakeAnimation();
            Assert.False(OverlayShown);
            Assert.False(BackKeySuspension.IsSuspended);
        }
    }
}
