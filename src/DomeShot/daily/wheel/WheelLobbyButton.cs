using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace daily.wheel
{
    /// <summary>
    /// Test builds' way to the standard wheel while no weekend tournament runs (the tournament's window is the
    /// wheel's way in otherwise); a release build never shows it.
    /// </summary>
    public sealed class WheelLobbyButton : Behaviour
    {
        public const string LABEL = "WheelFortune/LobbyButton";
        public static readonly Vector2 Size = new(124f, 124f);

        public Button _button;

        private Action open;

        public static bool ShouldShow =>
            !debug.ReleaseState.IsRelease && leagues.tournament.WeekendTournamentSwitcher.Instantiate?.TournamentIsActive != true;

        public static WheelLobbyButton Build(GameObject lobby, RectTransform root, Vector2 at)
        {
            Button button = DialogViews.RoleButton(root, "WheelButton", ButtonRole.Buy, null, at, Size);
            var rect = (RectTransform)button.Transform;
            DialogViews.Icon(rect, "icon/wheel", new Vector2(0f, 14f), 84f).RaycastTarget = false;
            RectTransform label = DialogViews.Element("Label", rect, new Vector2(0f, -42f), new Vector2(Size.X - 12f, 40f));
            Text text = DialogViews.OnPicture(DialogViews.Label(label, LABEL, Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleCenter), 0.6f);
            text.BestFit = true;
            text.MaxFontSize = 30f;
            text.MinFontSize = DialogViews.MinReadableSize;
            WheelLobbyButton handler = lobby.AddComponent<WheelLobbyButton>();
            handler._button = button;
            button.GameObject.SetActive(ShouldShow);
            return handler;
        }

        protected internal override void OnEnable()
        {
            open ??= Open;
            if (_button == null) return;
            _button.GameObject.SetActive(ShouldShow);
            _button.OnClick.AddListener(open);
        }

        protected internal override void OnDisable() => _button?.OnClick.RemoveListener(open);

        public void Open()
        {
            BaseDialog wheel = DialogManager.Instance?.ShowDialogImmediately<WheelFortuneDialog>();
            if (wheel != null) ShowWindowAnimation.ShowDialog(wheel, _button?.Transform);
        }
    }
}
