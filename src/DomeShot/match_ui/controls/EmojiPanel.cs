/*
 * Opens and closes the emoji panel on EMOJI_PANEL_SWITCH events and on the closer button, both of
 * which end in Switch. Switch drops the subscriptions, starts the slide and leaves AfterSwitch to
 * listen again once one animation duration has passed. Awake must measure the resting place before
 * anything moves the panel, since each slide is computed from it.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>
    /// The panel of emoji buttons. It drops in from above its resting place with a small overshoot and slides back
    /// up to close; while it moves it hears no switch requests, so a request during the animation is lost.
    /// </summary>
    public sealed class EmojiPanel : Behaviour
    {
        public RectTransform _emojiPanel;
        public EmojiPanelCloser _closer;
        public EmojiPanelSetting _emojiPanelSetting;
        /// <summary>
        /// With a height of 300 and a resting Y of 20, the panel opens from 320, goes to 20 +
        /// _offset, then settles at 20; closing takes it back to 320.
        /// </summary>
        private float _heightPanel, _startPositionY;
        private bool _shown;
        private readonly Subscriptions subs = new();

        public bool IsShown => _shown;

        protected internal override void Awake()
        {
            if (_emojiPanel == null) return;
            _heightPanel = _emojiPanel.SizeDelta.Y;
            _startPositionY = _emojiPanel.AnchoredPosition.Y;
            _emojiPanel.GameObject.SetActive(false);
        }

        protected internal override void OnEnable() => Listen();

        protected internal override void OnDisable()
        {
            subs.Clear();
            // Stops a pending AfterSwitch, which would otherwise subscribe again while the panel
            // is disabled.
            StopAllCoroutines();
            if (_emojiPanel == null) return;
            TweenManager.Current.Kill(_emojiPanel);
            _emojiPanel.AnchoredPosition = new System.Numerics.Vector2(_emojiPanel.AnchoredPosition.X, _startPositionY);
            _emojiPanel.GameObject.SetActive(false);
            _shown = false;
        }

        private void Listen()
        {
            if (subs.IsListening) return;
            subs.On<bool>(EmojiEvent.EMOJI_PANEL_SWITCH, Switch);
            // The local keeps the same button for adding and removing the listener, even if the
            // field changes in between.
            Button closer = _closer?._buttonCloser;
            if (closer != null) subs.Add(() => closer.OnClick.AddListener(Close), () => closer.OnClick.RemoveListener(Close));
        }

        private void Close() => Switch(false);

        private void Switch(bool show)
        {
            if (_emojiPanel == null || _emojiPanelSetting == null) return;
            subs.Clear();
            // A request to show a panel already shown closes it, so the same event works as a
            // toggle. Hiding a hidden panel moves nothing but still mutes requests for one
            // duration.
            bool open = show && !_shown;
            if (open) Open();
            else if (_shown) Hide();
            StartCoroutine(AfterSwitch());
        }

        private void Open()
        {
            float d = _emojiPanelSetting._switchAnimationDuration;
            _shown = true;
            _emojiPanel.GameObject.SetActive(true);
            _emojiPanel.AnchoredPosition = new System.Numerics.Vector2(0f, _startPositionY + _heightPanel);
            if (_closer != null) _closer.GameObject.SetActive(true);
            Tweens.Sequence()
                .Append(_emojiPanel.TweenAnchoredPositionY(_startPositionY + _emojiPanelSetting._offset, d))
                .Append(_emojiPanel.TweenAnchoredPositionY(_startPositionY, d * 0.5f))
                .SetTarget(_emojiPanel);
        }

        private void Hide()
        {
            _shown = false;
            if (_closer != null) _closer.GameObject.SetActive(false);
            // Opening lasts 1.5 durations but listening resumes after one, so a close can arrive
            // while the panel is still settling; that sequence must go first.
            TweenManager.Current.Kill(_emojiPanel);
            _emojiPanel.TweenAnchoredPositionY(_startPositionY + _heightPanel, _emojiPanelSetting._switchAnimationDuration);
        }

        private IEnumerator AfterSwitch()
        {
            yield return new WaitForSeconds(_emojiPanelSetting._switchAnimationDuration);
            // Deactivation waits until here so the closing slide stays visible.
            if (!_shown) _emojiPanel.GameObject.SetActive(false);
            Listen();
        }
    }
}
