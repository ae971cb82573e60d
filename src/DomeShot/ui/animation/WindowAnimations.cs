using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace ui.animation.WindowAnimation
{
    /// <summary>
    /// Shared parts of the window fly-in and fly-out: one listener serves every window of the game. Each
    /// request's tweens complete with that request's own target, start point and callback.
    /// </summary>
    public abstract class BaseWindowAnimation : Behaviour
    {
        /// <summary>Eases the scale tween; a smooth ease-out.</summary>
        public Func<float, float> AnimationCurve = static t => EaseCurves.Evaluate(Ease.OutBack, t);

        protected RectTransform targetRect;
        protected RectTransform buttonRect;
        protected Vector3 buttonPosition;
        protected Action callback;
        protected CanvasGroup targetCanvasGroup;
        protected Vector3 defaultPosition;

        private readonly Subscriptions subs = new();

        protected internal override void Awake() => Listen(subs);

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>Subscribes this animation's request event on the receipt kept until the object is destroyed.</summary>
        protected abstract void Listen(Subscriptions receipt);
        protected virtual void Animate(WindowAnimationData data) { }
        protected virtual void PlayAnimation() { }
        protected virtual void SetPropertiesForDialog(WindowAnimationData data) { }
        protected virtual void SetPropertiesForWindow(WindowAnimationData data) { }

        /// <summary>
        /// The scale at which a window covers exactly the button: the button's world size over the screen's.
        /// Under a screen canvas world units are screen pixels, so no further unit factor applies.
        /// </summary>
        public static Vector3 ButtonScale(RectTransform button)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            button.GetLocalCorners(corners);
            Vector3 lossy = button.LossyScale;
            float width = (corners[2].X - corners[0].X) * MathF.Abs(lossy.X);
            float height = (corners[2].Y - corners[0].Y) * MathF.Abs(lossy.Y);
            float sw = Math.Max(1, Screen.Width), sh = Math.Max(1, Screen.Height);
            return new Vector3(width / sw, height / sh, 1f);
        }
    }

    /// <summary>A window grows out of the button that opened it.</summary>
    public sealed class ShowWindowAnimation : BaseWindowAnimation
    {
        public const float Duration = 0.55f;


        /// <summary>
        /// Asks for the fly-in of a dialog just shown, from the button (or plainly without one); the button
        /// becomes the point the dialog flies back into when it hides.
        /// </summary>
        public static void ShowDialog(BaseDialog dialog, Transform buttonTransform)
        {
            if (dialog == null) return;
            RectTransform button = buttonTransform as RectTransform;
            dialog.HideTargetRect = button;
            EventManager<WindowAnimationData>.Invoke(AnimationEvents.SHOW_WINDOW_ANIMATION,
                new WindowAnimationData { BaseDialog = dialog, ButtonRectTransform = button });
        }

        protected override void Listen(Subscriptions receipt) =>
            receipt.On<WindowAnimationData>(AnimationEvents.SHOW_WINDOW_ANIMATION, Animate);

        protected override void Animate(WindowAnimationData data)
        {
            if (data == null) return;
            data.BaseDialog?.NoteFlyInRequested();
            if (data.ButtonRectTransform == null)
            {
                data.BaseDialog?.DefaultShowAnimation();
                return;
            }
            if (data.BaseDialog != null) SetPropertiesForDialog(data);
            else SetPropertiesForWindow(data);
            if (targetRect == null) return;
            PlayAnimation();
        }

        protected override void SetPropertiesForDialog(WindowAnimationData data)
        {
            targetRect = data.BaseDialog.RectTransform;
            buttonRect = data.ButtonRectTransform;
            callback = data.BaseDialog.GetShowFinishCallback();
        }

        protected override void SetPropertiesForWindow(WindowAnimationData data)
        {
            targetRect = data.NotDialogWindowData.WindowRectTransform;
            buttonRect = data.ButtonRectTransform;
            callback = data.NotDialogWindowData.Callback;
        }

        protected override void PlayAnimation()
        {
            RectTransform target = targetRect;
            Action done = callback;
            buttonPosition = buttonRect.Position;
            target.Position = buttonPosition;
            target.LocalScale = ButtonScale(buttonRect);
            target.TweenLocalPosition(Vector3.Zero, Duration);
            target.TweenScale(Vector3.One, Duration).SetEase(AnimationCurve).OnComplete(done);
        }
    }

    /// <summary>A window shrinks back into the button it came from, fading out, and is then put back as it was.</summary>
    public sealed class HideWindowAnimation : BaseWindowAnimation
    {
        public const float Duration = 0.4f;

        /// <summary>Eases the fade.</summary>
        public Func<float, float> HideAlphaCurve = static t => EaseCurves.Evaluate(Ease.OutQuad, t);

        private float bannerOffset;

        protected override void Listen(Subscriptions receipt) =>
            receipt.On<WindowAnimationData>(AnimationEvents.HIDE_WINDOW_ANIMATION, Animate);

        protected override void Animate(WindowAnimationData data)
        {
            if (data == null) return;
            BaseDialog dialog = data.BaseDialog;
            if (dialog != null)
            {
                if (data.ButtonRectTransform == null || dialog.HideTargetRect == null || dialog.CloseWithDefaultAnimation)
                {
                    dialog.DefaultHideAnimation();
                    return;
                }
                // A dialog that finished its hide on its own is already switched off: there is nothing to see.
                if (dialog.State != DialogState.Hiding) return;
                SetPropertiesForDialog(data);
            }
            else
            {
                if (data.ButtonRectTransform == null || data.NotDialogWindowData.WindowRectTransform == null) return;
                SetPropertiesForWindow(data);
            }
            PlayAnimation();
        }

        protected override void SetPropertiesForDialog(WindowAnimationData data)
        {
            targetRect = data.BaseDialog.RectTransform;
            buttonRect = data.ButtonRectTransform;
            callback = data.BaseDialog.GetHideFinishCallback();
            targetCanvasGroup = data.BaseDialog.CanvasGroup;
            bannerOffset = data.BaseDialog.HasBanner ? 0f : BannerHeight.InWorldUnits();
        }

        protected override void SetPropertiesForWindow(WindowAnimationData data)
        {
            targetRect = data.NotDialogWindowData.WindowRectTransform;
            buttonRect = data.ButtonRectTransform;
            callback = data.NotDialogWindowData.Callback;
            targetCanvasGroup = data.NotDialogWindowData.CanvasGroup;
            bannerOffset = data.NotDialogWindowData.HasBanner ? 0f : BannerHeight.InWorldUnits();
        }

        protected override void PlayAnimation()
        {
            RectTransform target = targetRect;
            Action done = callback;
            CanvasGroup group = targetCanvasGroup;
            buttonPosition = buttonRect.Position;
            defaultPosition = target.Position;
            Vector3 home = defaultPosition;
            Vector3 end = new(buttonPosition.X, buttonPosition.Y - bannerOffset, buttonPosition.Z);
            Vector3 scale = ButtonScale(buttonRect);

            target.TweenPosition(end, Duration).OnComplete(() => target.Position = home);
            target.TweenScale(scale, Duration).SetEase(AnimationCurve).OnComplete(() =>
            {
                done?.Invoke();
                target.LocalScale = Vector3.One;
            });
            if (group != null)
                group.TweenFade(0f, Duration).SetEase(HideAlphaCurve).OnComplete(() => group.Alpha = 1f);
        }
    }

    /// <summary>
    /// The height of the ad banner in the dialog layer's world units (screen pixels): an adaptive banner across
    /// the full width is 50 density-independent units high on a phone-sized screen and 90 on a wider one.
    /// </summary>
    public static class BannerHeight
    {
        private const float PhoneBannerDp = 50f;
        private const float WideBannerDp = 90f;
        private const float WideScreenDp = 728f;

        public static float InWorldUnits()
        {
            float density = Screen.Dpi > 0f ? Screen.Dpi / 160f : 1f;
            float widthDp = Screen.Width / density;
            return (widthDp >= WideScreenDp ? WideBannerDp : PhoneBannerDp) * density;
        }
    }
}
