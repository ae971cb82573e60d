/*
 * Shows or hides the lobby's daily-task button and keeps its badge up to date. Build creates the
 * button, its badge parts and this handler; afterwards Refresh runs on enable and on the
 * subscribed events, asking the controller for the task list and passing it to the status check.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation;
using ui.dialogs;

namespace daily.tasks
{
    /// <summary>
    /// The lobby's daily-task button: shown once the daily tasks are open, its badge telling whether a reward
    /// waits; the lobby's controller opens the window from it. It is lit when a task's Go names the tasks' place.
    /// </summary>
    public sealed class DailyTaskLobbyButton : Behaviour
    {
        public static readonly Vector2 Size = new(200f, 190f);
        public const string LABEL = "DailyTask/Button.Lobby";

        public Button _button;
        public DailyTaskStatusCheck _statusCheck;
        /// <summary>
        /// Not set by Build, so it has to be assigned afterwards; until then Refresh gives the
        /// status check a null list.
        /// </summary>
        public DailyTaskController _controller;
        private readonly Subscriptions enabledSubs = new();

        public bool IsShown => _button != null && _button.GameObject.ActiveSelf;

        protected internal override void OnEnable()
        {
            enabledSubs.On(TaskEvents.UPDATE_TASK_VISUAL, Refresh)
                .On(TaskEvents.FINAL_REWARD_STAGE_CLEAR, Refresh)
                .On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, Refresh);
            // Catches up with changes that happened while the handler was disabled and not
            // listening.
            Refresh();
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        public void Refresh()
        {
            bool open = ToggleForGameElements.EnableDailyTask && ToggleForGameElements.IsDailyTaskEventActive;
            if (_button != null && _button.GameObject.ActiveSelf != open) _button.GameObject.SetActive(open);
            // While the tasks are closed the button is hidden, so neither controller nor badge is
            // touched.
            if (!open) return;
            _controller?.UpdateTaskVisual();
            _statusCheck?.SetupIconStatus(_controller?.GetListTask());
        }

        public static DailyTaskLobbyButton Build(GameObject lobby, RectTransform root, Vector2 at)
        {
            global::lobby.HubButton built = global::lobby.LobbySideButtonsViews.BuildHubButton(root, at, new global::lobby.HubButtonLook
            {
                Name = "DailyTaskButton", Size = Size, Icon = "icon/tasks", IconAt = new Vector2(0f, 22f), IconSize = 112f,
                Label = LABEL, LabelAt = new Vector2(0f, -60f), LabelSize = new Vector2(Size.X - 20f, 50f), FontSize = 34f,
                BadgeIcon = "icon/gift",
            });
            Button button = built.Button;

            DailyTaskStatusCheck status = button.GameObject.AddComponent<DailyTaskStatusCheck>();
            status._iconBack = built.Badge.GameObject.GetComponent<Image>();
            status._iconStatus = built.BadgeIcon;
            NotificationIconAnimation shake = button.GameObject.AddComponent<NotificationIconAnimation>();
            shake._iconTransform = built.Badge;
            status._iconAnimation = shake;

            // Sits on the lobby and not on the button: Refresh deactivates the button, and a
            // handler there would be disabled with it and miss the event that should show it
            // again. Its first Refresh can run before the fields below are set, which the null
            // checks there allow for.
            DailyTaskLobbyButton handler = lobby.AddComponent<DailyTaskLobbyButton>();
            handler._button = button;
            handler._statusCheck = status;
            return handler;
        }
    }
}
