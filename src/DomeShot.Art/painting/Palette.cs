/*
 * Holds the colours that the drawing code shares, as static fields parsed from hex text by
 * Tone.Hex when the class is initialised. The strings have six digits, so the colours come out
 * opaque; code that wants a fainter or darker variant derives a new colour, often through Tone. No
 * field is built from another, so their order is free and a change to one leaves the rest alone.
 * Ink reads Outline, ShadowInk and White directly, so changing those restyles what is drawn
 * through it.
 */
using SkiaSharp;

namespace DomeShot.Art.Painting
{
    /// <summary>The shared colours every family draws from, so the game reads as one piece.</summary>
    public static class Palette
    {
        public static readonly SKColor Outline = Tone.Hex("1B1530");
        /// <summary>
        /// Same value as Outline but a separate field: Ink.GroundShadow fades this one with an
        /// alpha, while Ink.Stroke uses Outline at full strength, so the two can be tuned apart.
        /// </summary>
        public static readonly SKColor ShadowInk = Tone.Hex("1B1530");
        public static readonly SKColor White = Tone.Hex("FFFDF7");
        public static readonly SKColor Cream = Tone.Hex("FFF4D6");

        public static readonly SKColor SkyTop = Tone.Hex("3FA9F5");
        public static readonly SKColor SkyBottom = Tone.Hex("BDEBFF");
        public static readonly SKColor SkyBlue = Tone.Hex("5BC0F8");

        public static readonly SKColor Grass = Tone.Hex("4CC94A");
        public static readonly SKColor GrassDark = Tone.Hex("35A83F");
        public static readonly SKColor GrassLight = Tone.Hex("7BE06A");
        public static readonly SKColor Soil = Tone.Hex("9A5B34");

        public static readonly SKColor Gold = Tone.Hex("FFC629");
        public static readonly SKColor GoldDeep = Tone.Hex("F29A0E");
        public static readonly SKColor Gem = Tone.Hex("3EE0F0");
        public static readonly SKColor GemViolet = Tone.Hex("9A5CFF");
        public static readonly SKColor Red = Tone.Hex("F2403A");
        public static readonly SKColor Orange = Tone.Hex("FF8A1F");
        public static readonly SKColor Fire = Tone.Hex("FF6A00");
        public static readonly SKColor FireCore = Tone.Hex("FFE14D");
        public static readonly SKColor Ice = Tone.Hex("9FE8FF");
        public static readonly SKColor IceDeep = Tone.Hex("4FB6F0");

        public static readonly SKColor Green = Tone.Hex("47C83E");
        public static readonly SKColor Blue = Tone.Hex("2F8CF0");
        public static readonly SKColor Violet = Tone.Hex("8D4DE8");
        public static readonly SKColor Pink = Tone.Hex("FF5FA8");
        public static readonly SKColor Teal = Tone.Hex("1FC7B5");
        public static readonly SKColor Grey = Tone.Hex("A9AEC4");
        public static readonly SKColor Steel = Tone.Hex("D5DCEA");
        public static readonly SKColor Wood = Tone.Hex("C9803F");
        public static readonly SKColor Silver = Tone.Hex("C8D3E6");
        public static readonly SKColor Bronze = Tone.Hex("D08A4E");
        public static readonly SKColor Epic = Tone.Hex("B04CFF");
        public static readonly SKColor Legendary = Tone.Hex("FFB21E");

        public static readonly SKColor PanelFace = Tone.Hex("4B7BE5");
        public static readonly SKColor PanelDeep = Tone.Hex("2E4FA8");
        public static readonly SKColor PanelInner = Tone.Hex("E9F1FF");

        /// <summary>
        /// Ordered from light to dark. The readonly reference does not freeze the elements, so
        /// treat the shared array as read-only.
        /// </summary>
        public static readonly SKColor[] Skins =
        {
            Tone.Hex("FFD7B5"), Tone.Hex("F5C09A"), Tone.Hex("E0A47A"), Tone.Hex("B97850"), Tone.Hex("8A5335"), Tone.Hex("5E3823"),
        };
    }
}
