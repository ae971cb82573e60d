using System.Text.Json;
using System.Text.Json.Serialization;
using platform.engine;
using platform.services;
using platform.storage;

namespace ui.dialogs
{
    /// <summary>
    /// The web addresses the common dialogs open: the terms of use, the privacy policy and the game's store
    /// page. They are settings of the build, kept in the built-in file "ui/dialogLinks.json".
    /// </summary>
    public sealed class DialogLinks
    {
        public const string ResourcePath = "ui/dialogLinks.json";

        [JsonPropertyName("termsOfUseUrl")] public string TermsOfUseUrl { get; init; } = string.Empty;
        [JsonPropertyName("privacyPolicyUrl")] public string PrivacyPolicyUrl { get; init; } = string.Empty;
        [JsonPropertyName("storeUrl")] public string StoreUrl { get; init; } = string.Empty;

        // Read once per process: the file is built in and the addresses cannot be changed after loading.
        private static DialogLinks builtIn;

        /// <summary>The built-in addresses; empty ones (logged) when the file is missing or unreadable.</summary>
        public static DialogLinks BuiltIn => builtIn ??= Load(ResourceFiles.ReadText(ResourcePath));

        public static DialogLinks Load(string json)
        {
            if (string.IsNullOrWhiteSpace(json))
            {
                EngineLog.Warning("Dialog links: no addresses; the link buttons open nothing.");
                return new DialogLinks();
            }
            try
            {
                return JsonSerializer.Deserialize<DialogLinks>(json) ?? new DialogLinks();
            }
            catch (JsonException e)
            {
                EngineLog.Warning($"Dialog links: unreadable ({e.Message}); the link buttons open nothing.");
                return new DialogLinks();
            }
        }

        /// <summary>Opens an address in the browser through the platform bridge (which only logs unless allowed).</summary>
        public static void Open(string url)
        {
            if (string.IsNullOrEmpty(url))
            {
                EngineLog.Warning("Dialog links: no address to open.");
                return;
            }
            ServiceRegistry.Current.Bridge.OpenUrl(url);
        }
    }
}
