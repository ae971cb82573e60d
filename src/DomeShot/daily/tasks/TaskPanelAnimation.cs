/*
 * Plays the effect of a task swap. Play parks the light, turns the swap button off and starts
 * Sweep, which waits, runs the caller's action, moves the light across and briefly enlarges the
 * panel. ResetLight ends the effect, both when the light arrives and when the object is disabled.
 */
using System.Collections;
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace daily.tasks
{
    /// <summary>The swap effect of a task panel: a light sweeps across it and the panel shakes as the new task lands.</summary>
    public sealed class TaskPanelAnimation : Behaviour
    {
        public const float SWEEP_DELAY = 1f;

        public Image _main;
        public RectTransform _mask;
        public RectTransform _light;
        public float _duration = 0.8f;
        public Vector2 _snakePower = new(0.06f, 0.06f);
        public int _vibration = 12;
        public float _randomSnake = 45f;
        public Button _buttonSwap;
        public float _widthMask, _widthLight;

        private Tween _tween;
        private Coroutine running;

        protected internal override void OnEnable()
        {
            if (_buttonSwap != null) _buttonSwap.Enabled = true;
        }

        protected internal override void OnDisable()
        {
            // Stopping during the delay also means that the caller's onSweep is not run.
            if (running != null) StopCoroutine(running);
            running = null;
            ResetLight(true);
        }

        /// <summary>Plays the effect; <paramref name="onSweep"/> runs when the light starts to move.</summary>
        public void Play(Action onSweep)
        {
            // Measured before ResetLight, which works out the parking position from both widths.
            _widthMask = _mask?.SizeDelta.X ?? 0f;
            _widthLight = _light?.SizeDelta.X ?? 0f;
            ResetLight(false);
            if (running != null) StopCoroutine(running);
            running = StartCoroutine(Sweep(onSweep));
        }

        private IEnumerator Sweep(Action onSweep)
        {
            yield return new WaitForSeconds(SWEEP_DELAY);
            onSweep?.Invoke();
            if (_light != null) _tween = _light.TweenAnchoredPositionX(_widthMask, _duration).OnComplete(() => ResetLight(true));
            // Grows by 3% and returns: two loops of a quarter duration, 0.4 seconds in all at 0.8.
            _main?.RectTransform.TweenScale(new Vector3(1.03f, 1.03f, 1f), _duration * 0.25f).SetLoops(2, LoopType.Yoyo);
            running = null;
        }

        private void ResetLight(bool swapEnabled)
        {
            _tween?.Kill();
            _tween = null;
            if (_buttonSwap != null) _buttonSwap.Enabled = swapEnabled;
            // A mask of 300 and a light of 80 park it at -230.
            if (_light != null) _light.AnchoredPosition = new Vector2(-_widthMask * 0.5f - _widthLight, _light.AnchoredPosition.Y);
        }
    }
}
