/*
 * Builds the parts of a charge meter as children of an existing control and wires them into a
 * RepeatingBoostButton added to that same object. The sizes of the fill, lock, seconds and pop
 * derive from the control's width, so the rect needs its final size before Dress runs. The meter
 * starts idle, with an empty fill, a hidden lock and no seconds, and the returned button holds the
 * references for changing it.
 */
using System.Numerics;
using boosts;
using match_ui.effects;
using platform.engine;
using platform.render;
using platform.ui;

namespace combat.superkicks
{
    /// <summary>Dresses the control block's super-kick control as the charge meter: the kind's icon, the radial fill, the seconds and the pop.</summary>
    public static class SuperKickButtonScreen
    {
        /// <summary>
        /// Call it once per control, because each call creates new children and adds another button
        /// component.
        /// </summary>
        public static RepeatingBoostButton Dress(RectTransform rect)
        {
            // At a width of 110 the fill is about 101 across, the lock 66, and the font size 46
            // because the cast drops the fraction.
            float size = rect.SizeDelta.X;
            Image icon = rect.Find("Icon")?.GameObject.GetComponent<Image>();
            if (icon != null) icon.SpriteId = SuperKickAssets.DEFAULT_ICON;

            RectTransform fillRect = RectTransform.CreateAnchored("Charge", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.92f, size * 0.92f));
            var fill = fillRect.GameObject.AddComponent<Image>();
            fill.SpriteId = "ui/control/booster_cooldown";
            // The overlays take no raycasts, so they do not catch presses meant for the control
            // beneath them.
            fill.RaycastTarget = false;
            fill.Type = ImageType.Filled;
            fill.FillMethod = ImageFillMethod.Radial360;
            fill.FillOrigin = FillOrigin.RadialTop;
            fill.FillClockwise = false;
            fill.FillAmount = 0f;

            RectTransform silenceRect = RectTransform.CreateAnchored("Silence", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f));
            var silence = silenceRect.GameObject.AddComponent<Image>();
            silence.SpriteId = "icon/lock";
            silence.RaycastTarget = false;
            silenceRect.GameObject.SetActive(false);

            RectTransform secondsRect = RectTransform.CreateStretched("Seconds", rect);
            var seconds = secondsRect.GameObject.AddComponent<Text>();
            seconds.Font = Text.DisplayFont;
            seconds.FontSize = (int)(size * 0.42f);
            seconds.Color = Color.White;
            seconds.Alignment = TextAnchor.MiddleCenter;
            seconds.RaycastTarget = false;
            seconds.Value = string.Empty;

            EndCooldownAnimation pop = EndCooldownAnimation.AddTo(rect, size, 12);

            var button = rect.GameObject.AddComponent<RepeatingBoostButton>();
            button._boostImage = icon;
            button._cooldownImage = fill;
            button._silenceImage = silence;
            button._cooldownTimerText = seconds;
            button._endCooldownAnimation = pop;
            // Null when the control has no Button; likewise the icon field is null when there is
            // no "Icon" child.
            button._boostButton = rect.GameObject.GetComponent<Button>();
            return button;
        }
    }
}
