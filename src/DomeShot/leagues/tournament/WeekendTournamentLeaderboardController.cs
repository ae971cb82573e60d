using leagues.views;
using platform.engine;

namespace leagues.tournament
{
    /// <summary>
    /// The tournament's board: the saved tournament bots and the player with his tournament points. A league change
    /// is none of its business: it keeps no last seen place, so neither the tournament points nor the league board's
    /// record of the old league are touched by it.
    /// </summary>
    public sealed class WeekendTournamentLeaderboardController : LeagueLeaderboardController
    {
        private sealed class Registry { public WeekendTournamentLeaderboardController Board; }

        public static new WeekendTournamentLeaderboardController Instantiate => EngineRuntime.CurrentOrNull?.Get<Registry>()?.Board;

        protected override void InitController() => EngineRuntime.Current.GetOrCreate(static () => new Registry()).Board = this;

        public override string GetDataName() => WeekendTournamentConstant.DataPoint;

        protected override bool CheckForChangePlayerLeague() => false;

        protected override void CheckForChangePlayerRank(bool withAnimation)
        {
        }
    }
}
