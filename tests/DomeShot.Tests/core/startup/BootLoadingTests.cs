/*
 * Checks how the loaders behind the menu are ordered, how failures are passed over, and when the
 * game may open. Most tests hand BootHost a short loader list of their own, accept the terms to
 * let loading begin, then step frames while holding or releasing scripted loaders. Progress is
 * read from the shared LoadDataSystem state, the loaders' own states and the log. The remaining
 * tests swap the sign-in service, compare version numbers and exercise the dialog warm-up.
 */
using core.loader;
using core.startup;
using data.remote;
using DomeShot.Tests.Core.Loader;
using platform.services;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Core.Startup
{
    public class BootLoadingTests
    {
        /// <summary>
        /// A loader whose work is to await its own LoadAsync, so it could never finish by itself.
        /// BaseLoader has to notice the cycle and end it with CYCLIC_ERROR.
        /// </summary>
        private sealed class SelfWaitingLoader : BaseLoader
        {
            protected override Task LoadResourceAsync() => LoadAsync();
        }

        /// <summary>
        /// Answers the sign-in with a completed false, not an exception, so the refusal itself has
        /// to be turned into a loader error. A fetch gives back a faulted task and does not throw
        /// at the call.
        /// </summary>
        private sealed class RefusingSignIn : IRemoteConfigService
        {
            public bool IsSignedIn => false;
            public string PlayerId => null;
            public string EnvironmentId { get; set; }
            public Task<bool> SignInAnonymouslyAsync() => Task.FromResult(false);
            public Task<IReadOnlyDictionary<string, string>> FetchAsync(IEnumerable<string> keys = null) =>
                Task.FromException<IReadOnlyDictionary<string, string>>(new HttpRequestException("offline"));
        }

        /// <summary>
        /// Loading starts only after the terms are accepted, so each test calls this before waiting
        /// on a loader. It needs a profile that has not accepted them yet, otherwise the wait for
        /// the dialog runs out.
        /// </summary>
        private static void AcceptTerms(BootHost boot)
        {
            boot.FramesUntil(() => boot.Shown<TermsOfUseDialog>() != null);
            boot.Tap(boot.Shown<TermsOfUseDialog>().MainButton);
        }

        [Fact]
        public void Critical_loaders_run_one_at_a_time_in_priority_order_then_the_flag_then_the_others_in_the_background()
        {
            var journal = new List<string>();
            var two = new ScriptedLoader("two", 2, true, journal);
            var one = new ScriptedLoader("one", 1, true, journal, held: true);
            var background = new ScriptedLoader("background", 0, false, journal, held: true);
            // The list order differs from the priority order on purpose: "one" stands last yet
            // must run first. The background loader has the lowest number, 0, and still runs after
            // both, because being critical counts before priority.
            using var boot = new BootHost(() => new List<BaseLoader> { two, background, one });
            AcceptTerms(boot);

            boot.FramesUntil(() => journal.Count > 0);
            // Twenty more frames with "one" held give "two" and the background loader every chance
            // to start too early.
            boot.Frames(20);
            Assert.Equal(new[] { "start one" }, journal);
            Assert.False(LoadDataSystem.AllAssetsLoaded);
            Assert.Equal(0, background.Runs);

            one.Release();
            boot.FramesUntil(() => LoadDataSystem.AllAssetsLoaded);
            // Only the first four entries are compared, because the background loader shares the
            // journal and may already have written to it.
            Assert.Equal(new[] { "start one", "end one", "start two", "end two" }, journal.Take(4));
            // Two steps for the two critical loaders; the background one adds nothing to the
            // count.
            Assert.Equal(2f, LoadDataSystem.IsLoadedSteps);

            // The game opens while the background loader is still held.
            boot.FramesUntil(() => background.Runs == 1);
            Assert.True(background.AllLoadedAtStart);
            boot.FramesUntil(() => boot.ActiveScene == "gameTutorial");
            Assert.Equal(LoaderState.Loading, background.State);
            background.Release();
            boot.FramesUntil(() => background.State == LoaderState.Loaded);
        }

        [Fact]
        public void A_failing_loader_and_a_cyclic_one_are_logged_and_skipped_and_the_game_still_opens()
        {
            var broken = new ScriptedLoader("Broken", 1, true) { FailWith = "no answer" };
            var cyclic = new SelfWaitingLoader { Name = "Cyclic", Priority = 2, IsCritical = true };
            var after = new ScriptedLoader("After", 3, true);
            // The sound loader comes last by priority, so its Loaded state proves that loading
            // went on past both failures.
            using var boot = new BootHost(() => new List<BaseLoader> { broken, cyclic, after });
            AcceptTerms(boot);

            boot.FramesUntil(() => boot.ActiveScene == "gameTutorial");
            Assert.Equal(LoaderState.Error, broken.State);
            Assert.Equal(LoaderState.Error, cyclic.State);
            Assert.Equal(LoaderState.Loaded, after.State);
            // Failed loaders count as steps too: two errors and one success make 3, so the
            // progress still reaches its end.
            Assert.Equal(3f, LoadDataSystem.IsLoadedSteps);
            Assert.Contains("Error loading - Broken: no answer", boot.Log);
            Assert.Contains("Error loading - Cyclic: " + BaseLoader.CYCLIC_ERROR, boot.Log);
        }

        [Fact]
        public void A_refused_sign_in_is_logged_and_loading_goes_on_to_the_game()
        {
            // The service is replaced before the game is installed, so the first sign-in already
            // meets the refusal. No loader list is given, so the game's own loaders run.
            using var boot = new BootHost(beforeBoot: host => host.Services.RemoteConfig = new RefusingSignIn());
            AcceptTerms(boot);

            boot.FramesUntil(() => boot.ActiveScene == "gameTutorial");
            Assert.Contains("Error loading - SignInServiceLoader: " + core.sdk.SignInServiceLoader.AUTH_FAULTED, boot.Log);
            Assert.Equal(LoaderState.Error, LoadDataSystem.GetLoaderInstance<core.sdk.SignInServiceLoader>().State);
            Assert.Equal(LoaderState.Loaded, LoadDataSystem.GetLoaderInstance<DialogsLoader>().State);
        }

        /// <summary>
        /// Versions are compared part by part as numbers: 1.10.0 is newer than 1.9.3 because 10 is
        /// above 9, although as text it would sort lower. An equal, older or empty requirement lets
        /// the game open.
        /// </summary>
        [Theory]
        [InlineData("1.2.1", "1.2.2", true)]
        [InlineData("1.9.3", "1.10.0", true)]
        [InlineData("1.2.1", "1.2.1", false)]
        [InlineData("1.2.1", "1.2.0", false)]
        [InlineData("1.10.0", "1.9.9", false)]
        [InlineData("1.2.1", "", false)]
        public void The_update_dialog_stops_the_game_only_for_a_newer_required_version(string running, string required, bool stops)
        {
            // Holding the only loader keeps loading open, so the required version can be set after
            // the boot has begun and before AllAssetsLoaded turns true.
            var hold = new ScriptedLoader("Hold", 1, true, held: true);
            using var boot = new BootHost(() => new List<BaseLoader> { hold }, host => host.Runtime.Application.Version = running);
            AcceptTerms(boot);
            boot.FramesUntil(() => hold.Runs == 1);
            RemoteConfigsSettings.gameplayConfig.AppSettings.ApplicationVersion = required;
            hold.Release();

            boot.FramesUntil(() => LoadDataSystem.AllAssetsLoaded);
            // Half a second for the menu to act on the finished load, either by showing the update
            // dialog or by changing scene.
            boot.Frames(30);
            Menu menu = platform.engine.GameObject.FindObjectOfType<Menu>();
            Assert.Equal(stops, boot.Shown<UpdateAppDialog>() != null);
            Assert.Equal(stops ? "menu" : "gameTutorial", boot.ActiveScene);
            // The menu is looked at only in the stopped case, where its scene is still the active
            // one.
            if (stops) Assert.True(menu.StoppedForUpdate);
        }

        [Fact]
        public void The_dialog_warm_up_hides_the_layer_shows_each_dialog_once_in_order_and_skips_one_that_fails()
        {
            // Two entries cannot be shown: BrokenDialog has a prefab that throws, and
            // NotBuiltYetDialog is not registered by this test. They stand between two good ones,
            // so reaching LobbyDialog proves that both were skipped.
            var table = new[]
            {
                new DialogWarmUp("TermsOfUseDialog", 0.05f),
                new DialogWarmUp("BrokenDialog", 0.05f),
                new DialogWarmUp("NotBuiltYetDialog", 0.55f),
                new DialogWarmUp("LobbyDialog", 0.05f),
            };
            var warmUp = new DialogsLoader(table) { Name = "DialogsLoader", Priority = 1, IsCritical = true };
            using var boot = new BootHost(() => new List<BaseLoader> { warmUp }, _ =>
                core.Dialogs.DialogCatalog.Register<BrokenDialog>(new platform.engine.Prefab("BrokenDialog", _ => throw new InvalidOperationException("broken prefab"))));
            AcceptTerms(boot);

            boot.FramesUntil(() => warmUp.State == LoaderState.Loading);
            boot.Frames(3);
            // The canvas is off during the warm-up, so the player does not see the dialogs flash
            // by, and it must be on again once the loader is done.
            Assert.False(core.Dialogs.DialogManager.Instance.Canvas.Enabled);
            boot.FramesUntil(() => warmUp.State == LoaderState.Loaded);
            Assert.True(core.Dialogs.DialogManager.Instance.Canvas.Enabled);
            // WarmedUp lists only the dialogs that were really shown, in table order.
            Assert.Equal(new[] { "TermsOfUseDialog", "LobbyDialog" }, warmUp.WarmedUp);
            Assert.Contains("BrokenDialog failed to show: broken prefab", boot.Log);
            Assert.Null(boot.Shown<LobbyDialog>());
        }

        [Fact]
        public void A_warm_up_held_by_a_stopped_time_scale_ends_at_its_time_out_and_leaves_later_dialogs_open()
        {
            var table = new[] { new DialogWarmUp("TermsOfUseDialog", 0.05f), new DialogWarmUp("LobbyDialog", 0.05f) };
            var warmUp = new DialogsLoader(table) { Name = "DialogsLoader", Priority = 1, IsCritical = false };
            using var boot = new BootHost(() => new List<BaseLoader> { warmUp });
            AcceptTerms(boot);
            boot.FramesUntil(() => warmUp.State == LoaderState.Loading);
            // With the time scale at zero the warm-up cannot move on by game time, so only a
            // time-out that ignores the scale can end it.
            platform.engine.Time.TimeScale = 0f;

            // The time-out in frames at sixty a second, plus ten to spare.
            boot.Frames((int)(DialogsLoader.WARM_UP_TIMEOUT * 60f) + 10);
            Assert.Equal(LoaderState.Error, warmUp.State);
            Assert.True(core.Dialogs.DialogManager.Instance.Canvas.Enabled);
            Assert.Null(boot.Shown<TermsOfUseDialog>()); // the dialog the warm-up had open is closed with it

            platform.engine.Time.TimeScale = 1f;
            // Opens the lobby by hand after the time-out. Were the abandoned warm-up to carry on
            // once time runs again, it could close this dialog within the two seconds that follow.
            core.Dialogs.DialogManager.Instance.ShowDialogImmediately("LobbyDialog");
            boot.Frames(120);
            Assert.NotNull(boot.Shown<LobbyDialog>());
        }

        /// <summary>
        /// Serves only as the type under which the throwing prefab is registered, so it needs no
        /// content.
        /// </summary>
        private sealed class BrokenDialog : core.Dialogs.BaseDialog
        {
        }
    }
}
