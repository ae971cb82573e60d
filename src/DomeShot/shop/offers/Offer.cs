using platform.services;

namespace shop.offers
{
    /// <summary>What an offer sells: the product, its price text, description, analytics condition, discount and time left.</summary>
    public abstract class Offer
    {
        protected string _offerID = string.Empty;
        protected string _description = string.Empty;
        protected string _condition = string.Empty;
        protected ProductType _type = ProductType.NonConsumable;
        protected double _timeLeft;

        public virtual string GetOfferID() => _offerID;
        public virtual string GetDescription() => _description;
        public virtual string GetCondition() => _condition;
        public virtual ProductType GetProductType() => _type;
        public virtual float GetDiscountAmount() => 0f;
        public virtual string GetPrice() => (InAppLoader.Current?.BuildPrice(GetOfferID() ?? string.Empty));
        public virtual double GetTimeLeft() => _timeLeft;
    }

    /// <summary>An offer wrapped around another; whatever it does not change is the inner offer's answer.</summary>
    public abstract class OfferDecorator : Offer
    {
        protected readonly Offer _offer;

        protected OfferDecorator(Offer offer) => _offer = offer;

        public Offer Inner => _offer;
        public override string GetOfferID() => _offer.GetOfferID();
        public override string GetDescription() => _offer.GetDescription();
        public override string GetCondition() => _offer.GetCondition();
        public override ProductType GetProductType() => _offer.GetProductType();
        public override float GetDiscountAmount() => _offer.GetDiscountAmount();
        public override string GetPrice() => _offer.GetPrice();
        public override double GetTimeLeft() => _offer.GetTimeLeft();
    }

    /// <summary>The starter offer at its standard price: the innermost link of every offer chain.</summary>
    public sealed class NoAds : Offer
    {
        public NoAds(IOfferSwitcher switcher = null, bool visit = false)
        {
            _offerID = data.remote.RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.BaseCostID ?? string.Empty;
            _condition = "Without_discount";
            if (!visit || switcher == null) return;
            switcher.Switch(false);
            switcher.SaveState(OfferState.Standard);
            switcher.RefreshDisplay(this);
        }
    }

    /// <summary>The starter offer at the discount price, for the discount's time.</summary>
    public sealed class Discount : OfferDecorator
    {
        private readonly DiscountData data;

        public Discount(Offer offer, DiscountData data, IOfferSwitcher switcher = null, bool visit = false) : base(offer)
        {
            this.data = data;
            if (!visit || switcher == null) return;
            switcher.Switch(true);
            switcher.SaveState(OfferState.Discount);
            switcher.RefreshDisplay(this);
        }

        public override string GetOfferID() => data.DiscountID;
        public override string GetDescription() => data.DescriptionKey;
        public override string GetCondition() => "Discount";
        public override float GetDiscountAmount() => data.DiscountAmount;
        public override string GetPrice() => (InAppLoader.Current?.BuildPrice(data.DiscountID) ?? string.Empty);
        public override double GetTimeLeft() => data.Time;
    }

    /// <summary>The discount once more after it ran out, with its own description.</summary>
    public sealed class LastChance : OfferDecorator
    {
        private readonly string descriptionKey;

        public LastChance(Offer offer, string descriptionKey, IOfferSwitcher switcher = null, bool visit = false) : base(offer)
        {
            this.descriptionKey = descriptionKey ?? string.Empty;
            if (!visit || switcher == null) return;
            switcher.Switch(true);
            switcher.SaveState(OfferState.LastChance);
            switcher.RefreshDisplay(this);
        }

        public override string GetDescription() => descriptionKey;
        public override string GetCondition() => "Lastchance";
    }

    /// <summary>The last chance while its overlay holds the closing dialog.</summary>
    public sealed class TryQuit : OfferDecorator
    {
        public TryQuit(Offer offer) : base(offer) { }

        public override string GetCondition() => "Tryquit";
    }

    /// <summary>The no-ads product of the player's country tier.</summary>
    public sealed class RemoveAds : Offer
    {
        public RemoveAds()
        {
            _offerID = SetupId();
            _condition = "Without_discount";
        }

        public static string SetupId()
        {
            data.configs.NoAdsOffer offer = data.remote.RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer;
            if (offer == null) return string.Empty;
            return (services.country.CountriesController.IsTirOneCountry() ? offer.NoAdsIDTierOne : offer.NoAdsIDBasic) ?? string.Empty;
        }

        /// <summary>The price tag at the end of the no-ads id ("no_ads_20" gives "20").</summary>
        public static string GetRoundedPrice()
        {
            string id = SetupId();
            int cut = id.LastIndexOf('_');
            if (cut < 0 || cut == id.Length - 1)
            {
                core.logging.CustomLog.Send("offer id " + id + " has no price at its end");
                return "0";
            }
            return id.Substring(cut + 1);
        }
    }

    public enum OfferState
    {
        Standard = 0,
        Discount = 1,
        LastChance = 2,
    }

    /// <summary>Where the offer dialog was opened from.</summary>
    public enum CallingDialog
    {
        None = 0,
        LobbyDialog = 1,
        EndWindowDialog = 2,
        ShopDialog = 3,
    }

    /// <summary>The display an offer drives when it is built with a visit.</summary>
    public interface IOfferSwitcher
    {
        void SaveState(OfferState state);
        void Switch(bool active);
        void RefreshDisplay(Offer offer);
    }

    /// <summary>The analytics data of the last offer popup.</summary>
    public readonly record struct OfferEventData(CallingDialog CallingDialog, string Condition, string Price);

    /// <summary>The offer state handed to the shop.</summary>
    public sealed class OfferData
    {
        public Offer NoAds;
        public bool OfferActive;
    }
}
