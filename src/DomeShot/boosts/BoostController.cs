using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace boosts
{
    /// <summary>The player's boost selection; when a match starts it hands itself over, and the characters take their boosts.</summary>
    public sealed class BoostController : Behaviour
    {
        private readonly Subscriptions _subs = new();

        protected internal override void OnEnable() => _subs.On(GameEvents.GAME_START, OnGameStart);

        protected internal override void OnDisable() => _subs.Clear();

        /// <summary>Loads the saved boost selection for the next match.</summary>
        public void SetBoostPicker() { }

        private void OnGameStart() => EventManager<BoostController>.Invoke(MainMenuBoostPickerEvents.TRANSFER_BOOST_DATA_EVENT, this);
    }
}
