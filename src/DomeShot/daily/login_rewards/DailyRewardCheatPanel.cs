/*
 * Puts the developer's two shortcut buttons in the login-reward dialog and turns a click into a
 * CheatNextReward call on the controller. Awake registers the listeners through subs and OnDestroy
 * clears them. Refresh reads IsAllowed afresh at Awake, on SWITCH_CHEAT_PANEL and whenever the
 * dialog is enabled.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;

namespace daily.loginRewards
{
    /// <summary>The developer's next-day and next-week buttons; never in a release build, whatever the preference holds.</summary>
    public sealed class DailyRewardCheatPanel : Behaviour
    {
        public const string KEY = PreferenceKeyCatalogue.DebugOptions.CHEAT_PANEL_SAVE_KEY;

        public DailyRewardController _controller;
        public GameObject _panel;
        public Button _nextDay;
        public Button _nextWeek;

        private readonly Subscriptions subs = new();
        private Action nextDay, nextWeek, refresh;

        /// <summary>
        /// A preference that was never written reads as 0, so the panel stays hidden until it is
        /// switched on.
        /// </summary>
        public static bool IsAllowed => !debug.ReleaseState.IsRelease && Preferences.GetInt(KEY, 0) != 0;

        protected internal override void Awake()
        {
            // The lambda reads _controller at click time, so a controller assigned after Awake is
            // still used.
            nextDay = () => _controller?.CheatNextReward(false);
            nextWeek = () => _controller?.CheatNextReward(true);
            refresh = Refresh;
            subs.On(DailyRewardEvents.SWITCH_CHEAT_PANEL, refresh);
            if (_nextDay != null) subs.Add(() => _nextDay.OnClick.AddListener(nextDay), () => _nextDay.OnClick.RemoveListener(nextDay));
            if (_nextWeek != null) subs.Add(() => _nextWeek.OnClick.AddListener(nextWeek), () => _nextWeek.OnClick.RemoveListener(nextWeek));
            Refresh();
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void Refresh()
        {
            if (_panel != null) _panel.SetActive(IsAllowed);
        }
    }
}
