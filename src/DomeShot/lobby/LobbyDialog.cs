using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;
using results.debriefing;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>
    /// The lobby as far as it goes today: the player's name, the coins and trophies, the fatality bar under them
    /// (its refill runs from here) and the Play button, which opens the opponent search. It tells the game each time
    /// it is shown (with whether it was only made ahead of time). Shown after a match, it first flies the debriefing
    /// in and hands the rewards over to its bars when that is left.
    /// </summary>
    public sealed class LobbyDialog : BaseDialog
    {
        public const string TITLE = "Lobby/LobbyDialog.Title";
        public const string PLAY = "Lobby/LobbyDialog.Play";
        public const string COINS_FORMAT = "{0:N0}";
        /// <summary>The lobby waits this long after the reward hand-off before it goes on (a match left early has nothing to hand over).</summary>
        public const float AFTER_REWARDS_WAIT = 3f;
        public const float AFTER_EARLY_LEAVE_WAIT = 0.1f;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(LobbyDialog), Build);

        public Text _playerName;
        public Text _coins;
        public lobby.LobbyRewardCounter _coinsCounter;
        public lobby.LobbyRewardCounter _trophiesCounter;
        /// <summary>Flies the last match's rewards into the coin and trophy counters.</summary>
        public results.debriefing.LobbyAnimationController _animationController;
        public combat.fatality.FatalityPointsVisual _fatalityPoints;
        public LobbyMediatorsHolder _mediatorsHolder;
        public results.win_streak.WinStreakLobby _winStreak;

        // What the lobby queue reads and calls; the hub gives them their full behaviour.
        private sealed class Busy { public bool Value; }

        /// <summary>The after-match sequence runs; the queue's run-time openings wait.</summary>
        public static bool IsLobbyDialogBusy
        {
            get => EngineRuntime.CurrentOrNull?.Get<Busy>()?.Value ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new Busy()).Value = value;
        }

        /// <summary>The queue runs the win-streak check on its next pass.</summary>
        public bool ShouldCheckWinStreak { get; set; }

        public void SystemButtonQuit() => SystemBackButton.ListenSystemBackButtonClick(SystemButtonQuitStop);

        public void SystemButtonQuitStop() => SystemBackButton.StopListenSystemBackButtonClick();

        public lobby.LobbyEventsHandler _eventsHandler;

        /// <summary>Raised at each opening once the game has loaded.</summary>
        public event Action LobbyAfterPreload;
        public event Action LobbyDisable;
        public event Action LobbyDestroy;

        /// <summary>Solo matches started from this lobby in this run.</summary>
        public int PlayPresses { get; private set; }

        public static void Register()
        {
            DialogCatalog.Register<LobbyDialog>(Prefab);
            DialogCatalog.KeepTapBlockerOff<LobbyDialog>();
            DebriefingDialog.Register();
            ui.dialogs.rateDialog.RateDialogViews.Register();
            results.win_streak.WinStreakViews.Register();
            daily.PiggyBankData.AddListener();
            MatchScores.Track();
            // Registering again in the same run keeps one listener.
            Subscriptions subs = EngineRuntime.Current.GetOrCreate(static () => new RunSubscriptions()).Subs;
            subs.Clear();
            subs.Add(() => match.MatchFlow.LobbyRequested += ShowAfterMatch, () => match.MatchFlow.LobbyRequested -= ShowAfterMatch);
        }

        private sealed class RunSubscriptions { public readonly Subscriptions Subs = new(); }

        /// <summary>The way back from a match: the lobby opens again over the pitch, without hiding other dialogs, and flies the debriefing in.</summary>
        private static void ShowAfterMatch(bool afterMatch)
        {
            results.win_streak.WinStreakLobby.DebriefingDue = afterMatch;
            LobbyDialog lobby = DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>(false, afterMatch);
            if (afterMatch && lobby != null) lobby.StartAfterMatchRoutine();
        }


        private sealed class Loaded { public bool Value; }

        /// <summary>The lobby has been shown in this run; the characters' spell controllers listen only then.</summary>
        public static bool LobbyLoaded => EngineRuntime.CurrentOrNull?.Get<Loaded>()?.Value ?? false;

        /// <summary>After-match routines started by this run's lobbies.</summary>
        public static int AfterMatchRoutines => EngineRuntime.CurrentOrNull?.Get<RoutineCount>()?.Value ?? 0;

        /// <summary>After-match routines that went all the way to the lobby's own flow.</summary>
        public static int AfterMatchRoutinesDone => EngineRuntime.CurrentOrNull?.Get<RoutineCount>()?.Done ?? 0;

        private sealed class RoutineCount { public int Value, Done; }

        protected internal override void OnEnable()
        {
            EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Value = true;
            Refresh();
            EventManager<bool>.Invoke(LobbyEvents.ON_ENABLE, Preload);
            _eventsHandler?.SetLobbyDialog(this);
            if (!Preload) LobbyAfterPreload?.Invoke();
            if (!Preload && _winStreak?._tutorial is { } tour && GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == (int)core.startup.TutorialState.CombatAvailable) { SystemBackButton.StopListenSystemBackButtonClick(); tour.Enabled = true; tour.StartCombatTutorial(); }
        }

        protected internal override void OnDisable() => LobbyDisable?.Invoke();

        protected internal override void OnDestroy() => LobbyDestroy?.Invoke();

        public void StartAfterMatchRoutine()
        {
            EngineRuntime.Current.GetOrCreate(static () => new RoutineCount()).Value++;
            // The lobby is hidden under the debriefing; the routine runs on the persistent runner so that it goes on.
            core.coroutines.CoroutineHandler.StartRoutine(ShowDebriefingAfterMatch());
        }

        public IEnumerator ShowDebriefingAfterMatch()
        {
            bool leftEarly = match.BaseGameManager.Instance?.IsMatchEarlyFinish == true;
            yield return null;
            DebriefingDialog debriefing = DialogManager.Instance?.ShowDialogImmediately<DebriefingDialog>();
            if (debriefing == null) yield break;
            ShowWindowAnimation.ShowDialog(debriefing, null);
            while (!debriefing.IsAdsEnd)
            {
                if (debriefing.IsDestroyed) yield break;
                yield return null;
            }
            debriefing.IsAdsEnd = false;
            LobbyDialog lobby = DialogManager.Instance?.GetDialog(nameof(LobbyDialog)) as LobbyDialog ?? this;
            lobby._animationController?.StartAnimation();
            yield return new WaitForSeconds(leftEarly ? AFTER_EARLY_LEAVE_WAIT : AFTER_REWARDS_WAIT);
            if (!lobby.IsDestroyed) lobby.Refresh();
            results.win_streak.WinStreakLobby.DebriefingDue = false;
            if (!lobby.IsDestroyed) lobby.CheckWinStreak(true);
            if (!lobby.IsDestroyed) LobbyRateUs.ShowRateUsDialog();
            EngineRuntime.Current.GetOrCreate(static () => new RoutineCount()).Done++;
        }

        public override void Init() => Refresh();

        public bool CheckWinStreak(bool isAfterDebriefing) => _winStreak != null && _winStreak.CheckWinStreak(isAfterDebriefing);

        public void UpdateWinStreak(bool showDebriefing, bool isTower) => _winStreak?.UpdateWinStreak(showDebriefing, isTower);

        public override void OnMainButtonClick()
        {
            PlayPresses++;
            PlayClickSound();
            ResetTower();
            platform.storage.Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 1);
            EventManager.Invoke(GameEvents.PLAY_BUTTON_CLICKED);
            DialogManager.Instance?.ShowDialogImmediately<bots.find_opponent.FindOpponentDialog>();
        }

        /// <summary>A match from the lobby is a normal one: the tower state is cleared and the speech clouds are told.</summary>
        public static void ResetTower()
        {
            EventManager<match_ui.hud.GameType>.Invoke(SpeechEvents.ON_MATCH_BEGIN, match_ui.hud.GameType.NormalMatch);
            platform.storage.Preferences.SetInt(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 0);
        }

        // The close button is the settings button; the lobby is the screen behind everything else, back does not close it.
        public override void OnCloseButtonClick() => lobby.settings.LobbySettingsDialog.OpenFrom(closeButton?.Transform);

        public void Refresh()
        {
            if (_playerName != null) _playerName.Value = PlayerNameStore.GetPlayerName();
            _coinsCounter?.Refresh();
            _trophiesCounter?.Refresh();
            UpdateWinStreak(results.win_streak.WinStreakLobby.DebriefingDue, match.MathDataSaver.IsTowerMatch);
        }

        private static void Build(GameObject go)
        {
            LobbyDialog dialog = DialogViews.Root<LobbyDialog>(go);
            dialog.Priority = 0;
            go.AddComponent<match.leave.EarlyLobbyCheck>();
            go.AddComponent<services.analytics.MatchCountGeneral>();
            go.AddComponent<gloryRoad.SeasonPassManager>();
            go.AddComponent<lobby.LobbyDialogController>();
            dialog._eventsHandler = go.AddComponent<lobby.LobbyEventsHandler>();

            services.ads.LobbyBannerViews.Build(go);
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1100f, 700f));
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            services.country.CountryPickerViews.Build(go.Transform, window, new Vector2(470f, 185f));

            RectTransform nameRow = DialogViews.Element("PlayerName", window, new Vector2(0f, 185f), new Vector2(900f, 100f));
            dialog._playerName = DialogViews.Label(nameRow, null, Text.DisplayFont, 64f, Color.White, TextAnchor.MiddleCenter);
            dialog._playerName.BestFit = true;
            dialog._playerName.MaxFontSize = 64f;
            dialog._playerName.MinFontSize = 24f;

            lobby.LobbyRewardBars.Built bars = lobby.LobbyRewardBars.Build(go, window, new Vector2(-240f, 65f), new Vector2(240f, 65f),
                new Vector2(0f, -75f));
            dialog._animationController = bars.Controller;
            dialog._coinsCounter = bars.Coins;
            dialog._trophiesCounter = bars.Trophies;
            dialog._coins = bars.Coins._text;

            dialog._fatalityPoints = combat.fatality.FatalityPointsBar.Build("FatalityPoints", window, new Vector2(0f, -50f));
            dialog._mediatorsHolder = go.AddComponent<LobbyMediatorsHolder>();
            dialog._mediatorsHolder._fatalityPointsVisual = dialog._fatalityPoints;

            dialog.MainButton = DialogViews.RoleButton(window, "PlayButton", ButtonRole.Confirm, PLAY,
                new Vector2(0f, -200f), new Vector2(600f, 170f));
            dialog.closeButton = lobby.settings.LobbySettingsViews.GearButton(window, new Vector2(-470f, 270f));
            lobby.LobbySideButtonsViews.BuildCoinsButton(window, new Vector2(-440f, -200f));
            match_ui.effects.LobbyWinterView.Build(go, window);
            dialog._winStreak = results.win_streak.WinStreakLobby.Build(go, go.Transform, new Vector2(-700f, 462f));
        }
    }
}
