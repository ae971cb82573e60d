/*
 * Turns the parsed root of a backend answer into the typed record for one call. Error reads the
 * answers for which IsErrorRecord is true; the other readers do not look for "error", so that test
 * has to come first. They pick members through Member, Text and Loose, which differ in how much
 * they tolerate and throw UnreadableAnswer beyond that. Lists are filled completely before their
 * record is made, so one bad entry yields no partial result. The class keeps no state.
 */
using System.Text.Json;

namespace shop.wallet.core
{
    /// <summary>
    /// Reads the backend's answers strictly: the text must be one JSON object; a member of the wrong kind makes the
    /// whole answer unreadable. Only a top-level "error" member makes an answer an error record.
    /// </summary>
    internal static class WalletAnswers
    {
        /// <summary>
        /// Signals valid JSON of an unexpected shape; Error and RequestId never throw it, as they
        /// fall back to defaults.
        /// </summary>
        public sealed class UnreadableAnswer : Exception
        {
            public UnreadableAnswer(string message) : base(message) { }
        }

        /// <summary>
        /// Presence alone decides, so "error": null counts too. The root must be an object, or
        /// TryGetProperty itself throws.
        /// </summary>
        public static bool IsErrorRecord(JsonElement root) => root.TryGetProperty("error", out _);

        public static ErrorReceivedData Error(JsonElement root)
        {
            // Throws KeyNotFoundException without the member, hence the need for IsErrorRecord
            // beforehand.
            JsonElement error = root.GetProperty("error");
            // A string is unescaped; another kind keeps its JSON text, so {"code":5} is reported
            // exactly like that.
            string text = error.ValueKind == JsonValueKind.String ? error.GetString() : error.GetRawText();
            // The kind is tested first because TryGetInt32 throws on a non-number. A quoted "12"
            // or an overflowing 3000000000 gives 0.
            int id = root.TryGetProperty("error_id", out JsonElement e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int n) ? n : 0;
            string requestId = root.TryGetProperty("request_id", out JsonElement r) && r.ValueKind == JsonValueKind.String ? r.GetString() : null;
            return new ErrorReceivedData(text ?? string.Empty, id, requestId);
        }

        /// <summary>The request id of a success answer; null when it has none.</summary>
        public static string RequestId(JsonElement root) =>
            root.TryGetProperty("request_id", out JsonElement r) && r.ValueKind == JsonValueKind.String ? r.GetString() : null;

        public static ShopItemsReceivedData ShopItems(JsonElement root)
        {
            // The items form an object keyed by item id, not an array. A repeated key adds a
            // second entry, and WalletPurchases.GetItem takes the first.
            JsonElement items = Member(root, "items", JsonValueKind.Object);
            var list = new List<ShopItemData>();
            foreach (JsonProperty item in items.EnumerateObject())
            {
                if (item.Value.ValueKind != JsonValueKind.Object) throw new UnreadableAnswer("a price-list item is not an object");
                // Loose lets a price arrive quoted or bare: 1.50 becomes "1.50", with its trailing
                // zero kept for display.
                list.Add(new ShopItemData(item.Name, Loose(item.Value, "name"), Loose(item.Value, "description"),
                    Loose(item.Value, "price"), Loose(item.Value, "no_tax_price")));
            }
            return new ShopItemsReceivedData(list, RequestId(root));
        }

        public static GetInventoryReceivedData Inventory(JsonElement root)
        {
            // An empty array is a valid answer with no payments, whereas a missing one throws.
            // Array order is kept, and WalletChannel.Recover grants in that order.
            JsonElement payments = Member(root, "payments", JsonValueKind.Array);
            var list = new List<InventoryItemData>();
            foreach (JsonElement p in payments.EnumerateArray())
            {
                if (p.ValueKind != JsonValueKind.Object) throw new UnreadableAnswer("a payment is not an object");
                // A missing id or status becomes empty instead of failing the list; Recover then
                // skips that payment.
                list.Add(new InventoryItemData(Text(p, "payment_id"), Text(p, "item_id"), Text(p, "status"), Text(p, "created_utc")));
            }
            return new GetInventoryReceivedData(list, RequestId(root));
        }

        /// <summary>
        /// No member is required, so even {} reads as success.
        /// </summary>
        public static ConsumeItemReceivedData Consume(JsonElement root) => new(RequestId(root));

        public static NewPaymentReceivedData NewPayment(JsonElement root) =>
            new(Text(root, "payment_id"), Text(root, "status"), Text(root, "confirm_url"), RequestId(root));

        public static CheckPaymentStatusReceivedData Status(JsonElement root)
        {
            bool consumed = false;
            if (root.TryGetProperty("consumed", out JsonElement c))
            {
                // Absent, null and false all mean not consumed; 1 or "true" throws rather than
                // being guessed at.
                consumed = c.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False or JsonValueKind.Null => false,
                    _ => throw new UnreadableAnswer("consumed is not a flag"),
                };
            }
            return new CheckPaymentStatusReceivedData(Text(root, "payment_id"), Text(root, "status"), Text(root, "item_id"), consumed,
                Text(root, "created_utc"), RequestId(root));
        }

        public static SessionReceivedData Session(JsonElement root)
        {
            string token = Text(root, "session_token");
            // Text turns a missing or null token into an empty one, so this single test covers all
            // three cases. An empty session_key passes.
            if (token.Length == 0) throw new UnreadableAnswer("no session token");
            return new SessionReceivedData(token, Text(root, "session_key"), RequestId(root));
        }

        private static JsonElement Member(JsonElement root, string name, JsonValueKind kind)
        {
            // A JSON null has its own kind and is rejected here, while Text and Loose read it as
            // empty.
            if (!root.TryGetProperty(name, out JsonElement value) || value.ValueKind != kind)
                throw new UnreadableAnswer($"'{name}' is missing or of the wrong kind");
            return value;
        }

        /// <summary>A text member; a missing or null one is empty, any other kind makes the answer unreadable.</summary>
        private static string Text(JsonElement owner, string name)
        {
            if (!owner.TryGetProperty(name, out JsonElement value) || value.ValueKind == JsonValueKind.Null) return string.Empty;
            if (value.ValueKind != JsonValueKind.String) throw new UnreadableAnswer($"'{name}' is not text");
            return value.GetString() ?? string.Empty;
        }

        /// <summary>A member taken as text whatever its kind: a number by its written form.</summary>
        private static string Loose(JsonElement owner, string name)
        {
            if (!owner.TryGetProperty(name, out JsonElement value) || value.ValueKind == JsonValueKind.Null) return string.Empty;
            // GetRawText keeps the number as written, avoiding rounding and culture formatting;
            // objects and arrays throw.
            return value.ValueKind switch
            {
                JsonValueKind.String => value.GetString() ?? string.Empty,
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
                _ => throw new UnreadableAnswer($"'{name}' is not a value"),
            };
        }
    }
}
