using System.Globalization;
using core.sdk;
using core.loader;
using platform.engine;
using platform.services;
using services.analytics;

namespace shop.purchase
{
    /// <summary>The reports of a granted purchase: the real-money payment to analytics and the purchase to the attribution tracker.</summary>
    public static class PurchaseReports
    {
        public const string PAYMENT = "Real_Currency_Payment";

        /// <summary>The payment and the attribution report together, as the no-ads and starter-offer grants send them.</summary>
        public static void PaymentAndAttribution(PurchaseResult purchase)
        {
            if (Payment(purchase)) Attribution(purchase);
        }

        /// <summary>The payment event of a product the store knows; false when it does not.</summary>
        public static bool Payment(PurchaseResult purchase)
        {
            StoreProduct product = ProductOf(purchase);
            if (product == null) return false;
            AnalyticsSdk.SendAlways(new AnalyticsEventParameters(PAYMENT)
                .Add("Order_Id", purchase.TransactionId ?? string.Empty)
                .Add("Price", ((float)product.Price).ToString(CultureInfo.InvariantCulture))
                .Add("Product_Id", product.Id)
                .Add("Currency", product.CurrencyCode ?? string.Empty));
            return true;
        }

        /// <summary>The payment event of a wallet payment, with the wallet's own price and currency.</summary>
        public static void WalletPayment(string paymentId, string productId, string price, string currency)
        {
            float.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount);
            AnalyticsSdk.SendAlways(new AnalyticsEventParameters(PAYMENT)
                .Add("Order_Id", paymentId ?? string.Empty)
                .Add("Price", amount.ToString(CultureInfo.InvariantCulture))
                .Add("Product_Id", productId ?? string.Empty)
                .Add("Currency", currency ?? string.Empty));
        }

        /// <summary>The attribution tracker's purchase report; true when the tracker's loader took it.</summary>
        public static bool Attribution(PurchaseResult purchase)
        {
            if (ProductOf(purchase) == null) return false;
            AttributionLoader tracker = LoadDataSystem.GetLoaderInstance<AttributionLoader>();
            if (tracker == null) return false;
            tracker.OnProcessPurchase(purchase);
            return true;
        }

        /// <summary>
        /// A table grant's reports: the payment once everything is loaded, then the attribution report of a store
        /// purchase whenever the product is known, noted in the engine log when it went out.
        /// </summary>
        public static void TableGrant(PurchaseResult purchase, bool allAssetsLoaded)
        {
            if (allAssetsLoaded) Payment(purchase);
            if (Attribution(purchase)) EngineLog.Warning("Purchase of '" + purchase.ProductId + "' reported to the attribution tracker.");
        }

        private static StoreProduct ProductOf(PurchaseResult purchase) =>
            purchase == null || string.IsNullOrEmpty(purchase.ProductId) ? null : ServiceRegistry.Current.Billing?.GetProduct(purchase.ProductId);
    }
}
