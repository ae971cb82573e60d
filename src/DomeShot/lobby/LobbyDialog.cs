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
    /// The lobby as far as it goes today: the player's name, the coins of the bank and the Play button, which
    /// opens the opponent search. It tells the game each time it is shown (with whether it was only made ahead of time).
    /// </summary>
    public sealed class LobbyDialog : BaseDialog
    {
        public const string TITLE = "Lobby/LobbyDialog.Title";
        public const string PLAY = "Lobby/LobbyDialog.Play";
        public const string COINS_FORMAT = "{0:N0}";

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(LobbyDialog), Build);

        public Text _playerName;
        public Text _coins;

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
            // Until the lobby's own after-match routine flies it in: a saved match result opens the debriefing.
            if (afterMatch && match.BaseGameManager.Instance?.MathDataSaver?.SavesCount > 0 && DialogCatalog.IsRegistered<results.debriefing.DebriefingDialog>())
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
            if (_coins != null) _coins.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, COINS_FORMAT, Coins());
        }

        private static int Coins() => GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Coins) : 0;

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

            RectTransform coinsPanel = DialogViews.Element("Coins", window, new Vector2(0f, 20f), new Vector2(440f, 110f));
            Image coinsBack = coinsPanel.GameObject.AddComponent<Image>();
            coinsBack.SpriteId = DialogViews.DarkPanelSprite;
            coinsBack.Type = ImageType.Sliced;
            coinsBack.RaycastTarget = false;
            DialogViews.Icon(coinsPanel, "icon/coin", new Vector2(-150f, 0f), 84f);
            RectTransform coinsText = DialogViews.Element("Amount", coinsPanel, new Vector2(40f, 0f), new Vector2(300f, 80f));
            dialog._coins = DialogViews.Label(coinsText, null, Text.DisplayFont, 54f, Color.White, TextAnchor.MiddleCenter);

            dialog.MainButton = DialogViews.RoleButton(window, "PlayButton", ButtonRole.Confirm, PLAY,
                new Vector2(0f, -185f), new Vector2(620f, 190f));
            match_ui.effects.LobbyWinterView.Build(go, window);
        }
    }
}
