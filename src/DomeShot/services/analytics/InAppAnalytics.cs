/*
 * Turns the openings and purchases of two real-money offers into events of one shape: Source,
 * Condition, Count and Price. Callers go through Current and report an opening before its
 * purchase, because the opening raises a counter in Preferences that the purchase only reads. Each
 * offer has its own counter key. Small helpers build the source text, and Send assembles the
 * event.
 */
using configs.Constants;
using core.logging;
using platform.engine;
using platform.storage;
using shop.offers;

namespace services.analytics
{
    /// <summary>Where the offer was opened from, as the purchase report names it after the popup's source.</summary>
    public enum OpenFrom
    {
        /// <summary>
        /// The member names are sent as text through nameof, so renaming one changes the reported
        /// source.
        /// </summary>
        Lobby = 0,
        MatchEnd = 1,
    }

    /// <summary>
    /// Reports of the offers sold for real money: the starter offer's popup and purchase, the no-ads window's opening
    /// and purchase. An opening counts up its stored number; a purchase reports the number as stored. All of them
    /// reach the analytics service, online or not.
    /// </summary>
    public sealed class InAppAnalytics
    {
        public const string OFFER_POPUP = "Offer_Popup";
        public const string OFFER_BUY = "Smiley_Offer_Buy";
        public const string NO_ADS_POPUP = "Offer_NoAds_Popup";
        public const string NO_ADS_BUY = "Offer_NoAds_Buy";
        public const string FORCED_LOBBY = "Forced_Lobby";
        public const string ICON_LOBBY = "Icon_Lobby";
        public const string SHOP_DIALOG = "ShopDialog";

        private const string OPEN_FROM = PreferenceKeyCatalogue.AdsAnalyticsNotifications.OPEN_FROM;
        private const string NO_ADS_OFFER_SOURCE = PreferenceKeyCatalogue.AdsAnalyticsNotifications.NO_ADS_OFFER_SOURCE;

        private sealed class Holder { public readonly InAppAnalytics Value = new(); }

        public static InAppAnalytics Current => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value;

        /// <summary>
        /// The counter is raised before the event is built, so the report includes this opening: a
        /// stored 4 becomes 5, and 5 is sent.
        /// </summary>
        public void OnOfferPopup(CallingDialog caller, string condition, string price, bool isForced) =>
            Send(OFFER_POPUP, PopupSource(isForced), condition, price, CountUp(OPEN_FROM));

        /// <summary>
        /// Reads the counter without raising it, so a purchase after the fifth opening also reports
        /// 5.
        /// </summary>
        public void OnOfferBought(CallingDialog caller, string condition, string price, bool isForced)
        {
            // The shop reports its name alone. Other callers join two names with no separator: an
            // unforced purchase from EndWindowDialog gives "Icon_LobbyMatchEnd".
            string source = caller == CallingDialog.ShopDialog ? SHOP_DIALOG : PopupSource(isForced) + OpenedFrom(caller);
            Send(OFFER_BUY, source, condition, price, Preferences.GetInt(OPEN_FROM));
        }

        /// <summary>
        /// The enum member's own name is the source text, so the names in NoAdsOfferSource are part
        /// of the report.
        /// </summary>
        public void OnNoAdsOfferOpen(NoAdsOfferSource source, string country, string price) =>
            Send(NO_ADS_POPUP, source.ToString(), country, price, CountUp(NO_ADS_OFFER_SOURCE));

        public void OnNoAdsOfferBought(NoAdsOfferSource source, string country, string price) =>
            Send(NO_ADS_BUY, source.ToString(), country, price, Preferences.GetInt(NO_ADS_OFFER_SOURCE));

        private static string PopupSource(bool isForced) => isForced ? FORCED_LOBBY : ICON_LOBBY;

        private static string OpenedFrom(CallingDialog caller)
        {
            switch (caller)
            {
                case CallingDialog.LobbyDialog: return nameof(OpenFrom.Lobby);
                case CallingDialog.EndWindowDialog: return nameof(OpenFrom.MatchEnd);
                default:
                    // An unlisted caller is logged and counted as the lobby, so the purchase
                    // report still goes out.
                    CustomLog.Send(string.Format(System.Globalization.CultureInfo.InvariantCulture, "calling type {0} is not implemented", caller));
                    return nameof(OpenFrom.Lobby);
            }
        }

        // The counters only grow.
        private static int CountUp(string key)
        {
            int count = Preferences.GetInt(key) + 1;
            Preferences.SetInt(key, count);
            return count;
        }

        /// <summary>
        /// Null texts become empty strings, which keeps all four parameters present in each event.
        /// </summary>
        private static void Send(string name, string source, string condition, string price, int count) =>
            AnalyticsSdk.SendAlways(new AnalyticsEventParameters(name)
                .Add("Source", source ?? string.Empty)
                .Add("Condition", condition ?? string.Empty)
                .Add("Count", count)
                .Add("Price", price ?? string.Empty));
    }
}
