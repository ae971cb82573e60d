/*
 * Builds tweens of UI components by wrapping a property in a getter and a setter and handing both
 * to Tweens, which registers the tween with the current run's manager. SetTarget then makes the
 * component the key by which Tweens.Kill, Pause and IsTweening find it. Making a tween does not
 * stop an earlier one on the same property, so two live ones can both write it in one frame.
 */
using System.Numerics;
using platform.ui;
using Color = platform.engine.Color;

namespace platform.tween
{
    /// <summary>
    /// Tweens of UI elements: a rect transform's anchored position and size, a graphic's colour and alpha,
    /// an image's fill and a canvas group's alpha. Each is aimed at the component it animates.
    /// </summary>
    public static class UiTweens
    {
        public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
            Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

        /// <summary>
        /// The setter reads Y afresh at each write, so a tween of Y can run alongside: with Y at 7,
        /// a step to x = 3 writes (3, 7).
        /// </summary>
        public static ValueTween<float> TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
            Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), end, duration)
                .SetTarget(rect);

        public static ValueTween<float> TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
            Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), end, duration)
                .SetTarget(rect);

        public static ValueTween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
            Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect);

        /// <summary>
        /// Punch works on 3D values, so the position is lifted to z = 0 and z is dropped on
        /// writing. Both axes are written, which overrides single-axis tweens updated earlier in
        /// the frame.
        /// </summary>
        public static VibrationTween PunchAnchoredPosition(this RectTransform rect, Vector2 punch, float duration,
            int vibrato = 10, float elasticity = 1f) =>
            Tweens.Punch(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
                new Vector3(punch, 0f), duration, vibrato, elasticity).SetTarget(rect);

        /// <summary>
        /// Here vibrato is a rate per second, not a total as in the punch: 10 over 0.5 seconds
        /// gives about 5 jolts.
        /// </summary>
        public static VibrationTween ShakeAnchoredPosition(this RectTransform rect, float duration, Vector2 strength,
            int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
            Tweens.Shake(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
                duration, new Vector3(strength, 0f), vibrato, randomness, fadeOut).SetTarget(rect);

        /// <summary>All four channels of the graphic's colour.</summary>
        public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
            Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

        /// <summary>The graphic's alpha; red, green and blue are kept.</summary>
        public static ValueTween<float> TweenFade(this Graphic graphic, float endAlpha, float duration) =>
            Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

        /// <summary>
        /// An overshooting ease passes the setter values beyond the end: from 0 to 1 at eased
        /// progress 1.1, it gets 1.1.
        /// </summary>
        public static ValueTween<float> TweenFillAmount(this Image image, float end, float duration) =>
            Tweens.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

        /// <summary>
        /// The start alpha is read when any delay ends, unless From is called first.
        /// </summary>
        public static ValueTween<float> TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
            Tweens.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);
    }
}
