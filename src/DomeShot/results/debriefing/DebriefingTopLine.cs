using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace results.debriefing
{
    /// <summary>
    /// The line across the debriefing's top in the banner's place: an offer bought over the debriefing takes the
    /// banner and its strip away, and the line keeps the screen where it was for the rest of the showing.
    /// </summary>
    public sealed class DebriefingTopLine : Behaviour
    {
        public GameObject _background;

        private readonly Subscriptions subs = new();

        public bool IsShown => _background != null && !_background.IsDestroyed && _background.ActiveSelf;

        protected internal override void Awake() => subs.On(OfferDialogEvents.ON_BUY_OFFER, ShowBackground);

        protected internal override void OnDestroy() => subs.Clear();

        // Each showing starts without it: the banner's strip, or nothing, stands there.
        protected internal override void OnEnable() => _background?.SetActive(false);

        private void ShowBackground() => _background?.SetActive(true);
    }
}
