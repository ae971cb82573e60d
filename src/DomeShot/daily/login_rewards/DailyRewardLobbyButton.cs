using configs.Constants;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.dialogs;
using Color = platform.engine.Color;

namespace daily.loginRewards
{
    /// <summary>The lobby's login-reward button: a calendar-gift button whose badge shows while a day waits to be claimed.</summary>
    public sealed class DailyRewardLobbyButton : Behaviour
    {
        public const string LABEL = "DailyReward/Button";
        public static readonly Vector2 Size = new(150f, 150f);

        public Button _button;
        public GameObject _badge;
        public DailyRewardData _data = new();

        private readonly Subscriptions subs = new();
        private Action refresh, refreshLater;

        protected internal override void OnEnable()
        {
            refresh ??= Refresh;
            // The dialog's own save comes at the end of the claim; the badge reads it the frame after.
            refreshLater ??= () => core.coroutines.CoroutineHandler.CallActionWithDelay(0f, refresh);
            subs.Clear();
            subs.On(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG_AFTER_NEW_DAY, refresh)
                .On(DailyRewardEvents.CLOSED, refresh)
                .On(DailyRewardEvents.SUBSCRIBE_DIALOG_ON_SBB, refreshLater)
                .On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, refresh);
            Refresh();
        }

        protected internal override void OnDisable() => subs.Clear();

        public bool IsWaiting
        {
            get
            {
                data.save.DailyRewardDataSave save = _data.LoadData();
                return save.dailyRewardPanelData.Count > 0 && save.currentReward.DailyRewardStatus == DailyRewardData.STATUS_CURRENT;
            }
        }

        public void Refresh()
        {
            bool open = DailyRewardSetting.IsActive;
            if (_button != null) _button.GameObject.SetActive(open);
            if (_badge != null) _badge.SetActive(open && IsWaiting);
        }

        public static DailyRewardLobbyButton Build(GameObject lobby, RectTransform root, Vector2 at)
        {
            Button button = DialogViews.RoleButton(root, "DailyRewardButton", ButtonRole.Secondary, null, at, Size);
            var rect = (RectTransform)button.Transform;
            DialogViews.Icon(rect, "icon/gift", new Vector2(0f, 16f), 90f).RaycastTarget = false;
            RectTransform label = DialogViews.Element("Label", rect, new Vector2(0f, -48f), new Vector2(Size.X - 16f, 40f));
            Text text = DialogViews.OnPicture(DialogViews.Label(label, LABEL, Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleCenter), 0.7f);
            text.BestFit = true;
            text.MaxFontSize = 30f;
            text.MinFontSize = DialogViews.MinReadableSize;
            RectTransform badge = DialogViews.Element("Badge", rect, new Vector2(Size.X / 2f - 10f, Size.Y / 2f - 10f), new Vector2(56f, 56f));
            Image back = badge.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/badge/red";
            back.RaycastTarget = false;
            DialogViews.Icon(badge, "icon/plus", Vector2.Zero, 36f).RaycastTarget = false;
            badge.GameObject.SetActive(false);

            DailyRewardLobbyButton handler = lobby.AddComponent<DailyRewardLobbyButton>();
            handler._button = button;
            handler._badge = badge.GameObject;
            return handler;
        }
    }
}
