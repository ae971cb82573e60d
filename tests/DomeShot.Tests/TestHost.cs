using platform.engine;
using platform.input;
using platform.render;
using platform.services;
using platform.storage;

// The engine keeps one current run, as game code reads it through static facades: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace DomeShot.Tests
{
    /// <summary>
    /// Runs the game headlessly: a fresh engine run with a fixed seed, a hand-moved device clock, a temporary
    /// data folder and the local services, stepped frame by frame at a fixed 60 fps.
    /// </summary>
    public sealed class TestHost : IDisposable
    {
        public const float FrameSeconds = 1f / 60f;

        public TestHost(int seed = 12345, DateTime? utcNow = null, string dataFolder = null)
        {
            Clock = new ManualDeviceClock(utcNow ?? new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));
            Runtime = new EngineRuntime(seed, Clock);
            // A restart passes the folder of the run before it; only a folder this host made is deleted with it.
            ownsDataFolder = dataFolder == null;
            DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "domeshot-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(DataFolder);
            Runtime.Application.PersistentDataPath = DataFolder;
            Runtime.Application.IsTestBuild = true;
            Runtime.Application.ScreenWidth = 1920;
            Runtime.Application.ScreenHeight = 1080;
            global::platform.input.Input.Install(Runtime);
            Preferences = new InMemoryPreferencesStore();
            global::platform.storage.Preferences.Use(Runtime, Preferences);
            Services = ServiceRegistry.Install(Runtime, new ServiceRegistry(Runtime, ServicesMode.Local));
            global::DomeShot.Art.Characters.CharacterSkeletons.Register(global::platform.render.skeleton.SkeletonCatalog.For(Runtime));
        }

        /// <summary>The run's preferences, kept in memory; a test of the file store makes its own.</summary>
        public InMemoryPreferencesStore Preferences { get; }

        /// <summary>The local stand-ins of every outside service.</summary>
        public ServiceRegistry Services { get; }

        private readonly bool ownsDataFolder;

        public EngineRuntime Runtime { get; }
        public ManualDeviceClock Clock { get; }
        public string DataFolder { get; }
        public InputState Input => Runtime.GetOrCreate(() => new InputState());

        /// <summary>Runs whole frames; the device clock moves with them.</summary>
        public void Step(int frames = 1, float frameSeconds = FrameSeconds)
        {
            Runtime.MakeCurrent();
            for (int i = 0; i < frames; i++)
            {
                Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
                // The host owns the frame boundary: the list fills during the frame and is drawn after it.
                Runtime.Get<DrawList>()?.Clear();
                Runtime.Frame(frameSeconds);
            }
        }

        /// <summary>Runs frames until at least <paramref name="seconds"/> of wall time have passed.</summary>
        public void Advance(float seconds)
        {
            int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
            Step(Math.Max(1, frames));
        }

        /// <summary>Steps until the condition holds; fails after the frame budget.</summary>
        public void StepUntil(Func<bool> condition, int maxFrames = 600)
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (condition()) return;
                Step();
            }
            Assert.True(condition(), $"Condition not met within {maxFrames} frames.");
        }

        public void Dispose()
        {
            try
            {
                if (ownsDataFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, true);
            }
            catch (IOException)
            {
                // A test that left a file open must not hide its own result behind this one.
            }
        }
    }
}
