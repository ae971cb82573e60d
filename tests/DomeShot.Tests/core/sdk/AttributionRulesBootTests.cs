/*
 * Boots the game with a remote-config.json whose ads record differs from the built-in one in a
 * single number, then checks that AttributionLoader.AdvertisementConfigSource hands out the
 * fetched record.
 */
using System.Text.Json.Nodes;
using core.sdk;
using DomeShot.Tests.Core.Startup;

namespace DomeShot.Tests.Core.Sdk
{
    /// <summary>The attribution markers count against the ads record the remote configuration fetched, not the built-in one.</summary>
    public class AttributionRulesBootTests
    {
        [Fact]
        public void After_loading_the_markers_read_the_fetched_ads_record()
        {
            string builtIn = platform.storage.ResourceFiles.ReadText("dataFiles/advertisementConfig.json");
            JsonNode ads = JsonNode.Parse(builtIn);
            // The built-in number must not be 3 already, or the last assertion would also pass
            // with the built-in record and prove nothing.
            Assert.NotEqual(3, (int)ads["Interstitials"]["CountForAttributionEvent"]);
            ads["Interstitials"]["CountForAttributionEvent"] = 3;
            using var boot = new BootHost(beforeBoot: host =>
                File.WriteAllText(Path.Combine(host.DataFolder, "remote-config.json"), new JsonObject { ["advertisement"] = ads.DeepClone() }.ToJsonString()));

            // The terms dialog is accepted first; the fetched record then has 30 * 60 = 1800
            // frames to arrive.
            boot.FramesUntil(() => boot.Shown<ui.dialogs.TermsOfUseDialog>() != null);
            boot.Tap(boot.Shown<ui.dialogs.TermsOfUseDialog>().MainButton);
            boot.FramesUntil(() => data.remote.RemoteConfigsSettings.AdvertisementConfig?.Interstitials?.CountForAttributionEvent == 3, 30 * 60);

            Assert.Equal(3, AttributionLoader.AdvertisementConfigSource()?.Interstitials?.CountForAttributionEvent);
        }
    }
}
