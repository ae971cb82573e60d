using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.startup;
using platform.engine;
using platform.services;
using services.ads;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Bench
{
    /// <summary>
    /// Bytes of lobby frames on a profile past the banner's gates (the ".ci/fixtures/banner" profile): the lobby with
    /// the banner strip across its top, then with the sandbox rewarded ad over it. Steady frames should allocate
    /// nothing; the ad's once-a-second countdown change is counted apart.
    /// </summary>
    public sealed class LobbyAdsBench : IBenchmark
    {
        private const float Dt = 1f / 60f;
        private const int Measured = 600;

        public string Name => "lobby-ads";

        public BenchResult Run()
        {
            string profile = FindProfile();
            if (profile == null) return new BenchResult("the banner profile (.ci/fixtures/banner) was not found", false);
            string folder = Path.Combine(Path.GetTempPath(), "domeshot-bench-lobby-ads-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            foreach (string file in Directory.GetFiles(profile)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            try
            {
                var runtime = new EngineRuntime(seed: 5);
                runtime.Application.ScreenWidth = 1920;
                runtime.Application.ScreenHeight = 1080;
                runtime.Application.PersistentDataPath = folder;
                platform.input.Input.Install(runtime);
                GameBoot.Install(runtime, ServicesMode.Local);
                var probe = new ConnectionCheckCounter(ServiceRegistry.Current.Connectivity);
                ServiceRegistry.Current.Connectivity = probe;
                GameBoot.Start(runtime);
                int frames = 0;
                // Headless frames outrun the start-up's worker-thread loaders: the lobby may open before they and the ads finish.
                while (!(LobbyShown() && core.loader.LoadDataSystem.AllAssetsLoaded && AdsBanner.BannersEnabled()) && frames++ < 5000) BenchHost.Frame(runtime, Dt);
                if (!LobbyShown()) return new BenchResult("the lobby did not open", false);

                var ads = (LocalAdsService)ServiceRegistry.Current.Ads;
                // The lobby's switch decides again, as on any dialog coming or going; then the strip settles.
                EventManager<bool>.Invoke(AdsEvents.SWITCH_BANNER, false);
                for (int i = 0; i < 300; i++) BenchHost.Frame(runtime, Dt);
                bool strip = SandboxBannerStrip.Current?.IsShown == true && ads.IsBannerVisible;
                Measure(runtime, null, probe, out double stripBytes, out int stripFrames, out _, out long stripProbeBytes);

                ads.ShowRewarded(ServiceRegistry.Current.Settings.RewardedAdUnitId, AdsConstants.Placements.REWARDED_EXTRA);
                // The first second builds the screen's texts' glyph runs.
                for (int i = 0; i < 120; i++) BenchHost.Frame(runtime, Dt);
                Measure(runtime, ads, probe, out double overlayBytes, out int overlayFrames, out long changeBytes, out long overlayProbeBytes);
                bool overlay = SandboxAdOverlay.Current?.IsShown == true;
                runtime.Quit();

                return new BenchResult(FormattableString.Invariant(
                    $"lobby with the strip ({(strip ? "shown" : "NOT shown")}): {stripBytes:0.0} B per steady frame ({stripFrames} frames, {stripProbeBytes} B over the connection checks); with the sandbox ad over it ({(overlay ? "shown" : "NOT shown")}): {overlayBytes:0.0} B per steady frame ({overlayFrames} frames), {changeBytes} B over the countdown's changes, {overlayProbeBytes} B over the connection checks"),
                    strip && overlay && stripBytes == 0 && overlayBytes == 0);
            }
            finally
            {
                try { Directory.Delete(folder, true); } catch (IOException) { }
            }
        }

        // With an ad up, the frames in which its countdown turns are not steady, nor are those of the connection
        // check every 3 s (a network request): both are summed apart.
        private static void Measure(EngineRuntime runtime, LocalAdsService ads, ConnectionCheckCounter probe, out double bytesPerFrame, out int steadyFrames, out long changeBytes, out long probeBytes)
        {
            long steadyBytes = 0;
            steadyFrames = 0;
            changeBytes = 0;
            probeBytes = 0;
            for (int i = 0; i < Measured; i++)
            {
                int secondsBefore = ads == null ? 0 : (int)MathF.Ceiling(ads.SecondsLeft);
                int probesBefore = probe.Probes;
                long before = GC.GetAllocatedBytesForCurrentThread();
                BenchHost.Frame(runtime, Dt);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (probe.Probes != probesBefore) probeBytes += bytes;
                else if (ads == null || (int)MathF.Ceiling(ads.SecondsLeft) == secondsBefore)
                {
                    steadyBytes += bytes;
                    steadyFrames++;
                }
                else changeBytes += bytes;
            }
            bytesPerFrame = steadyBytes / (double)Math.Max(1, steadyFrames);
        }

        private static bool LobbyShown()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return false;
            foreach (DialogQueueItem item in manager.ShownItems)
                if (item.Dialog is LobbyDialog lobby && lobby.GameObject.ActiveInHierarchy) return true;
            return false;
        }

        private static string FindProfile()
        {
            for (DirectoryInfo dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, ".ci", "fixtures", "banner");
                if (File.Exists(Path.Combine(candidate, "prefs.json"))) return candidate;
            }
            return null;
        }
    }
}
