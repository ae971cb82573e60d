using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.timers;
using data.catalogue;
using data.prefs;
using data.save;
using gloryRoad.seasonPass;
using platform.engine;
using ui.animation.WindowAnimation;

namespace gloryRoad
{
    /// <summary>
    /// Whether a season runs, and the lobby's side of it: the season button is shown for a started season, and a
    /// lobby entered in the season's last hour counts down to the finish dialog.
    /// </summary>
    public sealed class SeasonPassManager : Behaviour
    {
        public const int MATCHES_BEFORE_SEASONS = 3;
        private static readonly WaitForSeconds OneSecond = new(1f);

        private sealed class State { public bool IsSeasonActive; }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>Computed each time the lobby's season manager comes up, and again when a season ends.</summary>
        public static bool IsSeasonActive => EngineRuntime.CurrentOrNull?.Get<State>()?.IsSeasonActive == true;

        public static TimeSpan TimeToFinish => SeasonCalendar.TimeToFinish();

        public static bool IsPaidBought { get => ReadFlag(PreferenceKeyCatalogue.GloryRoad.IS_PAID_BOUGHT); set => WriteFlag(PreferenceKeyCatalogue.GloryRoad.IS_PAID_BOUGHT, value); }

        public static bool IsSeasonTutorialFinished
        {
            get => ReadFlag(PreferenceKeyCatalogue.GloryRoad.IS_SEASON_TUTORIAL_FINISHED);
            set => WriteFlag(PreferenceKeyCatalogue.GloryRoad.IS_SEASON_TUTORIAL_FINISHED, value);
        }

        public static bool CheatBlockOffer { get => ReadFlag(PreferenceKeyCatalogue.GloryRoad.CHEAT_BLOCK_OFFER); set => WriteFlag(PreferenceKeyCatalogue.GloryRoad.CHEAT_BLOCK_OFFER, value); }

        /// <summary>A season runs for a player past the first matches with the leagues open, inside the month's window.</summary>
        public static bool CheckSeasonState()
        {
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            bool active = played > MATCHES_BEFORE_SEASONS && LeaguesData.IsLeaguesOpen && SeasonCalendar.IsInside(GlobalTimer.TimeLocal);
            S.IsSeasonActive = active;
            LeaguesData.SeasonActive = static () => IsSeasonActive;
            return active;
        }

        /// <summary>Ends the season: the record, the paid row and the season's identity are cleared; the tutorial stays seen.</summary>
        public static void ResetSeason()
        {
            SeasonPassData.SeasonWasStarted = false;
            SeasonPassData.CurrentSeasonId = string.Empty;
            IsPaidBought = false;
            if (GetData.IsInitialized) GetData.Get<SeasonPassData>().ResetData();
            // The flag was true when the season ended on its last hour; left so, the lobby would start another at once.
            CheckSeasonState();
        }

        public GameObject _seasonPassButton;

        private readonly Subscriptions subs = new();
        private Coroutine endWatch;

        protected internal override void OnEnable()
        {
            CheckSeasonState();
            subs.On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, UpdateButton);
            UpdateButton();
            if (IsSeasonActive && TimeToFinish < TimeSpan.FromHours(1)) endWatch = StartCoroutine(CountDownToFinish(TimeToFinish));
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            if (endWatch != null) StopCoroutine(endWatch);
            endWatch = null;
        }

        private void UpdateButton() => _seasonPassButton?.SetActive(IsSeasonActive && SeasonPassData.SeasonWasStarted);

        private IEnumerator CountDownToFinish(TimeSpan left)
        {
            while (left > TimeSpan.Zero)
            {
                yield return OneSecond;
                left -= TimeSpan.FromSeconds(1);
            }
            endWatch = null;
            FinishSeasonDialog dialog = DialogManager.Instance?.ShowDialogImmediately<FinishSeasonDialog>();
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, null);
        }

        private static bool ReadFlag(string key)
        {
            Prefs.Read(key, out int value);
            return value == 1;
        }

        private static void WriteFlag(string key, bool value) => Prefs.Write(key, value ? 1 : 0);
    }
}
