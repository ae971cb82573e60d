using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.tween;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>How the opponent's speech cloud opens and closes.</summary>
    public sealed class SpeechAnimationData
    {
        [data.configs.ValueRange(0.01d, 5d)] public float TimeCloseAnimation;
        [data.configs.ValueRange(0.01d, 5d)] public float TimeOpenAnimation;
        public Vector2 StartPosition, EndPosition, ScaleEnd, Change;
    }

    /// <summary>The opponent's speech cloud: one translated line at a time, held for a while, then shrunk away.</summary>
    public sealed class SpeechCloudVisual : Behaviour
    {
        public SpeechAnimationData _emojiCloudSetting;
        public RectTransform _cloud;
        public Text _speechText;
        private Coroutine _cloudAnimation, _closeOnActive;
        private bool _isActive, _isClosing;
        private readonly Subscriptions subs = new();

        public bool SpeechCloudEnabled() => _isActive;
        public string ShownText => _isActive ? _speechText?.Value : null;

        protected internal override void Awake() =>
            subs.On<string>(SpeechEvents.SET_UP_TEXT_FOR_SPEECH, SetUpCloud)
                .On(SpeechEvents.SHOW_SPEECH_TEXT, ShowCloud);

        protected internal override void OnDisable()
        {
            StopRoutines();
            if (_cloud != null) _cloud.GameObject.SetActive(false);
            _isActive = _isClosing = false;
        }

        protected internal override void OnDestroy()
        {
            OnDisable();
            subs.Clear();
        }

        public void SetUpCloud(string key)
        {
            if (_speechText != null) _speechText.Value = Localization.Translate(SpeechConfigData.KEY_PREFIX + key);
        }

        public void ShowCloud()
        {
            if (_isClosing || !IsActiveAndEnabled || _cloud == null || _emojiCloudSetting == null) return;
            if (_isActive)
            {
                if (_cloudAnimation != null) StopCoroutine(_cloudAnimation);
                TweenManager.Current.Kill(_cloud);
                _closeOnActive = StartCoroutine(CloseAndReopen());
                return;
            }
            _cloud.GameObject.SetActive(true);
            Open();
        }

        private void Open()
        {
            EventManager.Invoke(EmojiEvent.EMOJI_CLOD_FORCE_CLOSE_ENEMY);
            _cloudAnimation = StartCoroutine(OpenRoutine());
        }

        private IEnumerator OpenRoutine()
        {
            SpeechAnimationData s = _emojiCloudSetting;
            _isActive = true;
            _cloud.LocalScale = Vector3.Zero;
            _cloud.AnchoredPosition = s.EndPosition;
            Tweens.Sequence()
                .Append(_cloud.TweenScale(new Vector3(s.ScaleEnd + s.Change, 0f), s.TimeOpenAnimation))
                .Append(_cloud.TweenScale(new Vector3(s.ScaleEnd, 0f), s.TimeOpenAnimation * 0.5f))
                .SetTarget(_cloud);
            _cloud.TweenAnchoredPosition(s.StartPosition, s.TimeOpenAnimation);
            EventManager.Invoke(OtherSoundEvent.SHOW_PHRASE_CLOUD);
            yield return new WaitForSeconds((s.TimeCloseAnimation + s.TimeOpenAnimation) * 4f);
            if (_isActive) Close();
        }

        private IEnumerator CloseAndReopen()
        {
            _isClosing = true;
            Close();
            yield return new WaitForSeconds(_emojiCloudSetting.TimeCloseAnimation);
            _isClosing = false;
            TweenManager.Current.Kill(_cloud);
            _cloud.GameObject.SetActive(true);
            Open();
        }

        private void Close()
        {
            SpeechAnimationData s = _emojiCloudSetting;
            _cloud.TweenScale(Vector3.Zero, s.TimeCloseAnimation);
            _cloud.TweenAnchoredPosition(s.EndPosition, s.TimeOpenAnimation).OnComplete(Hide);
        }

        private void Hide()
        {
            if (_cloud != null) _cloud.GameObject.SetActive(false);
            _isActive = false;
        }

        private void StopRoutines()
        {
            if (_cloudAnimation != null) StopCoroutine(_cloudAnimation);
            if (_closeOnActive != null) StopCoroutine(_closeOnActive);
            _cloudAnimation = _closeOnActive = null;
            if (_cloud != null) TweenManager.Current.Kill(_cloud);
        }
    }
}
