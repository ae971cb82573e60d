using System.Text.Json;
using platform.services;

namespace shop.purchase
{
    /// <summary>Decides whether a store's success may be granted.</summary>
    public interface IReceiptValidator
    {
        bool Validate(PurchaseResult purchase, out string problem);
    }

    /// <summary>
    /// Checks the receipt on this machine: it must be the sandbox's and name the purchased product and transaction.
    /// A real store's receipt would be sent to its server instead.
    /// </summary>
    public sealed class LocalReceiptValidator : IReceiptValidator
    {
        public bool Validate(PurchaseResult purchase, out string problem)
        {
            problem = null;
            if (purchase == null || string.IsNullOrEmpty(purchase.TransactionId) || string.IsNullOrEmpty(purchase.Receipt))
            {
                problem = "no transaction or receipt";
                return false;
            }
            try
            {
                using JsonDocument doc = JsonDocument.Parse(purchase.Receipt);
                JsonElement root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) problem = "the receipt is no object";
                else if (Text(root, "Store") != LocalSandboxStore.STORE_NAME) problem = "the receipt is not the sandbox's";
                else if (Text(root, "ProductId") != purchase.ProductId) problem = $"the receipt names '{Text(root, "ProductId")}'";
                else if (Text(root, "TransactionID") != purchase.TransactionId) problem = $"the receipt names transaction '{Text(root, "TransactionID")}'";
            }
            catch (JsonException)
            {
                problem = "the receipt is not JSON";
            }
            return problem == null;
        }

        private static string Text(JsonElement root, string name) =>
            root.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    }
}
