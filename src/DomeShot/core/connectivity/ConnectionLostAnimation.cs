using platform.engine;
using platform.tween;
using platform.ui;

namespace core.connectivity
{
    /// <summary>
    /// Shows a no-connection overlay: the backdrop darkens to 0.8 over ten seconds and the icon blinks, on real
    /// time. The blocking form stops game time and, once the menu has begun loading, closes the application when
    /// the overlay is still up after <see cref="AppInternetConnection.TIME_FOR_APPLICATION_QUIT"/> seconds; the
    /// fake form only shows itself. Both hold the back key off while shown.
    /// </summary>
    public sealed class ConnectionLostAnimation
    {
        public const float BackgroundAlpha = 0.8f;
        public const float BackgroundFadeSeconds = 10f;
        public const float BlinkHalfSeconds = 0.5f;

        private readonly Image _background;
        private readonly Image _noConnectionIcon;
        private readonly GameObject _root;
        private readonly Color _initialBgColor;
        private readonly Color _initialIconColor;
        private Tween _backgroundFade;
        private Tween _blink;
        private Tween _quitTimer;
        private bool _animationDeactivated = true;

        /// <param name="root">Shown and hidden with the two images (the overlay's canvas), when given.</param>
        public ConnectionLostAnimation(Image background, Image noConnectionIcon, GameObject root = null)
        {
            _background = background ?? throw new ArgumentNullException(nameof(background));
            _noConnectionIcon = noConnectionIcon ?? throw new ArgumentNullException(nameof(noConnectionIcon));
            _root = root;
            _initialBgColor = background.Color;
            _initialIconColor = noConnectionIcon.Color;
        }

        public bool IsShown => !_animationDeactivated;

        /// <summary>Seconds of real time left before the blocking form closes the application; 0 when it does not.</summary>
        public float SecondsUntilQuit => _quitTimer is { IsActive: true } ? MathF.Max(0f, _quitTimer.Duration - _quitTimer.Elapsed) : 0f;

        public void ActivateAnimation()
        {
            Time.TimeScale = 0f;
            Show();
            Play(true);
            BackKeySuspension.StopListenSystemBackButtonClick();
        }

        public void DeactivateAnimation(bool quit)
        {
            StopAndHide();
            if (quit)
            {
                Application.Quit();
                return;
            }
            Time.TimeScale = 1f;
            AppInternetConnection.IsAnimationPlaying = false;
            BackKeySuspension.ActivateSystemBackButton();
        }

        public void ActivateFakeAnimation()
        {
            Show();
            Play(false);
            BackKeySuspension.StopListenSystemBackButtonClick();
        }

        public void DeactivateFakeAnimation()
        {
            StopAndHide();
            BackKeySuspension.ActivateSystemBackButton();
        }

        private void Play(bool withQuitTimer)
        {
            KillTweens();
            _animationDeactivated = false;
            _background.Color = _initialBgColor;
            _noConnectionIcon.Color = _initialIconColor;
            _backgroundFade = _background.TweenFade(BackgroundAlpha, BackgroundFadeSeconds).SetEase(Ease.Linear).SetUpdate(true);
            _blink = _noConnectionIcon.TweenFade(0f, BlinkHalfSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
            if (!withQuitTimer) return;
            _quitTimer = Tweens.Delay(AppInternetConnection.TIME_FOR_APPLICATION_QUIT).SetUpdate(true)
                .OnUpdate(EndTimerWhenHidden)
                .OnComplete(QuitWhenStillShown);
        }

        private void EndTimerWhenHidden()
        {
            if (_animationDeactivated) _quitTimer?.Kill();
        }

        private void QuitWhenStillShown()
        {
            if (AppInternetConnection.IsMenuLoaded && !_animationDeactivated) DeactivateAnimation(true);
        }

        private void Show()
        {
            _root?.SetActive(true);
            _background.Enabled = true;
            _noConnectionIcon.Enabled = true;
        }

        private void StopAndHide()
        {
            _animationDeactivated = true;
            KillTweens();
            _background.Enabled = false;
            _noConnectionIcon.Enabled = false;
            _root?.SetActive(false);
        }

        private void KillTweens()
        {
            _blink?.Kill();
            _backgroundFade?.Kill();
            _quitTimer?.Kill();
            _blink = _backgroundFade = _quitTimer = null;
        }
    }
}
