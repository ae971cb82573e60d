using configs.Constants;
using leagues.views;
using platform.engine;

namespace leagues.tournament
{
    /// <summary>The tournament's board: ranked like a league's, without place bookkeeping or flights.</summary>
    public sealed class WeekendTournamentLeaderboardController : LeagueLeaderboardController
    {
        private sealed class Current { public WeekendTournamentLeaderboardController Tournament; }

        public new static WeekendTournamentLeaderboardController Instantiate
        {
            get
            {
                WeekendTournamentLeaderboardController c = EngineRuntime.CurrentOrNull?.Get<Current>()?.Tournament;
                return c != null && !c.IsDestroyed ? c : null;
            }
            private set => EngineRuntime.Current.GetOrCreate(static () => new Current()).Tournament = value;
        }

        protected override void InitController() => Instantiate = this;

        public override string GetDataName() => PreferenceKeyCatalogue.Leagues.DATA_POINT;

        // The tournament's points live under its rank key, and the league's change belongs to the league board.
        protected override bool CheckForChangePlayerLeague() => false;

        protected override void CheckForChangePlayerRank(bool withAnimation)
        {
        }
    }
}
