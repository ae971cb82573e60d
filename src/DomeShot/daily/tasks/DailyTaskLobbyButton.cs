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
        public DailyTaskController _controller;
        private readonly Subscriptions enabledSubs = new();

        public bool IsShown => _button != null && _button.GameObject.ActiveSelf;

        protected internal override void OnEnable()
        {
            enabledSubs.On(TaskEvents.UPDATE_TASK_VISUAL, Refresh)
                .On(TaskEvents.FINAL_REWARD_STAGE_CLEAR, Refresh)
                .On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, Refresh);
            Refresh();
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        public void Refresh()
        {
            bool open = ToggleForGameElements.EnableDailyTask && ToggleForGameElements.IsDailyTaskEventActive;
            if (_button != null && _button.GameObject.ActiveSelf != open) _button.GameObject.SetActive(open);
            if (!open) return;
            _controller?.UpdateTaskVisual();
            _statusCheck?.SetupIconStatus(_controller?.GetListTask());
        }

        public static DailyTaskLobbyButton Build(GameObject lobby, RectTransform root, Vector2 at)
        {
            Button button = DialogViews.RoleButton(root, "DailyTaskButton", ButtonRole.Secondary, null, at, Size);
            var rect = (RectTransform)button.Transform;
            DialogViews.Icon(rect, "icon/tasks", new Vector2(0f, 22f), 112f).RaycastTarget = false;
            RectTransform label = DialogViews.Element("Label", rect, new Vector2(0f, -60f), new Vector2(Size.X - 20f, 50f));
            Text text = DialogViews.OnPicture(DialogViews.Label(label, LABEL, Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter), 0.7f);
            text.BestFit = true;
            text.MaxFontSize = 34f;
            text.MinFontSize = DialogViews.MinReadableSize;

            DailyTaskStatusCheck status = button.GameObject.AddComponent<DailyTaskStatusCheck>();
            RectTransform badge = DialogViews.Element("Badge", rect, new Vector2(Size.X / 2f - 14f, Size.Y / 2f - 14f), new Vector2(64f, 64f));
            status._iconBack = badge.GameObject.AddComponent<Image>();
            status._iconBack.SpriteId = "ui/badge/red";
            status._iconBack.RaycastTarget = false;
            status._iconStatus = DialogViews.Icon(badge, "icon/plus", Vector2.Zero, 36f);
            status._iconStatus.SpriteId = "icon/gift";
            status._iconStatus.RaycastTarget = false;
            NotificationIconAnimation shake = button.GameObject.AddComponent<NotificationIconAnimation>();
            shake._iconTransform = badge;
            status._iconAnimation = shake;

            DailyTaskLobbyButton handler = lobby.AddComponent<DailyTaskLobbyButton>();
            handler._button = button;
            handler._statusCheck = status;
            return handler;
        }
    }
}
