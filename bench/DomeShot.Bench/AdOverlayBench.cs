using core.eventsystem;
using platform.engine;
using platform.services;
using platform.storage;
using services.ads;

namespace DomeShot.Bench
{
    /// <summary>
    /// Bytes and cost of frames with the sandbox ad screen up: a rewarded ad counting down its 15 s over the dialog
    /// layer, its countdown and close button changing each second. Steady frames should allocate nothing.
    /// </summary>
    public sealed class AdOverlayBench : IBenchmark
    {
        private const float Dt = 1f / 60f;

        public string Name => "ad-overlay";

        public BenchResult Run()
        {
            var runtime = new EngineRuntime(seed: 3);
            runtime.MakeCurrent();
            runtime.Application.ScreenWidth = 1920;
            runtime.Application.ScreenHeight = 1080;
            platform.input.Input.Install(runtime);
            runtime.Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "domeshot-bench-ads");
            Directory.CreateDirectory(runtime.Application.PersistentDataPath);
            Preferences.Use(runtime, new InMemoryPreferencesStore());
            ServiceRegistry services = ServiceRegistry.Install(runtime, new ServiceRegistry(runtime, ServicesMode.Local));
            new GameObject("Update Hub").AddComponent<GameUpdateHub>();
            core.Dialogs.DialogManager.Create();
            AdsSdkStarter.Create();
            EventManager.Invoke(configs.Constants.AdsEvents.InitAds);
            for (int i = 0; i < 180; i++) BenchHost.Frame(runtime, Dt);

            var ads = (LocalAdsService)services.Ads;
            ads.ShowRewarded(services.Settings.RewardedAdUnitId, AdsConstants.Placements.REWARDED_EXTRA);
            // Warm: the first second builds the screen's texts' glyph runs.
            for (int i = 0; i < 120; i++) BenchHost.Frame(runtime, Dt);

            // Steady frames are those in which no text changes; the countdown's once-a-second change is counted apart.
            const int measured = 600;
            long steadyBytes = 0, changeBytes = 0;
            int steadyFrames = 0, allocatingFrames = 0;
            var sw = System.Diagnostics.Stopwatch.StartNew();
            for (int i = 0; i < measured; i++)
            {
                int secondsBefore = (int)MathF.Ceiling(ads.SecondsLeft);
                long before = GC.GetAllocatedBytesForCurrentThread();
                BenchHost.Frame(runtime, Dt);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes > 0) allocatingFrames++;
                if ((int)MathF.Ceiling(ads.SecondsLeft) == secondsBefore)
                {
                    steadyBytes += bytes;
                    steadyFrames++;
                }
                else changeBytes += bytes;
            }
            sw.Stop();
            bool shown = SandboxAdOverlay.Current?.IsShown == true;
            double bytesPerFrame = steadyBytes / (double)Math.Max(1, steadyFrames);
            double msPerFrame = sw.Elapsed.TotalMilliseconds / measured;
            return new BenchResult(FormattableString.Invariant(
                $"{bytesPerFrame:0.0} B per steady frame ({steadyFrames} frames), {changeBytes} B over the countdown's changes, {allocatingFrames} frames allocating, {msPerFrame:0.000} ms/frame with the sandbox ad screen up ({(shown ? "shown" : "NOT shown")})"),
                shown && steadyBytes == 0);
        }
    }
}
