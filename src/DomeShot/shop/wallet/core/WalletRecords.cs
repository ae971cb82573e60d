using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace shop.wallet.core
{
    /// <summary>One item of the backend's price list; every member is text as the backend wrote it.</summary>
    public sealed record ShopItemData(string item_id, string name, string description, string price, string no_tax_price);

    /// <summary>A paid or pending payment the game has not yet marked as delivered.</summary>
    public sealed record InventoryItemData(string payment_id, string item_id, string status, string created_utc);

    /// <summary>The backend's error answer.</summary>
    public sealed record ErrorReceivedData(string error, int error_id, string request_id);

    public sealed record GetInventoryReceivedData(IReadOnlyList<InventoryItemData> payments, string request_id);

    public sealed record ConsumeItemReceivedData(string request_id);

    public sealed record NewPaymentReceivedData(string payment_id, string status, string confirm_url, string request_id);

    public sealed record CheckPaymentStatusReceivedData(string payment_id, string status, string item_id, bool consumed, string created_utc, string request_id);

    /// <summary>The session step's answer: the token for the Bearer header and, when the backend signs, the session's key.</summary>
    public sealed record SessionReceivedData(string session_token, string session_key, string request_id);

    /// <summary>The price list's answer: the items in the order of the answer's members.</summary>
    public sealed record ShopItemsReceivedData(IReadOnlyList<ShopItemData> items, string request_id);

    /// <summary>
    /// The requests, each written as compact JSON with its members in the order declared; absent texts go out
    /// empty. Non-ASCII text is sent as it is, in UTF-8.
    /// </summary>
    public abstract record WalletRequest
    {
        private static readonly JsonSerializerOptions Options = new()
        {
            WriteIndented = false,
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        };

        [JsonPropertyOrder(-10)] public string request_id { get; init; } = string.Empty;
        [JsonPropertyOrder(-9)] public int game_id { get; init; }

        public string ToJson() => JsonSerializer.Serialize(this, GetType(), Options);

        protected static string Text(string value) => value ?? string.Empty;
    }

    /// <summary>The requests that name the payment provider after the game.</summary>
    public abstract record ProviderRequest : WalletRequest
    {
        [JsonPropertyOrder(-8)] public int provider_id { get; init; }
    }

    public sealed record SessionRequestData : ProviderRequest
    {
        private readonly string userToken = string.Empty, userId = string.Empty;
        public string user_token { get => userToken; init => userToken = Text(value); }
        public string user_id { get => userId; init => userId = Text(value); }
    }

    public sealed record ShopItemsRequestData : ProviderRequest
    {
        private readonly string langText = string.Empty, currencyText = string.Empty;
        public string lang { get => langText; init => langText = Text(value); }
        public string currency { get => currencyText; init => currencyText = Text(value); }
    }

    public sealed record GetInventoryRequestData : ProviderRequest
    {
        private readonly string userId = string.Empty;
        public string user_id { get => userId; init => userId = Text(value); }
    }

    public sealed record ConsumeItemRequestData : ProviderRequest
    {
        private readonly string userId = string.Empty, paymentId = string.Empty;
        public string user_id { get => userId; init => userId = Text(value); }
        public string payment_id { get => paymentId; init => paymentId = Text(value); }
    }

    public sealed record NewPaymentRequestData : ProviderRequest
    {
        private readonly string langText = string.Empty, currencyText = string.Empty, userId = string.Empty, userEmail = string.Empty,
            itemId = string.Empty, paymentToken = string.Empty, paymentMethod = string.Empty, advertisingId = string.Empty, countryText = string.Empty;
        public string lang { get => langText; init => langText = Text(value); }
        public string currency { get => currencyText; init => currencyText = Text(value); }
        public string user_id { get => userId; init => userId = Text(value); }
        public string user_email { get => userEmail; init => userEmail = Text(value); }
        public string item_id { get => itemId; init => itemId = Text(value); }
        public string payment_token { get => paymentToken; init => paymentToken = Text(value); }
        public string payment_method { get => paymentMethod; init => paymentMethod = Text(value); }
        public string advertising_id { get => advertisingId; init => advertisingId = Text(value); }
        public string country { get => countryText; init => countryText = Text(value); }
    }

    public sealed record CheckPaymentStatusRequestData : ProviderRequest
    {
        private readonly string userId = string.Empty, paymentId = string.Empty;
        public string user_id { get => userId; init => userId = Text(value); }
        public string payment_id { get => paymentId; init => paymentId = Text(value); }
    }
}
