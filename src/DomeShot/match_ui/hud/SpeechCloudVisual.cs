/*
 * Shows a line of speech in a cloud that pops open, stays for a time and shrinks away. SetUpCloud
 * writes the translated text and ShowCloud opens the cloud, or, if one is already up, closes it
 * and opens it again. Awake builds the two timed routines that drive this, so it must run before
 * ShowCloud. KeptTweens builds the tweens, which are paused and replayed rather than made for each
 * line. _isActive spans opening to hiding, while _isClosing covers only the close that leads to a
 * reopening.
 */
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
        /// <summary>
        /// The cloud opens by moving from EndPosition to StartPosition and closes by moving back.
        /// Change is added to ScaleEnd for the overshoot at the start of the opening.
        /// </summary>
        public Vector2 StartPosition, EndPosition, ScaleEnd, Change;
    }

    /// <summary>The opponent's speech cloud: one translated line at a time, held for a while, then shrunk away.</summary>
    public sealed class SpeechCloudVisual : Behaviour
    {
        public SpeechAnimationData _emojiCloudSetting;
        public RectTransform _cloud;
        public Text _speechText;
        private bool _isActive, _isClosing;
        private readonly Subscriptions subs = new();

        // The open and close moves and the two waits are made once and played again for every cloud, so a line
        // said in play builds nothing.
        private WaitThen _openRoutine, _closeAndReopen;
        private Sequence _openScale;
        private ValueTween<Vector2> _openMove, _closeMove;
        private ValueTween<Vector3> _closeScale;
        private SpeechAnimationData _builtFor;
        private RectTransform _builtOn;

        public bool SpeechCloudEnabled() => _isActive;
        public string ShownText => _isActive ? _speechText?.Value : null;

        protected internal override void Awake()
        {
            _openRoutine = new WaitThen(BeginOpen, null, 1, EndOpen);
            _closeAndReopen = new WaitThen(BeginCloseAndReopen, null, 1, Reopen);
            subs.On<string>(SpeechEvents.SET_UP_TEXT_FOR_SPEECH, SetUpCloud)
                .On(SpeechEvents.SHOW_SPEECH_TEXT, ShowCloud);
        }

        /// <summary>
        /// Building the tweens here spares the first line that work; if the settings or cloud are
        /// still missing, BeginOpen tries again.
        /// </summary>
        protected internal override void Start() => KeptTweens();

        protected internal override void OnDisable()
        {
            StopRoutines();
            if (_cloud != null) _cloud.GameObject.SetActive(false);
            // Both flags must drop here: a stopped routine never gets to Reopen, and an _isClosing
            // left true would make ShowCloud return at once from then on.
            _isActive = _isClosing = false;
        }

        protected internal override void OnDestroy()
        {
            OnDisable();
            subs.Clear();
            // The tweens are made without auto-kill, so they outlive their own completion and have
            // to be killed here. They are null if KeptTweens never built them.
            _openScale?.Kill();
            _openMove?.Kill();
            _closeMove?.Kill();
            _closeScale?.Kill();
        }

        public void SetUpCloud(string key)
        {
            if (_speechText != null) _speechText.Value = Localization.Translate(SpeechConfigData.Current.TermOf(key));
        }

        public void ShowCloud()
        {
            // A call during a close-and-reopen is dropped, since the cloud is about to open again
            // anyway.
            if (_isClosing || !IsActiveAndEnabled || _cloud == null || _emojiCloudSetting == null) return;
            if (_isActive)
            {
                // The running hold is stopped first, or its EndOpen could close the cloud again
                // after it has reopened.
                _openRoutine.Stop();
                StopTweens();
                _closeAndReopen.ForSeconds(_emojiCloudSetting.TimeCloseAnimation).Start(this);
                return;
            }
            _cloud.GameObject.SetActive(true);
            Open();
        }

        private void Open()
        {
            EventManager.Invoke(EmojiEvent.EMOJI_CLOD_FORCE_CLOSE_ENEMY);
            SpeechAnimationData s = _emojiCloudSetting;
            // With 0.2 s to close and 0.3 s to open the hold is (0.2 + 0.3) * 4 = 2 s. That always
            // outlasts the opening scale, which takes 1.5 times the open time, here 0.45 s.
            _openRoutine.ForSeconds((s.TimeCloseAnimation + s.TimeOpenAnimation) * 4f).Start(this);
        }

        private void BeginOpen()
        {
            SpeechAnimationData s = _emojiCloudSetting;
            KeptTweens();
            _isActive = true;
            _cloud.LocalScale = Vector3.Zero;
            _cloud.AnchoredPosition = s.EndPosition;
            _openScale.Replay();
            _openMove.Replay(s.StartPosition);
            EventManager.Invoke(OtherSoundEvent.SHOW_PHRASE_CLOUD);
        }

        private void EndOpen()
        {
            if (_isActive) Close();
        }

        private void BeginCloseAndReopen()
        {
            _isClosing = true;
            Close();
        }

        private void Reopen()
        {
            _isClosing = false;
            // The close move lasts TimeOpenAnimation, but this runs after TimeCloseAnimation. With
            // 0.5 s and 0.3 s the move is still under way, and unless paused it would end in Hide
            // and remove the new cloud. With the times swapped Hide has already run, which is why
            // the object is switched on again below.
            StopTweens();
            _cloud.GameObject.SetActive(true);
            Open();
        }

        private void Close()
        {
            KeptTweens();
            _closeScale.Replay(Vector3.Zero);
            _closeMove.Replay(_emojiCloudSetting.EndPosition);
        }

        private void Hide()
        {
            if (_cloud != null) _cloud.GameObject.SetActive(false);
            _isActive = false;
        }

        // Made for the cloud's current settings, paused; made again only when the settings or the cloud change.
        private void KeptTweens()
        {
            SpeechAnimationData s = _emojiCloudSetting;
            if (s == null || _cloud == null) return;
            // The settings are compared by reference, so editing the same object's fields does not
            // rebuild the tweens. A tween that is no longer active forces a rebuild of all four.
            if (_builtFor == s && _builtOn == _cloud && _openScale.IsActive && _openMove.IsActive && _closeMove.IsActive && _closeScale.IsActive) return;
            _openScale?.Kill();
            _openMove?.Kill();
            _closeMove?.Kill();
            _closeScale?.Kill();
            _builtFor = s;
            _builtOn = _cloud;
            // With a ScaleEnd of 1 and a Change of 0.1 the cloud grows to 1.1 over the open time,
            // then settles to 1 in half that time.
            _openScale = Tweens.Sequence().SetAutoKill(false)
                .Append(_cloud.TweenScale(new Vector3(s.ScaleEnd + s.Change, 0f), s.TimeOpenAnimation))
                .Append(_cloud.TweenScale(new Vector3(s.ScaleEnd, 0f), s.TimeOpenAnimation * 0.5f))
                .SetTarget(_cloud);
            _openMove = _cloud.TweenAnchoredPosition(s.StartPosition, s.TimeOpenAnimation).SetAutoKill(false);
            _closeScale = _cloud.TweenScale(Vector3.Zero, s.TimeCloseAnimation).SetAutoKill(false);
            // Hiding hangs on the end of this move, not on the shrink, so TimeOpenAnimation
            // decides when a closed cloud is switched off.
            _closeMove = _cloud.TweenAnchoredPosition(s.EndPosition, s.TimeOpenAnimation).OnComplete(Hide).SetAutoKill(false);
            // New tweens would otherwise start playing by themselves; paused, they wait for
            // Replay.
            StopTweens();
        }

        private void StopTweens()
        {
            _openScale?.Pause();
            _openMove?.Pause();
            _closeScale?.Pause();
            _closeMove?.Pause();
        }

        private void StopRoutines()
        {
            _openRoutine?.Stop();
            _closeAndReopen?.Stop();
            StopTweens();
        }
    }
}
