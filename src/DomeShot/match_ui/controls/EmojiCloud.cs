/*
 * Shows one emoji at a time in a cloud, with coroutines for the timing and tweens on _cloud for
 * the motion. ShowCloud starts CloudRoutine when no cloud is up; otherwise it hands over to
 * CloseAndReopen, which shrinks the cloud and then starts CloudRoutine again. Subclasses subscribe
 * ShowCloud to their own events in AddListener, called on enable, and drop them in RemoveListener,
 * called on disable. Disabling and ForceClose stop routines and tweens together, so neither
 * carries on without the other.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>
    /// A cloud that pops an emoji out beside one side of the pitch, holds it and shrinks away. A new emoji while one
    /// is shown closes the cloud first and reopens it with the new picture.
    /// </summary>
    public abstract class EmojiCloud : Behaviour
    {
        /// <summary>
        /// In these settings _endPosition is where the cloud opens from and closes to, and
        /// _startPosition is where it stands while open.
        /// </summary>
        public EmojiCloudSetting _emojiCloudSetting;
        public Image _emojiSpriteRenderer;
        public Image _cloudSpriteRenderer;
        public RectTransform _cloud;
        /// <summary>The drawing orders of the cloud and of its emoji.</summary>
        public Canvas _cloudOrder, _emojiOrder;

        /// <summary>
        /// _isClosing is true only while CloseAndReopen waits. The ordinary close at the end of
        /// CloudRoutine leaves it false, so an emoji arriving then takes the reopen path, because
        /// _isActive holds until Hide.
        /// </summary>
        private bool _isActive, _isClosing;
        private Coroutine _cloudRoutine, _reopenRoutine;

        public bool IsActive => _isActive;
        public bool IsClosing => _isClosing;
        public string ShownPicture => _isActive && _emojiSpriteRenderer != null ? _emojiSpriteRenderer.SpriteId : null;

        protected internal override void OnEnable() => AddListener();

        protected internal override void OnDisable()
        {
            RemoveListener();
            CloseCompletely();
        }

        protected virtual void AddListener() { }
        protected virtual void RemoveListener() { }

        public virtual void ShowCloud(Emoji emoji)
        {
            if (_isClosing || emoji == null || _emojiCloudSetting == null || _cloud == null) return;
            if (_emojiSpriteRenderer != null)
            {
                RectTransform picture = _emojiSpriteRenderer.RectTransform;
                picture.LocalScale = new Vector3(emoji.Scale, emoji.Scale, emoji.Scale);
                picture.AnchoredPosition = new Vector2(emoji.PositionX, picture.AnchoredPosition.Y);
            }
            if (_isActive)
            {
                // The old routine has to stop first, or its pending wait would run out later and
                // close the reopened cloud early.
                if (_cloudRoutine != null) StopCoroutine(_cloudRoutine);
                TweenManager.Current.Kill(_cloud);
                _reopenRoutine = StartCoroutine(CloseAndReopen(emoji));
                return;
            }
            Activate(emoji);
            _cloudRoutine = StartCoroutine(CloudRoutine());
        }

        protected virtual void ActionAfterOpen() { }
        protected virtual void ActionAfterClose() { }

        protected void SetOrder(int order)
        {
            if (_cloud == null) return;
            if (_cloudOrder != null) _cloudOrder.SortingOrder = order;
            // One order above the cloud, so the picture draws over it: order 5 gives 5 and 6.
            if (_emojiOrder != null) _emojiOrder.SortingOrder = order + 1;
        }

        /// <summary>Shuts the cloud at once: no animation, nothing shown.</summary>
        protected void ForceClose()
        {
            if (_cloud == null || _emojiCloudSetting == null) return;
            TweenManager.Current.Kill(_cloud);
            _cloud.LocalScale = Vector3.Zero;
            _cloud.AnchoredPosition = _emojiCloudSetting._endPosition;
            CloseCompletely();
        }

        private void Activate(Emoji emoji)
        {
            if (_emojiSpriteRenderer != null) _emojiSpriteRenderer.SpriteId = emoji.Picture;
            _cloud.GameObject.SetActive(true);
            SetOrder(_emojiCloudSetting._orderInStart);
        }

        private IEnumerator CloudRoutine()
        {
            EmojiCloudSetting s = _emojiCloudSetting;
            _isActive = true;
            _cloud.LocalScale = Vector3.Zero;
            _cloud.AnchoredPosition = s._endPosition;
            OpenAnimation();
            // The opening scale takes 1.5 times _timeOpenAnimation, but this wait counts it once.
            // With 0.4 s to open and a _timeToClose of 2 s, closing starts at 2.4 s, 1.8 s after
            // the scale settles at 0.6 s.
            yield return new WaitForSeconds(s._timeToClose + s._timeOpenAnimation);
            if (_isActive) CloseAnimation();
        }

        private IEnumerator CloseAndReopen(Emoji emoji)
        {
            _isClosing = true;
            CloseAnimation();
            yield return new WaitForSeconds(_emojiCloudSetting._timeCloseAnimation);
            _isClosing = false;
            // Drops what is left of the closing tweens, so they neither pull against the opening
            // ones nor hide the new cloud.
            TweenManager.Current.Kill(_cloud);
            Activate(emoji);
            _cloudRoutine = StartCoroutine(CloudRoutine());
        }

        private void OpenAnimation()
        {
            EmojiCloudSetting s = _emojiCloudSetting;
            // The scale passes through _scaleEnd + _change before settling. SetTarget ties the
            // sequence to _cloud, the target that the Kill calls name.
            Tweens.Sequence()
                .Append(_cloud.TweenScale(new Vector3(s._scaleEnd + s._change, 0f), s._timeOpenAnimation))
                .Append(_cloud.TweenScale(new Vector3(s._scaleEnd, 0f), s._timeOpenAnimation * 0.5f))
                .SetTarget(_cloud);
            _cloud.TweenAnchoredPosition(s._startPosition, s._timeOpenAnimation);
            EventManager.Invoke(OtherSoundEvent.SHOW_PHRASE_CLOUD);
            ActionAfterOpen();
        }

        private void CloseAnimation()
        {
            EmojiCloudSetting s = _emojiCloudSetting;
            _cloud.TweenScale(Vector3.Zero, s._timeCloseAnimation);
            // Hide waits for this move, not for the shrink, so _isActive stays true for
            // _timeOpenAnimation after closing starts.
            _cloud.TweenAnchoredPosition(s._endPosition, s._timeOpenAnimation).OnComplete(Hide);
        }

        /// <summary>The end of the closing move; a reopen under way still follows.</summary>
        private void Hide()
        {
            if (_cloud != null) _cloud.GameObject.SetActive(false);
            _isActive = false;
            ActionAfterClose();
        }

        /// <summary>
        /// Clears _isClosing because a stopped CloseAndReopen no longer can, and ShowCloud would
        /// refuse emoji from then on. Hide runs even when nothing was shown, so an ActionAfterClose
        /// override must bear a call without an open before it.
        /// </summary>
        private void CloseCompletely()
        {
            if (_cloudRoutine != null) StopCoroutine(_cloudRoutine);
            if (_reopenRoutine != null) StopCoroutine(_reopenRoutine);
            _cloudRoutine = _reopenRoutine = null;
            _isClosing = false;
            if (_cloud != null) TweenManager.Current.Kill(_cloud);
            Hide();
        }
    }
}
