/*
 * Decides whether the weekend tournament runs for this player and keeps that state in step with
 * the saved status. SetRemoteSwitch must be called after loading; it readies the timer, reads the
 * remote flag and either starts the tournament or checks for an uncollected reward. The timer's
 * end event then stops the run, and RewardReceived wipes the saved data and may start the next
 * tournament straight away.
 */
using configs.Constants;
using core.eventsystem;
using core.loader;
using data.prefs;
using data.remote;
using platform.engine;
using platform.storage;

namespace leagues.tournament
{
    /// <summary>The tournament's remote switch and its state: running, awaiting its reward, or idle.</summary>
    public sealed class WeekendTournamentSwitcher : Behaviour, IWeekendTournamentSwitcher
    {
        /// <summary>
        /// Held by the engine runtime instead of a static field, so the switcher belongs to one
        /// runtime.
        /// </summary>
        private sealed class Registry { public WeekendTournamentSwitcher Switcher; }

        public TournamentEndTimer _endTimer;
        /// <summary>
        /// The remote flag as last read by SetRemoteSwitch; RewardReceived relies on it later.
        /// </summary>
        private bool _isEventActive;
        private readonly Subscriptions subs = new();

        public static WeekendTournamentSwitcher Instantiate => EngineRuntime.CurrentOrNull?.Get<Registry>()?.Switcher;

        public bool TournamentIsActive { get; private set; }
        public bool TournamentRewardAwait { get; private set; }

        /// <summary>The key's mere presence means this player already had the tournament running.</summary>
        private static bool IsTournamentWasActive => Prefs.HasKey(WeekendTournamentConstant.TournamentStatusShow);

        private TournamentEndTimer Timer => _endTimer ?? TournamentEndTimer.Instantiate;

        protected internal override void Awake()
        {
            EngineRuntime.Current.GetOrCreate(static () => new Registry()).Switcher = this;
            subs.On(TournamentEvents.END_TOURNAMENT_RUNTINE, EndTournament);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            Registry r = EngineRuntime.CurrentOrNull?.Get<Registry>();
            // Removes only its own entry, so a switcher registered later is not lost when an older
            // one is destroyed.
            if (r?.Switcher == this) r.Switcher = null;
        }

        /// <summary>Called once loading has ended, with the remote configuration in place.</summary>
        public void SetRemoteSwitch()
        {
            // The timer comes first, because SetupTournament asks it whether the tournament has
            // ended.
            Timer?.Initialize();
            _isEventActive = RemoteConfigsSettings.WeekendTournamentDataConfig?.TournamentSetting?.Enabled == true;
            SetupTournament();
        }

        private void SetupTournament()
        {
            TournamentEndTimer t = Timer;
            bool ended = t?.IsTournamentEnded ?? true;
            bool startNew = t?.StartNewTournament ?? false;
            // An unfinished tournament starts or resumes. A finished one starts anew only if the
            // player has no trace of an earlier run; otherwise its reward is checked. Without a
            // timer it counts as ended, with no new one.
            if (_isEventActive && (!ended || (!IsTournamentWasActive && startNew))) StartTournament();
            else
            {
                TournamentIsActive = false;
                TournamentRewardAwait = Preferences.GetInt(WeekendTournamentConstant.TournamentStatus) == 1;
            }
        }

        private void StartTournament()
        {
            TournamentEndTimer t = Timer;
            bool ended = t?.IsTournamentEnded ?? true;
            bool startNew = t?.StartNewTournament ?? false;
            if (!startNew && !IsTournamentWasActive && ended) return;
            // Only a fresh run resets the countdown; resuming after a restart must keep the time
            // left.
            if (!IsTournamentWasActive) t?.ResetTimer();
            TournamentIsActive = true;
            Prefs.Write(WeekendTournamentConstant.TournamentStatus, 1);
        }

        private void EndTournament()
        {
            TournamentIsActive = false;
            TournamentRewardAwait = Preferences.GetInt(WeekendTournamentConstant.TournamentStatus) == 1;
        }

        /// <summary>The final reward was collected: the tournament's keys go, unspent tickets (bought ones too) with them.</summary>
        public void RewardReceived()
        {
            Prefs.Write(WeekendTournamentConstant.TournamentStatus, 0);
            Prefs.Write(WeekendTournamentConstant.TournamentPlayedMatches, 0);
            TournamentRewardAwait = false;
            Prefs.DeleteKey(PreferenceKeyCatalogue.Leagues.TOURNAMENT_UNIT_SAVE);
            Prefs.DeleteKey(WeekendTournamentConstant.DataPoint);
            Prefs.DeleteKey(WeekendTournamentConstant.DataTicket);
            // Has to go before the restart below, which would otherwise take the new tournament
            // for a resumed one and skip the timer reset.
            Prefs.DeleteKey(WeekendTournamentConstant.TournamentStatusShow);
            Prefs.DeleteKey(WeekendTournamentConstant.TournamentID);
            daily.wheel.WheelFortuneTimer.Instantiate?.ResetTimer();
            Prefs.Write(PreferenceKeyCatalogue.DailyFeatures.ADS_SPIN_POSSIBLE, 1);
            if (_isEventActive && Timer?.StartNewTournament == true) StartTournament();
        }
    }
}
