using System.Globalization;
using platform.engine;
using platform.ui;

namespace shop.offers
{
    /// <summary>The discount badge of an offer: "-50%" for half off.</summary>
    public sealed class DiscountLabel : Behaviour
    {
        public Text _discountTxt;

        public void SetupDiscount(float discountAmount)
        {
            if (_discountTxt == null) return;
            // Rounded so a fraction such as 0.15 reads 15, not the float's 15.000001.
            double percent = Math.Round(discountAmount * 100.0, 4);
            _discountTxt.Value = string.Format(CultureInfo.InvariantCulture, "-{0}%", percent);
        }

        public void SetActive(bool isActive) => GameObject.SetActive(isActive);

        public void ActivateDiscount(float discountAmount, bool isActive)
        {
            SetupDiscount(discountAmount);
            SetActive(isActive);
        }
    }
}
