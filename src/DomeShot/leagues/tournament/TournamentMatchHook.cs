using match.flow;

namespace leagues.tournament
{
    /// <summary>
    /// Whether the match being played counts for the weekend tournament: the tournament runs (its switch says so)
    /// and its gate is open for this player. The remote setting and the tower are the match flow's own checks.
    /// </summary>
    public sealed class TournamentMatchHook : ITournamentHook
    {
        /// <summary>Plugs the hook into the match flow, as the game does when it boots.</summary>
        public static void Install() => MatchModes.Tournament ??= new TournamentMatchHook();

        public bool IsActiveForPlayer =>
            WeekendTournamentSwitcher.Instantiate?.TournamentIsActive == true && daily.ToggleForGameElements.IsWeekendTournamentActive;
    }
}
