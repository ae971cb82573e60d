/*
 * Drives the lobby's tournament button from events. Build creates a holder with the hidden button
 * inside and puts the handler on the holder. While enabled, the handler listens for the
 * tournament's start, which checks whether the button may show and greets the player once, and for
 * a switch event that sets its visibility directly. A click opens the main tournament dialog.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using gloryRoad.seasonPass;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace leagues.tournament
{
    /// <summary>The lobby's tournament button: shown while the tournament runs; the first time it also greets the player.</summary>
    public sealed class LobbyWeekendTournamentHandler : Behaviour
    {
        public const string LABEL = "Tournament/LobbyButton";
        public static readonly System.Numerics.Vector2 Size = new(146f, 136f);

        public Button _button;

        private readonly Subscriptions subs = new();

        /// <summary>
        /// The ticket over its caption, hidden until the lobby's queue finds the tournament running. The handler
        /// sits on a holder that stays active while the button itself shows and hides.
        /// </summary>
        public static LobbyWeekendTournamentHandler Build(RectTransform root, System.Numerics.Vector2 at)
        {
            RectTransform holder = DialogViews.Element("TournamentButton", root, at, Size);
            Button button = global::lobby.LobbySideButtonsViews.BuildHubButton(holder, System.Numerics.Vector2.Zero, new global::lobby.HubButtonLook
            {
                Name = "Open", Role = ButtonRole.Confirm, Size = Size, Icon = "icon/ticket", IconAt = new System.Numerics.Vector2(0f, 18f), IconSize = 92f,
                Label = LABEL, LabelAt = new System.Numerics.Vector2(0f, -44f), LabelSize = new System.Numerics.Vector2(Size.X - 10f, 40f), FontSize = 30f, Outline = 0.6f,
            }).Button;
            button.GameObject.SetActive(false);
            // Attached to the holder, not the button: hiding the button must not disable the
            // handler, or it would drop its subscriptions and never hear the event that shows it
            // again.
            LobbyWeekendTournamentHandler handler = holder.GameObject.AddComponent<LobbyWeekendTournamentHandler>();
            handler._button = button;
            return handler;
        }

        protected internal override void OnEnable()
        {
            subs.On(TournamentEvent.START_TOURNAMENT, StartTournament)
                .On<bool>(TournamentEvent.SWITCH_BUTTON_TOURNAMENT, DisableButton);
            SeasonPassViews.Click(subs, _button, OpenTournamentDialog);
        }

        /// <summary>
        /// Releases the event subscriptions, so that enabling again does not make each event run
        /// twice.
        /// </summary>
        protected internal override void OnDisable() => subs.Clear();

        /// <summary>
        /// Despite the name, true shows the button and false hides it.
        /// </summary>
        private void DisableButton(bool state) => _button?.GameObject.SetActive(state);

        private void StartTournament()
        {
            // Hidden first, so that a failed check below also removes a button left over from an
            // earlier run.
            DisableButton(false);
            if (WeekendTournamentSwitcher.Instantiate?.TournamentIsActive != true || !daily.ToggleForGameElements.IsWeekendTournamentActive) return;
            DisableButton(true);
            // The stored flag outlives the session; once it is 1, a start event only shows the
            // button.
            if (Preferences.GetInt(WeekendTournamentConstant.TournamentStatusShow, 0) != 0) return;
            BaseDialog start = DialogManager.Instance?.ShowDialogImmediately<StartWeekendTournamentDialog>();
            if (start != null) ShowWindowAnimation.ShowDialog(start, null);
            Preferences.SetInt(WeekendTournamentConstant.TournamentStatusShow, 1);
        }

        private void OpenTournamentDialog()
        {
            BaseDialog main = DialogManager.Instance?.ShowDialogImmediately<MainWeekendTournamentDialog>();
            // Passes the button's transform to the animation, where the greeting passes null.
            if (main != null) ShowWindowAnimation.ShowDialog(main, _button?.Transform);
        }
    }
}
