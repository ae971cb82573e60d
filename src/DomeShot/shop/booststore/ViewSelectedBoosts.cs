/*
 * Shows how many boosts are chosen as "chosen/possible", or the no-boost text when the player has
 * collected none. Both events are heard from Awake until OnDestroy, whether or not the line is
 * enabled, and each one leads to a full Refresh from the saved data.
 */
using System.Globalization;
using boosts;
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;

namespace shop.booststore
{
    /// <summary>The line with the chosen boosts out of the possible ones, or the no-boost text.</summary>
    public sealed class ViewSelectedBoosts : Behaviour
    {
        public GameObject _selectedText;
        public Text _noAvailableText;
        public Text _numberOfBoosterText;

        private readonly Subscriptions subs = new();

        protected internal override void Awake() =>
            subs.On(BoostPurchaseEvents.STATUS_CHANGED, Refresh).On(ClassEvents.SET_CURRENT_NUMBER_OF_BOOSTS, Refresh);

        protected internal override void OnDestroy() => subs.Clear();

        public void Refresh()
        {
            int collected = GetData.IsInitialized ? GetData.Get<BoostData>().GetTotalBoostsCollected() : 0;
            bool none = collected == 0;
            _selectedText?.SetActive(!none);
            _noAvailableText?.GameObject.SetActive(none);
            if (none || _numberOfBoosterText == null) return;
            // The smaller of the collected total and the maximum: with a maximum of 3, a total of
            // 2 gives 2 and a total of 5 gives 3.
            int possible = collected < BoostController.MAX_ADDITIONAL_BOOSTS + 1 ? collected : BoostController.MAX_ADDITIONAL_BOOSTS;
            _numberOfBoosterText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", BoostController.CurrentNumberOfBoost, possible);
        }
    }
}
