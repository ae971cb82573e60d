/*
 * Opens the tower selection window from a lobby button and brings the banner back once that window
 * raises SHOW_BANNER_CHAMP_BUTTON. The click is attached only while the component is enabled, but
 * the wait for the banner event lasts until it fires, the next opening or OnDestroy. Build makes
 * the button and wires the controller to it.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace lobby
{
    /// <summary>The lobby's tower button: it opens the tower selection window, and the banner comes back when that window says so.</summary>
    public sealed class LobbyChampingButtonController : Behaviour
    {
        public const string LABEL = "Tower/Lobby.Button";
        public static readonly Vector2 Size = new(250f, 130f);

        public Button _button;
        private readonly Subscriptions bannerWait = new();
        private Action click;

        protected internal override void Awake() => click = ShowDirtyDozenDialog;

        protected internal override void OnEnable() => _button?.OnClick.AddListener(click);

        protected internal override void OnDisable() => _button?.OnClick.RemoveListener(click);

        protected internal override void OnDestroy() => bannerWait.Clear();

        public void ShowDirtyDozenDialog()
        {
            // Clearing first keeps one subscription however often the button is pressed.
            // Subscribing before the window opens means an event raised during the opening is
            // caught too.
            bannerWait.Clear();
            bannerWait.On(LobbyEvents.SHOW_BANNER_CHAMP_BUTTON, ShowBanner);
            BaseDialog window = DialogManager.Instance?.ShowDialogImmediately<tower.screens.DirtyDozenDialog>();
            if (window == null)
            {
                core.logging.CustomLog.SendWarning("Lobby: the tower selection window could not be opened.");
                bannerWait.Clear();
                return;
            }
            ShowWindowAnimation.ShowDialog(window, _button?.Transform);
        }

        public void ShowBanner()
        {
            EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            // One banner per opening: a second event finds no subscriber until the button is
            // pressed again.
            bannerWait.Clear();
        }

        public static LobbyChampingButtonController Build(RectTransform parent, Vector2 center)
        {
            // The caption keeps clear of the button's right edge, its outline included.
            Button button = LobbySideButtonsViews.BuildHubButton(parent, center, new HubButtonLook
            {
                Name = "ChampionButton", Size = Size, Icon = "icon/tower", IconAt = new Vector2(-70f, 10f), IconSize = 110f,
                Label = LABEL, LabelName = "TowerLabel", LabelAt = new Vector2(44f, 6f), LabelSize = new Vector2(116f, 80f),
                FontSize = 44f, Outline = 0.8f,
            }).Button;
            bool wasActive = button.GameObject.ActiveSelf;
            // OnEnable attaches the click to _button, so the object stays inactive until the field
            // is set; on an active object it would find null and attach nothing.
            button.GameObject.SetActive(false);
            LobbyChampingButtonController controller = button.GameObject.AddComponent<LobbyChampingButtonController>();
            controller._button = button;
            button.GameObject.SetActive(wasActive);
            return controller;
        }
    }
}
