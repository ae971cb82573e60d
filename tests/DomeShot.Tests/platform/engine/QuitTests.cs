/*
 * Checks what happens when the runtime quits, both in a bare scene and in a booted game. The first
 * test records the quit, disable and destroy callbacks of scene objects and persistent objects in
 * a log held by the runtime. The other two boot the game until the terms dialog shows, quit, and
 * look for the game clock's key in the preferences, first through the boot host's store and then
 * in the JSON file on disk.
 */
using configs.Constants;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.storage;
using ui.dialogs;

namespace DomeShot.Tests.Platform.Engine
{
    public class QuitTests
    {
        private sealed class CallLog
        {
            public readonly List<string> Lines = new();
        }

        /// <summary>
        /// Leaves out the waking callbacks, so the late Id assignment in Make does not show in the
        /// log.
        /// </summary>
        private sealed class Recorder : Behaviour
        {
            public string Id = "r";

            private static List<string> Log => EngineRuntime.Current.GetOrCreate(static () => new CallLog()).Lines;

            protected internal override void OnApplicationQuit() => Log.Add($"{Id}.Quit");
            protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");
            protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
        }

        private static GameObject Make(string id, GameObject parent = null)
        {
            var go = new GameObject(id);
            if (parent != null) go.Transform.SetParent(parent.Transform, false);
            go.AddComponent<Recorder>().Id = id;
            return go;
        }

        [Fact]
        public void Quitting_tells_everyone_then_tears_down_the_scene_before_the_persistent_objects()
        {
            using var host = new TestHost();
            GameObject kept = Make("kept");
            Make("keptChild", kept);
            // Marking the root is enough: keptChild is torn down together with it in the second
            // group below.
            GameObject.DontDestroyOnLoad(kept);
            GameObject scene = Make("scene");
            Make("sceneChild", scene);
            host.Step();

            host.Runtime.Quit();
            // A second Quit must add nothing, so the expected lines appear once.
            host.Runtime.Quit();

            List<string> log = host.Runtime.Get<CallLog>().Lines;
            // Everyone hears Quit before the first object is disabled. Within a tree the disables
            // run parent first and the destroys child first.
            Assert.Equal(new[]
            {
                "kept.Quit", "keptChild.Quit", "scene.Quit", "sceneChild.Quit",
                "scene.OnDisable", "sceneChild.OnDisable", "sceneChild.OnDestroy", "scene.OnDestroy",
                "kept.OnDisable", "keptChild.OnDisable", "keptChild.OnDestroy", "kept.OnDestroy",
            }, log);
            Assert.True(kept.IsDestroyed && scene.IsDestroyed);
        }

        [Fact]
        public void Closing_a_booted_game_saves_the_game_clock()
        {
            using var boot = new BootHost();
            boot.FramesUntil(() => boot.Shown<TermsOfUseDialog>() != null);
            Assert.False(boot.Preferences.HasKey(PreferenceKeyCatalogue.CoreServices.GLOBAL_TIMER));
            // Setting a key and saving it are separate, so the save count is compared as well as
            // the key.
            int saves = boot.Preferences.SaveCount;

            boot.Host.Runtime.Quit();

            Assert.True(boot.Preferences.HasKey(PreferenceKeyCatalogue.CoreServices.GLOBAL_TIMER));
            Assert.True(boot.Preferences.SaveCount > saves);
        }

        [Fact]
        public void Closing_a_booted_game_writes_the_game_clock_to_the_preferences_file()
        {
            JsonFilePreferencesStore store = null;
            using var boot = new BootHost(beforeBoot: h =>
            {
                store = new JsonFilePreferencesStore(new DataFolder(h.DataFolder), runtime: h.Runtime);
                // Installed before the boot so that the game reads and writes this store from its
                // start.
                Preferences.Use(h.Runtime, store);
            });
            boot.FramesUntil(() => boot.Shown<TermsOfUseDialog>() != null);
            string file = Path.Combine(boot.Host.DataFolder, JsonFilePreferencesStore.DefaultFileName);
            // The file may not exist before the first save, and reading a missing file would
            // throw.
            Assert.DoesNotContain(PreferenceKeyCatalogue.CoreServices.GLOBAL_TIMER, File.Exists(file) ? File.ReadAllText(file) : "");

            boot.Host.Runtime.Quit();

            // No frame runs after Quit, so the write to disk must be complete by the time it
            // returns.
            Assert.False(store.HasUnsavedChanges);
            Assert.Contains($"\"{PreferenceKeyCatalogue.CoreServices.GLOBAL_TIMER}\"", File.ReadAllText(file));
        }
    }
}
