using platform.engine;
using platform.ui;

namespace core.startup
{
    /// <summary>The loading bar's shown fraction, in [0, 1].</summary>
    public static class SmoothSlider
    {
        private sealed class State
        {
            public float NumValue;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        public static float NumValue
        {
            get => S.NumValue;
            set => S.NumValue = Mathf.Clamp01(value);
        }

        /// <summary>One frame's step: faster the more critical loaders have finished.</summary>
        public static void StriveTarget(float loadedSteps, float stepCount)
        {
            if (stepCount <= 0f) return;
            NumValue = NumValue + loadedSteps / stepCount * 0.03f;
        }
    }

    /// <summary>The loading bar: a fill over its background, a highlight just behind the fill's edge and a percentage.</summary>
    public sealed class MenuCustomSlider : Behaviour
    {
        public Text _fillText;
        public Image _fillImage;
        public Image _fillImageBg;
        public Image _fillBlick;
        public float _sparkleOffset = 0.02f;

        public float Value => _fillImage != null ? _fillImage.FillAmount : 0f;

        public void Show()
        {
            GameObject.SetActive(true);
            _fillText?.GameObject.SetActive(true);
        }

        public void FillSlider(float value)
        {
            if (_fillImage != null) _fillImage.FillAmount = value;
            if (_fillImageBg != null) _fillImageBg.FillAmount = value;
            if (_fillBlick != null) _fillBlick.FillAmount = Mathf.Clamp01(value - _sparkleOffset);
        }

        public void SetFillText(float value)
        {
            if (_fillText != null) _fillText.Value = Percent(value);
        }

        public void SetSliderValue(float value)
        {
            FillSlider(value);
            SetFillText(value);
        }

        /// <summary>The fraction as a whole percentage, halves to the even neighbour: 0.425 is "42%".</summary>
        public static string Percent(float value)
        {
            float percent = value * 100f;
            return MathF.Round(percent, MidpointRounding.ToEven).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
    }
}
