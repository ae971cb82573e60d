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
        public static RepeatingBoostButton Dress(RectTransform rect)
        {
            float size = rect.SizeDelta.X;
            Image icon = rect.Find("Icon")?.GameObject.GetComponent<Image>();
            if (icon != null) icon.SpriteId = SuperKickAssets.DEFAULT_ICON;

            RectTransform fillRect = RectTransform.CreateAnchored("Charge", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.92f, size * 0.92f));
            var fill = fillRect.GameObject.AddComponent<Image>();
            fill.SpriteId = "ui/control/booster_cooldown";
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

            RectTransform sparksRect = RectTransform.CreateAnchored("Sparks", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            var sparks = sparksRect.GameObject.AddComponent<UiParticleSystem>();
            sparks.PlayOnStart = false;
            sparks.Looping = false;
            sparks.MaxParticles = 16;
            sparks.EmissionRate = 0f;
            sparks.Duration = 0.6f;
            sparks.Bursts = new[] { new ParticleBurst(0f, 12) };
            sparks.ShapeSize = new Vector2(size * 0.7f, size * 0.7f);
            sparks.ConeAngle = 360f;
            sparks.StartSpeed = new FloatRange(120f, 240f);
            sparks.StartSize = new FloatRange(10f, 20f);
            sparks.StartLifetime = new FloatRange(0.25f, 0.45f);
            sparks.StartColor = new Color(1f, 0.88f, 0.35f, 1f);
            sparks.EndAlpha = 0f;

            var pop = rect.GameObject.AddComponent<EndCooldownAnimation>();
            pop._buttonTransform = rect;
            pop._particle = sparks;

            var button = rect.GameObject.AddComponent<RepeatingBoostButton>();
            button._boostImage = icon;
            button._cooldownImage = fill;
            button._silenceImage = silence;
            button._cooldownTimerText = seconds;
            button._endCooldownAnimation = pop;
            button._boostButton = rect.GameObject.GetComponent<Button>();
            return button;
        }
    }
}
