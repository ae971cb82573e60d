using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>
    /// The lobby as far as it goes today: the player's name, the coins of the bank, the fatality bar under them
    /// (its refill runs from here) and the Play button, which opens the opponent search. It tells the game each time it is shown (with whether it was only made ahead of time).
    /// </summary>
    public sealed class LobbyDialog : BaseDialog
    {
        public const string TITLE = "Lobby/LobbyDialog.Title";
        public const string PLAY = "Lobby/LobbyDialog.Play";
        public const string COINS_FORMAT = "{0:N0}";

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(LobbyDialog), Build);

        public Text _playerName;
        public Text _coins;
        public lobby.LobbyRewardCounter _coinsCounter;
        public lobby.LobbyRewardCounter _trophiesCounter;
        /// <summary>Flies the last match's rewards into the coin and trophy counters.</summary>
        public results.debriefing.LobbyAnimationController _animationController;
        public combat.fatality.FatalityPointsVisual _fatalityPoints;
        public LobbyMediatorsHolder _mediatorsHolder;

        /// <summary>Solo matches started from this lobby in this run.</summary>
        public int PlayPresses { get; private set; }

        public static void Register()
        {
            DialogCatalog.Register<LobbyDialog>(Prefab);
            DialogCatalog.KeepTapBlockerOff<LobbyDialog>();
            // Registering again in the same run keeps one listener.
            Subscriptions subs = EngineRuntime.Current.GetOrCreate(static () => new RunSubscriptions()).Subs;
            subs.Clear();
            subs.Add(() => match.MatchFlow.LobbyRequested += ShowAfterMatch, () => match.MatchFlow.LobbyRequested -= ShowAfterMatch);
        }

        private sealed class RunSubscriptions { public readonly Subscriptions Subs = new(); }

        /// <summary>The way back from a match: the lobby opens again over the pitch, without hiding other dialogs.</summary>
        private static void ShowAfterMatch(bool afterMatch)
        {
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>(false, afterMatch);
            // Until the lobby's own after-match routine flies it in: a finished match opens the debriefing.
            match.BaseGameManager m = match.BaseGameManager.Instance;
            // A match left early counts as played (a loss) once the glory-road tutorial is behind the player.
            bool finished = m != null && (m.MathDataSaver?.SavesCount > 0 || (m.IsMatchEarlyFinish && match.GameStateChecker.GloryRoadTutorialCompleted));
            if (afterMatch && finished && DialogCatalog.IsRegistered<results.debriefing.DebriefingDialog>())
                DialogManager.Instance?.ShowDialogImmediately<results.debriefing.DebriefingDialog>();
        }

        private sealed class Loaded { public bool Value; }

        /// <summary>The lobby has been shown in this run; the characters' spell controllers listen only then.</summary>
        public static bool LobbyLoaded => EngineRuntime.CurrentOrNull?.Get<Loaded>()?.Value ?? false;

        protected internal override void OnEnable()
        {
            EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Value = true;
            Refresh();
            EventManager<bool>.Invoke(LobbyEvents.ON_ENABLE, Preload);
        }

        public override void Init() => Refresh();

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

        // The lobby is the screen behind everything else: back does not close it.
        public override void OnCloseButtonClick()
        {
        }

        public void Refresh()
        {
            if (_playerName != null) _playerName.Value = PlayerNameStore.GetPlayerName();
            _coinsCounter?.Refresh();
            _trophiesCounter?.Refresh();
        }

        private static void Build(GameObject go)
        {
            LobbyDialog dialog = DialogViews.Root<LobbyDialog>(go);
            dialog.Priority = 0;
            go.AddComponent<match.leave.EarlyLobbyCheck>();

            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1100f, 700f));
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);

            RectTransform nameRow = DialogViews.Element("PlayerName", window, new Vector2(0f, 150f), new Vector2(900f, 100f));
            dialog._playerName = DialogViews.Label(nameRow, null, Text.DisplayFont, 64f, Color.White, TextAnchor.MiddleCenter);
            dialog._playerName.BestFit = true;
            dialog._playerName.MaxFontSize = 64f;
            dialog._playerName.MinFontSize = 24f;

            lobby.LobbyRewardBars.Built bars = lobby.LobbyRewardBars.Build(go, window, new Vector2(-240f, 20f), new Vector2(240f, 20f),
                new Vector2(0f, -120f));
            dialog._animationController = bars.Controller;
            dialog._coinsCounter = bars.Coins;
            dialog._trophiesCounter = bars.Trophies;
            dialog._coins = bars.Coins._text;

            dialog._fatalityPoints = combat.fatality.FatalityPointsBar.Build("FatalityPoints", window, new Vector2(0f, -95f));
            dialog._mediatorsHolder = go.AddComponent<LobbyMediatorsHolder>();
            dialog._mediatorsHolder._fatalityPointsVisual = dialog._fatalityPoints;

            dialog.MainButton = DialogViews.RoleButton(window, "PlayButton", ButtonRole.Confirm, PLAY,
                new Vector2(0f, -255f), new Vector2(560f, 150f));
            match_ui.effects.LobbyWinterView.Build(go, window);
        }
    }
}
