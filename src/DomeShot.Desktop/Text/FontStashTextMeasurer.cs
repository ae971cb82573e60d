/*
 * Takes a font and a scale from the font library and multiplies the font's own measurements by
 * that scale; where the library refuses, for want of a face or at a size of 0.5 or less, the
 * estimated measurer answers.
 */
using FontStashSharp;
using platform.render;

namespace DomeShot.Desktop.Text
{
    /// <summary>Measures text with the same fonts, size steps and scaling the renderer draws with.</summary>
    public sealed class FontStashTextMeasurer : ITextMeasurer
    {
        private readonly FontLibrary fonts;
        private readonly EstimatedTextMeasurer fallback = new();

        public FontStashTextMeasurer(FontLibrary fonts)
        {
            this.fonts = fonts;
        }

        public System.Numerics.Vector2 Measure(string text, string font, float fontSize)
        {
            if (!fonts.TryGet(font, fontSize, out DynamicSpriteFont f, out float scale)) return fallback.Measure(text, font, fontSize);
            // Size 45 is rasterised at 44, so the width is multiplied by 45/44. Null or empty text
            // is 0 wide but keeps a full line's height.
            float width = string.IsNullOrEmpty(text) ? 0f : f.MeasureString(text).X * scale;
            return new System.Numerics.Vector2(width, f.LineHeight * scale);
        }

        public float LineHeight(string font, float fontSize) =>
            fonts.TryGet(font, fontSize, out DynamicSpriteFont f, out float scale) ? f.LineHeight * scale : fallback.LineHeight(font, fontSize);
    }
}
