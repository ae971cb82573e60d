using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>The button that opens the emoji panel; the match flow switches it off while no emoji may be sent.</summary>
    public sealed class ButtonEmojiPlayerPanel : Behaviour
    {
        public Button _buttonShow;
        private bool _isShow;
        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            _isShow = false;
            subs.On<bool>(EmojiEvent.EMOJI_CLOD_SHOW_SWITCH_PLAYER, SetShow);
            if (_buttonShow != null) subs.Add(() => _buttonShow.OnClick.AddListener(Click), () => _buttonShow.OnClick.RemoveListener(Click));
        }

        protected internal override void OnDisable() => subs.Clear();

        private void SetShow(bool show) => _isShow = show;

        private void Click()
        {
            if (!_isShow) EventManager<bool>.Invoke(EmojiEvent.EMOJI_PANEL_SWITCH, true);
        }
    }
}
