using System.Globalization;
using core.sdk;
using core.loader;
using platform.services;
using services.analytics;

namespace shop.purchase
{
    /// <summary>The real-money payment report of a granted purchase, and the attribution tracker's.</summary>
    public static class PurchaseReports
    {
        public const string PAYMENT = "Real_Currency_Payment";

        public static void Payment(PurchaseResult purchase)
        {
            StoreProduct product = ServiceRegistry.Current.Billing?.GetProduct(purchase.ProductId);
            if (product == null) return;
            AnalyticsSdk.SendAlways(new AnalyticsEventParameters(PAYMENT)
                .Add("Order_Id", purchase.TransactionId ?? string.Empty)
                .Add("Price", ((float)product.Price).ToString(CultureInfo.InvariantCulture))
                .Add("Product_Id", product.Id)
                .Add("Currency", product.CurrencyCode ?? string.Empty));
            LoadDataSystem.GetLoaderInstance<AttributionLoader>()?.OnProcessPurchase(purchase);
        }
    }
}
