/*
 * Shows four character parameters as bars with their current, lowest and highest values.
 * UpdateVisual takes the base from CharacterStats and the current value, modifier and top from
 * CharacterParameters, and hands each set to Row, which sizes the bar through Fill and writes the
 * three texts. The bar length comes from the base and the modifier, while the top value is only
 * printed, so the two agree only when top equals base times modifier.
 */
using System.Globalization;
using System.Numerics;
using data.configs;
using platform.engine;
using platform.ui;

namespace progression.card
{
    /// <summary>
    /// The card's numeric view for tuning (debug builds, behind the bookmarks): health, speed, shot power and melee
    /// power as a fill between the base and the top, with the value and both ends written out.
    /// </summary>
    public sealed class TestParametersVisualHolder : Behaviour
    {
        public GameObject _parametersContainer;
        public RectTransform _healthBar, _speedBar, _shotPowerBar, _meleePowerBar;
        public Text _healthText, _healthMinText, _healthMaxText;
        public Text _speedText, _speedMinText, _speedMaxText;
        public Text _shotPowerText, _shotPowerMinText, _shotPowerMaxText;
        public Text _meleePowerText, _meleePowerMinText, _meleePowerMaxText;
        public float _fullWidth = 300f;

        public void EnableParametersUI() => _parametersContainer?.SetActive(true);
        public void DisableParametersUI() => _parametersContainer?.SetActive(false);

        public void UpdateVisual(CharacterStats standard, CharacterParameters parameters)
        {
            // With either source missing, the rows keep what they last showed.
            if (standard == null || parameters == null) return;
            Row(_healthBar, _healthText, _healthMinText, _healthMaxText, parameters.GetHealth(), standard.Health,
                parameters.GetMaxHealthModifier(), parameters.GetMaxHealth());
            Row(_speedBar, _speedText, _speedMinText, _speedMaxText, parameters.GetSpeed(), standard.MovementSpeed,
                parameters.GetMaxSpeedModifier(), parameters.GetMaxSpeed());
            Row(_shotPowerBar, _shotPowerText, _shotPowerMinText, _shotPowerMaxText, parameters.GetShotPower(), standard.ShotPower,
                parameters.GetMaxShotPowerModifier(), parameters.GetMaxShotPower());
            Row(_meleePowerBar, _meleePowerText, _meleePowerMinText, _meleePowerMaxText, parameters.GetMeleePower(), standard.MeleeCombatPower,
                parameters.GetMaxMeleePowerModifier(), parameters.GetMaxMeleePower());
        }

        /// <summary>(v - b) / (b × m - b), held to 0..1; no span between base and top fills the bar.</summary>
        public static float Fill(float value, float baseValue, float modifier)
        {
            // Base 100, modifier 1.5 and value 125 give a span of 50 and a fill of 25 / 50 = 0.5;
            // a value of 90 gives -0.2, which is clamped to 0.
            float span = baseValue * modifier - baseValue;
            // A modifier of 1 or a base of 0 leaves no span, and dividing by it would give
            // infinity or NaN.
            if (span == 0f || !float.IsFinite(span)) return 1f;
            float fill = (value - baseValue) / span;
            // Math.Clamp lets NaN through, so a value that is not finite is caught before it can
            // reach the bar's size.
            return float.IsFinite(fill) ? Math.Clamp(fill, 0f, 1f) : 1f;
        }

        private void Row(RectTransform bar, Text value, Text min, Text max, float v, float b, float m, float top)
        {
            // Only the width changes: a fill of 0.5 with _fullWidth 300 gives 150, and the height
            // stays as laid out.
            if (bar != null) bar.SizeDelta = new Vector2(_fullWidth * Fill(v, b, m), bar.SizeDelta.Y);
            // The invariant culture keeps the decimal point the same whatever the device's
            // language.
            Write(value, v.ToString(CultureInfo.InvariantCulture));
            Write(min, "Min " + b.ToString(CultureInfo.InvariantCulture));
            Write(max, "Max " + top.ToString(CultureInfo.InvariantCulture));
        }

        private static void Write(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }
}
