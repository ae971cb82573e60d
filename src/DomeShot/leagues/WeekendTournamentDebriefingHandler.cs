using data.configs;
using results.debriefing;

namespace leagues
{
    /// <summary>
    /// The weekend tournament's part of the debriefing: the tickets and points a match gave. No tournament runs yet,
    /// so every match gives fresh zero records.
    /// </summary>
    public sealed class WeekendTournamentDebriefingHandler
    {
        public TicketMatchInfo TicketMatchInfo { get; private set; } = new(0, 0);
        public PointMatchInfo PointMatchInfo { get; private set; } = new(0, 0);

        public void UpdateTicket(MatchResult result)
        {
            TicketMatchInfo = new TicketMatchInfo(0, 0);
            PointMatchInfo = new PointMatchInfo(0, 0);
        }
    }
}
