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
            bannerWait.Clear();
        }

        public static LobbyChampingButtonController Build(RectTransform parent, Vector2 center)
        {
            Button button = DialogViews.RoleButton(parent, "ChampionButton", ButtonRole.Secondary, null, center, Size);
            var rect = (RectTransform)button.Transform;
            DialogViews.Icon(rect, "icon/tower", new Vector2(-70f, 10f), 110f);
            RectTransform labelRect = DialogViews.Element("TowerLabel", rect, new Vector2(50f, 6f), new Vector2(140f, 80f));
            Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, LABEL, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            label.BestFit = true;
            label.MinFontSize = DialogViews.MinReadableSize;
            label.MaxFontSize = 44f;
            bool wasActive = button.GameObject.ActiveSelf;
            button.GameObject.SetActive(false);
            LobbyChampingButtonController controller = button.GameObject.AddComponent<LobbyChampingButtonController>();
            controller._button = button;
            button.GameObject.SetActive(wasActive);
            return controller;
        }
    }
}
