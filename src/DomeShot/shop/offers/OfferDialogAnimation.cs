using platform.engine;

namespace shop.offers
{
    /// <summary>The staged entrance of the offer dialog: the standard run, or the run with clock, countdown and badge.</summary>
    public sealed class OfferDialogAnimation : Behaviour
    {
        private Action showComplete;

        public bool IsLastChance { get; set; }

        /// <summary>The run last started, for the screens that wait on it.</summary>
        public OfferState? LastRun { get; private set; }

        public void SetShowCompleteCallback(Action callback) => showComplete = callback;

        public void StandardOfferAnimation() => Run(OfferState.Standard);

        public void DiscountAndLastChanceAnimation() => Run(IsLastChance ? OfferState.LastChance : OfferState.Discount);

        private void Run(OfferState state)
        {
            LastRun = state;
            showComplete?.Invoke();
        }
    }
}
