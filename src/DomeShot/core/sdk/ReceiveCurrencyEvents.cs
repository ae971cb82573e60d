using platform.services;

namespace core.sdk
{
    /// <summary>Reports currency the player receives, with where it came from.</summary>
    public static class ReceiveCurrencyEvents
    {
        public const string COINS_RECEIVED = "coins_received";

        public static void OnCoinsReceived(string source, int amount) =>
            ServiceRegistry.Current?.Analytics?.LogEvent(COINS_RECEIVED, new Dictionary<string, object> { ["source"] = source, ["amount"] = amount });
    }
}
