/*
 * Builds the lobby's gift button and keeps its visibility and badge in step with the saved
 * login-reward state. Build attaches the handler to the lobby object; OnEnable subscribes to
 * dialog and lobby events, and each of them leads to Refresh, which works the state out again
 * instead of being told what changed. OnDisable drops the subscriptions.
 */
using configs.Constants;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.dialogs;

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
            // Clearing first keeps one subscription per event; a leftover set would run Refresh
            // twice for each.
            subs.Clear();
            subs.On(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG_AFTER_NEW_DAY, refresh)
                .On(DailyRewardEvents.CLOSED, refresh)
                .On(DailyRewardEvents.SUBSCRIBE_DIALOG_ON_SBB, refreshLater)
                .On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, refresh);
            // Catches up on changes made while disabled, when no event reached this component.
            Refresh();
        }

        protected internal override void OnDisable() => subs.Clear();

        public bool IsWaiting
        {
            get
            {
                data.save.DailyRewardDataSave save = _data.LoadData();
                // An empty list means no week has been filled, and answers false before
                // currentReward is read.
                return save.dailyRewardPanelData.Count > 0 && save.currentReward.DailyRewardStatus == DailyRewardData.STATUS_CURRENT;
            }
        }

        public void Refresh()
        {
            bool open = DailyRewardSetting.IsActive;
            if (_button != null) _button.GameObject.SetActive(open);
            // The save is read only while the feature is open, because the check stops at a false
            // open.
            if (_badge != null) _badge.SetActive(open && IsWaiting);
        }

        public static DailyRewardLobbyButton Build(GameObject lobby, RectTransform root, Vector2 at)
        {
            global::lobby.HubButton built = global::lobby.LobbySideButtonsViews.BuildHubButton(root, at, new global::lobby.HubButtonLook
            {
                Name = "DailyRewardButton", Size = Size, Icon = "icon/gift", IconAt = new Vector2(0f, 16f), IconSize = 90f,
                Label = LABEL, LabelAt = new Vector2(0f, -48f), LabelSize = new Vector2(Size.X - 16f, 40f), FontSize = 30f,
                BadgeIcon = "icon/plus", BadgeSize = 56f, BadgeInset = 10f,
            });
            Button button = built.Button;
            RectTransform badge = built.Badge;
            badge.GameObject.SetActive(false);

            // The handler sits on the lobby object, not on the button, so Refresh can switch the
            // button off without disabling the component that must switch it on again.
            DailyRewardLobbyButton handler = lobby.AddComponent<DailyRewardLobbyButton>();
            handler._button = button;
            handler._badge = badge.GameObject;
            return handler;
        }
    }
}
