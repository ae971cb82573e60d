/*
 * Adds a lobby button that opens the wheel dialog. Build creates the button and puts this
 * component on the lobby object; OnEnable and OnDisable then attach and detach the click, and Open
 * shows the dialog. Visibility is worked out in Build and on each enable, not while the lobby
 * stays open.
 */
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

        /// <summary>
        /// A missing switcher gives null, which is not true, so it counts as no running tournament
        /// and the button shows.
        /// </summary>
        public static bool ShouldShow =>
            !debug.ReleaseState.IsRelease && leagues.tournament.WeekendTournamentSwitcher.Instantiate?.TournamentIsActive != true;

        public static WheelLobbyButton Build(GameObject lobby, RectTransform root, Vector2 at)
        {
            Button button = global::lobby.LobbySideButtonsViews.BuildHubButton(root, at, new global::lobby.HubButtonLook
            {
                Name = "WheelButton", Role = ButtonRole.Buy, Size = Size, Icon = "icon/wheel", IconAt = new Vector2(0f, 14f), IconSize = 84f,
                Label = LABEL, LabelAt = new Vector2(0f, -42f), LabelSize = new Vector2(Size.X - 12f, 40f), FontSize = 30f, Outline = 0.6f,
            }).Button;
            // Sits on the lobby because a component on the button would be disabled along with it
            // and could not show it again.
            WheelLobbyButton handler = lobby.AddComponent<WheelLobbyButton>();
            handler._button = button;
            button.GameObject.SetActive(ShouldShow);
            return handler;
        }

        protected internal override void OnEnable()
        {
            open ??= Open;
            // Covers an enable that comes before Build has set the button.
            if (_button == null) return;
            _button.GameObject.SetActive(ShouldShow);
            _button.OnClick.AddListener(open);
        }

        /// <summary>
        /// Without this, each further enable would add another listener.
        /// </summary>
        protected internal override void OnDisable() => _button?.OnClick.RemoveListener(open);

        public void Open()
        {
            BaseDialog wheel = DialogManager.Instance?.ShowDialogImmediately<WheelFortuneDialog>();
            if (wheel != null) ShowWindowAnimation.ShowDialog(wheel, _button?.Transform);
        }
    }
}
