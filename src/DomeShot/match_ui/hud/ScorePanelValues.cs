/*
 * Holds the tunable numbers for the score panel's animations, with defaults in the field
 * initialisers. Callers go through ScorePanelValues.Current, which loads the config on first use
 * and keeps the result in a Holder obtained from the current EngineRuntime. Read replaces a
 * missing config or a null section with defaults, and ToColor turns the float arrays into colours.
 * Everyone who reads Current gets the same object, so a change to it is seen by all of them.
 */
using data.configs;
using platform.engine;
using platform.tween;

namespace match_ui.hud
{
    public sealed class ColorWithEaseAnimation
    {
        public float AnimationTime = 0.6f;
        public Ease EaseType = Ease.InOutSine;
        public float[] ColorAnimation = { 1f, 0.8f, 0.2f, 1f };
        /// <summary>
        /// Converted anew on each read, so a change to the array shows at the next read.
        /// </summary>
        public Color Color => ScorePanelValues.ToColor(ColorAnimation);
    }

    public sealed class ColorLayerAnimationData
    {
        public float[] LayerColor = { 1f, 1f, 1f, 1f };
        public Ease EaseType = Ease.OutQuad;
        public float AnimationTime = 0.25f;
        public Color Color => ScorePanelValues.ToColor(LayerColor);
    }

    public sealed class ScalingAnimationData
    {
        public float ScaleXMultiplier = 1f;
        public float ScaleYMultiplier = 0.8f;
        public float TimeForScaleAnimation = 0.08f;
        public float TimeForReturnToNormalAnimation = 0.15f;
    }

    /// <summary>How a health bar moves and warns.</summary>
    public sealed class HealthBarAnimationData
    {
        public float LowHealthTick = 0.2f;
        public ColorWithEaseAnimation HalfHealth = new();
        public ColorWithEaseAnimation LowHealth = new();
        public float TimeBetweenTopAndMiddleLayer = 0.35f;
        public ColorLayerAnimationData TopLayerAnimationData = new();
        public ColorLayerAnimationData MiddleLayerAnimationData = new();
        public ColorLayerAnimationData BlickAnimationData = new();
        public ScalingAnimationData DamageReceiveScaling = new();
    }

    public sealed class BoostBubbleAnimationData
    {
        public float ShowScaleMax = 1.6f;
        public float ShowScaleDuration = 0.3f;
        public Ease ShowAnimationCurve = Ease.OutBack;
    }

    /// <summary>The glow over the opponent's bar while a modifier has raised its health.</summary>
    public sealed class IncreasedHealthLightingValues
    {
        public float MinImageAlpha = 0.15f;
        public float MaxImageAlpha = 0.75f;
        public float FadeDuration = 0.6f;
        public float[] IncreasedHealthColor = { 0.95f, 0.75f, 0.15f, 1f };
    }

    /// <summary>The score panel's animation values, read once per run.</summary>
    public sealed class ScorePanelValues
    {
        public const string PATH = "dataFiles/scorePanelConfig";

        public HealthBarAnimationData HealthBar = new();
        public BoostBubbleAnimationData Bubble = new();
        public IncreasedHealthLightingValues Glow = new();
        /// <summary>The clock's last-seconds pulse: its colour, scale and one beat's length.</summary>
        public float[] TimerPulseColor = { 1f, 0.3f, 0.25f, 1f };
        /// <summary>
        /// The clock's text grows to this scale in the first half of a beat and returns to 1 in the
        /// second.
        /// </summary>
        public float TimerPulseScale = 1.25f;
        public float TimerPulseDuration = 0.5f;

        /// <summary>
        /// Gives the runtime an object to keep before the values exist; Value stays null until the
        /// first read of Current.
        /// </summary>
        private sealed class Holder { public ScorePanelValues Value; }

        public static ScorePanelValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                // Read runs only while Value is null. It always returns an object, even when the
                // config is missing, so the load is not tried again on later calls with the same
                // holder.
                return h.Value ??= Read();
            }
        }

        private static ScorePanelValues Read()
        {
            // Without a loaded config the new object supplies the initialisers' numbers, such as a
            // pulse scale of 1.25.
            ScorePanelValues v = ConfigAssets.Load<ScorePanelValues>(PATH) ?? new ScorePanelValues();
            // A loaded config can carry an explicit null for a section, which overrides the
            // initialiser. Filling it here spares callers a null check on these three; a null
            // TimerPulseColor is handled by ToColor instead.
            v.HealthBar ??= new();
            v.Bubble ??= new();
            v.Glow ??= new();
            return v;
        }

        /// <summary>
        /// Null or fewer than three numbers gives white. Three numbers get an alpha of 1, so { 1,
        /// 0.3, 0.25 } is opaque; a fourth is used as the alpha, and further ones are ignored.
        /// </summary>
        public static Color ToColor(float[] c) =>
            c == null || c.Length < 3 ? Color.White : new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }
}
