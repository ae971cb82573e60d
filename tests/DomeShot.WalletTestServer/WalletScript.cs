using System.Text.Json;
using System.Text.Json.Serialization;

namespace DomeShot.WalletTestServer
{
    /// <summary>What the test server sells and how its payments go; read from a JSON file with snake_case names.</summary>
    public sealed class WalletScript
    {
        public static readonly JsonSerializerOptions Json = new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };

        /// <summary>The price list, in the order it is answered.</summary>
        public List<ScriptItem> Items { get; set; } = new();

        /// <summary>Prices that look like numbers go out as JSON numbers rather than text.</summary>
        public bool NumericPrices { get; set; }

        /// <summary>A new payment's status, then one step on at each status check; the last one stays.</summary>
        public List<string> StatusSequence { get; set; } = new() { "PENDING", "SUCCESS" };

        /// <summary>Status sequences of single items, over <see cref="StatusSequence"/>.</summary>
        public Dictionary<string, List<string>> ItemStatusSequences { get; set; } = new();

        /// <summary>The confirmation page of a pending payment; "{payment_id}" is replaced.</summary>
        public string ConfirmUrl { get; set; } = "https://pay.wallet.test/confirm/{payment_id}";

        /// <summary>Sessions get a key, and every request must then carry its signature.</summary>
        public bool SignRequests { get; set; } = true;

        /// <summary>Payments that exist before the game starts; an owner of "*" goes to the first user who opens a session.</summary>
        public List<ScriptPayment> Payments { get; set; } = new();

        /// <summary>The answer of the country lookups.</summary>
        public string Country { get; set; } = "RU";

        public static WalletScript Read(string json) => JsonSerializer.Deserialize<WalletScript>(json, Json) ?? new WalletScript();
    }

    public sealed class ScriptItem
    {
        public string ItemId { get; set; } = string.Empty;
        public string Name { get; set; } = string.Empty;
        public string Description { get; set; } = string.Empty;
        public string Price { get; set; } = string.Empty;
        public string NoTaxPrice { get; set; } = string.Empty;
    }

    public sealed class ScriptPayment
    {
        public string Owner { get; set; } = "*";
        public string PaymentId { get; set; } = string.Empty;
        public string ItemId { get; set; } = string.Empty;
        public string Status { get; set; } = "SUCCESS";
        public bool Consumed { get; set; }

        [JsonIgnore] internal int Checks;
        [JsonIgnore] internal List<string> Sequence;
        [JsonIgnore] internal string CreatedUtc = "2026-12-28T12:00:00Z";
        [JsonIgnore] internal string PaymentToken = string.Empty;
    }
}
