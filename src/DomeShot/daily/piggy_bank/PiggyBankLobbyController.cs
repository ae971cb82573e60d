using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation;
using ui.widgets;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace daily
{
    /// <summary>
    /// The lobby's piggy-bank button: shown exactly while the piggy bank is open to the player, with the bank's
    /// fill and a badge when it can be opened; a tap opens the dialog, flying out of the button. After a won match
    /// the crystals fly into it, and its fill holds the amount from before the match until they have landed.
    /// </summary>
    public sealed class PiggyBankLobbyController : Behaviour
    {
        public static readonly Vector2 Size = new(200f, 190f);
        public const string LABEL = "Lobby/Lobby.Piggy.Button";
        /// <summary>The "+N" of the crystals coming in, on the button's top-left corner (the gem badge has the other).</summary>
        public static readonly Vector2 RewardBadgeAt = new(-50f, 70f);

        public Button _piggyBankButton;
        public tasks.DailyTaskPanelProgressBar _progressBar;
        public GameObject _notificator;
        public NotificationIconAnimation _iconAnimation;
        public bool _isListener;
        public results.debriefing.PiggyBankItemAnimation _rewardBar;
        private readonly Subscriptions enabledSubs = new();
        private readonly Subscriptions barSubs = new();
        private Action openClick;
        private Action onLanded;
        private Action<int> onIconsStarted;
        private int heldCrystals;

        /// <summary>Crystals of the last match still on their way in, left out of the fill until they land.</summary>
        public int HeldCrystals => heldCrystals;

        public bool IsClickWired => _isListener;

        public bool IsShown => _piggyBankButton != null && _piggyBankButton.GameObject.ActiveSelf;

        protected internal override void Awake()
        {
            openClick = () => OpenPiggyBankDialog(_piggyBankButton?.Transform);
            PiggyBankController.SetTutorialPiggyBank();
        }

        protected internal override void Start()
        {
            results.debriefing.PiggyBankItemAnimation bar = _rewardBar;
            if (bar == null) return;
            onIconsStarted = OnIconsStarted;
            barSubs.Add(() => bar.RewardIconsStarted += onIconsStarted, () => bar.RewardIconsStarted -= onIconsStarted);
        }

        protected internal override void OnDestroy() => barSubs.Clear();

        protected internal override void OnEnable()
        {
            onLanded ??= OnBankRefresh;
            enabledSubs.On(PiggyBankEvents.UPDATE_VISUAL, onLanded)
                .On(StoreEvents.ON_DISABLE, SwitchPiggyBankButton)
                .On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, SwitchPiggyBankButton);
            SwitchPiggyBankButton();
            UpdateVisual();
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            heldCrystals = 0;
            if (_isListener)
            {
                _piggyBankButton?.OnClick.RemoveListener(openClick);
                _isListener = false;
            }
        }

        public void SwitchPiggyBankButton()
        {
            bool open = ToggleForGameElements.IsPiggyBankActive;
            if (_piggyBankButton == null) return;
            if (_piggyBankButton.GameObject.ActiveSelf != open) _piggyBankButton.GameObject.SetActive(open);
            if (open && !_isListener)
            {
                _piggyBankButton.OnClick.AddListener(openClick);
                _isListener = true;
            }
            if (open) UpdateVisual();
        }

        private void OnIconsStarted(int crystals)
        {
            heldCrystals = Math.Max(0, crystals);
            UpdateVisual();
        }

        // The bank refreshes when the last crystal has landed (and whenever its dialog refreshes).
        private void OnBankRefresh()
        {
            heldCrystals = 0;
            UpdateVisual();
        }

        public void UpdateVisual()
        {
            int deposit = Math.Max(0, PiggyBankData.GetCurrentBank() - heldCrystals);
            _progressBar?.SetProgressTask(deposit, PiggyBankData.GetCountCrystalOnLevel());
            bool canBreak = PiggyBankData.IsCanBreakPiggyBank();
            _notificator?.SetActive(canBreak);
            if (canBreak) _iconAnimation?.PlayAnimation();
        }

        public static PiggyBankDialog OpenPiggyBankDialog(Transform from)
        {
            PiggyBankDialog dialog = DialogManager.Instance?.ShowDialogImmediately(nameof(PiggyBankDialog)) as PiggyBankDialog;
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, from);
            return dialog;
        }

        /// <summary>The button on the hub, hidden until the gate opens, with its reward bar and its tutorial's lobby stage.</summary>
        public static PiggyBankLobbyController Build(GameObject lobby, RectTransform root, Vector2 at, global::lobby.LobbyRewardBars.Built bars)
        {
            // The bag over its caption, the bank's fill along the foot.
            global::lobby.HubButton built = global::lobby.LobbySideButtonsViews.BuildHubButton(root, at, new global::lobby.HubButtonLook
            {
                Name = "PiggyBankButton", Role = ButtonRole.Buy, Size = Size, Icon = "icon/piggy", IconAt = new Vector2(0f, 42f), IconSize = 90f,
                Label = LABEL, LabelAt = new Vector2(0f, -16f), LabelSize = new Vector2(Size.X - 24f, 40f), FontSize = 32f,
                BadgeIcon = "icon/gem", BadgeIconSize = 38f,
            });
            Button button = built.Button;
            var rect = built.Rect;
            RectTransform badge = built.Badge;
            tasks.DailyTaskPanelProgressBar bar = PiggyBankViews.Bar(rect, new Vector2(0f, -62f), new Vector2(Size.X - 36f, 36f), 24f);
            NotificationIconAnimation shake = button.GameObject.AddComponent<NotificationIconAnimation>();
            shake._iconTransform = badge;
            button.GameObject.SetActive(false);

            PiggyBankLobbyController controller = lobby.AddComponent<PiggyBankLobbyController>();
            controller._piggyBankButton = button;
            controller._progressBar = bar;
            controller._notificator = badge.GameObject;
            controller._iconAnimation = shake;
            controller._rewardBar = global::lobby.LobbyRewardBars.AddBar<results.debriefing.PiggyBankItemAnimation>(bars.Controller, rect, "PiggyBank",
                results.debriefing.RewardType.PiggyCrystal, bars.Burst, built.Icon.RectTransform, "icon/gem", RewardBadgeAt);
            lobby.AddComponent<PiggyBankTimer>();
            lobby.AddComponent<PiggyBankTimerButton>();

            PiggyBankTutorialLobby tutorial = lobby.AddComponent<PiggyBankTutorialLobby>();
            tutorial._piggyBankButton = button;
            tutorial._lobbyController = controller;
            PiggyBankViews.TutorialParts(tutorial, lobby.Transform);
            return controller;
        }
    }
}
