/*
 * Turns one match result into weekend tournament tickets and points, and shows them as icons.
 * UpdateTicket is the entry: it clears the last match's outcome, checks that the tournament is
 * active, that the debriefing gate is open and that remote settings exist, then picks the amounts
 * from those settings. Only a result that passes them all reaches SetResultTournament, which
 * writes the prefs, reports the tickets to analytics and fills the two info objects.
 */
using configs.Constants;
using data.configs;
using data.prefs;
using data.remote;
using data.save;
using leagues.tournament;
using platform.engine;
using results.debriefing;
using services.analytics;

namespace leagues
{
    /// <summary>
    /// The weekend tournament's part of the debriefing: while the tournament runs and its gate is open, a match pays
    /// tickets by its result and points for a win, saved at once; the ticket icons show what it paid.
    /// </summary>
    public sealed class WeekendTournamentDebriefingHandler
    {
        public const string EVENT_NAME = "Match";

        public readonly List<GameObject> _tickets = new();

        public TicketMatchInfo TicketMatchInfo { get; private set; } = new(0, 0);
        public PointMatchInfo PointMatchInfo { get; private set; } = new(0, 0);

        public void UpdateTicket(MatchResult result)
        {
            // Reset before any check, so every early return leaves zeros here instead of the
            // previous match's payout.
            TicketMatchInfo = new TicketMatchInfo(0, 0);
            PointMatchInfo = new PointMatchInfo(0, 0);
            if (WeekendTournamentSwitcher.Instantiate?.TournamentIsActive != true)
            {
                HideTickets();
                return;
            }
            bool open = daily.ToggleForGameElements.IsWeekendTournamentActiveDebrief;
            HideTickets();
            if (!open) return;
            Tournament setting = RemoteConfigsSettings.WeekendTournamentDataConfig?.TournamentSetting;
            if (setting == null) return;
            int tickets, points;
            switch (result)
            {
                case MatchResult.Lose: tickets = setting.TicketLose; points = 0; break;
                case MatchResult.Draw: tickets = setting.TicketDraw; points = 0; break;
                case MatchResult.Won: tickets = setting.TicketWin; points = setting.PointWin; break;
                // Any other result pays nothing: the icons stay hidden and nothing is written.
                default: return;
            }
            // The icon count limits only what is shown: with 3 tickets and 2 icons, 2 light up but
            // all 3 are still written below.
            for (int i = 0; i < tickets && i < _tickets.Count; i++) _tickets[i]?.SetActive(true);
            SetResultTournament(points, tickets);
        }

        private void HideTickets()
        {
            foreach (GameObject ticket in _tickets) ticket?.SetActive(false);
        }

        private void SetResultTournament(int points, int tickets)
        {
            Prefs.Write(WeekendTournamentConstant.DataPoint, points, true);
            Prefs.Write(WeekendTournamentConstant.DataTicket, tickets, true);
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            // The stored ticket value is read back after the write above, so the event carries the
            // state that includes this match.
            TournamentCustomEvents.OnReceiveTicket(EVENT_NAME, tickets, platform.storage.Preferences.GetInt(WeekendTournamentConstant.DataTicket), played);
            TicketMatchInfo = new TicketMatchInfo(tickets, tickets);
            PointMatchInfo = new PointMatchInfo(points, points);
        }
    }
}
