using platform.engine;

namespace leagues.tournament
{
    /// <summary>Shows its ticket items only while the weekend tournament runs and its gate is open.</summary>
    public sealed class TicketItemController : Behaviour
    {
        public readonly List<GameObject> _ticketShopItem = new();
        public bool _isLobby;

        protected internal override void OnEnable()
        {
            bool gate = _isLobby ? daily.ToggleForGameElements.IsWeekendTournamentActiveDebrief : daily.ToggleForGameElements.IsWeekendTournamentActive;
            bool active = WeekendTournamentSwitcher.Instantiate?.TournamentIsActive == true && gate;
            foreach (GameObject item in _ticketShopItem) item?.SetActive(active);
        }
    }
}
