using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Stadium
{
    /// <summary>The palette and look of one ground.</summary>
    public sealed record LocationTheme(
        string Key,
        SKColor SkyTop,
        SKColor SkyBottom,
        SKColor StandFace,
        SKColor StandTrim,
        SKColor[] BoardColours,
        SKColor[] CrowdColours,
        float WinterCrowd,
        bool Night);

    /// <summary>What makes a ground recognisable: its far scenery, its foreground pieces and its named props.</summary>
    public interface ILocationScenery
    {
        LocationTheme Theme { get; }

        /// <summary>Extra things in the sky (sun, moon, clouds, aurora).</summary>
        void PaintSky(Sketch s);

        /// <summary>The far layer: skyline or landscape, drawn over transparency.</summary>
        void PaintFar(Sketch s);

        /// <summary>The stands' own structure decoration (roof, trims) drawn after the crowd.</summary>
        void PaintStandsDecor(Sketch s);

        /// <summary>A foreground piece at the left or right edge of the view.</summary>
        void PaintFront(Sketch s, bool left);

        /// <summary>Named props of the ground: id suffix, canvas size, pivot, painter.</summary>
        IEnumerable<PropRecipe> Props { get; }
    }

    public sealed record PropRecipe(string Name, int Width, int Height, System.Numerics.Vector2 Pivot, Action<Sketch> Paint, float Ppu = 128f);

    public static class Themes
    {
        private static SKColor[] Crowd(params string[] hex) => hex.Select(Tone.Hex).ToArray();

        public static readonly LocationTheme Street = new("street", Tone.Hex("47ADF5"), Tone.Hex("FFE2A6"),
            Tone.Hex("7C8DB5"), Tone.Hex("FFB21E"),
            Crowd("FF5A4E", "FFC629", "2F93F2", "4CCB3A", "FF5FA8", "1FC7B5"),
            Crowd("F2403A", "2F8CF0", "FFC629", "47C83E", "FFFFFF", "8D4DE8", "FF8A1F"), 0f, false);

        public static readonly LocationTheme China = new("china", Tone.Hex("5B3FA8"), Tone.Hex("FFA27A"),
            Tone.Hex("C0302B"), Tone.Hex("FFC629"),
            Crowd("D8302A", "FFC629", "E8702A", "C0302B"),
            Crowd("E53935", "FFC629", "FFFFFF", "FF8A1F", "8D4DE8", "1FC7B5", "F2403A"), 0.1f, false);

        public static readonly LocationTheme Metro = new("metro", Tone.Hex("1C1A4A"), Tone.Hex("5A46A8"),
            Tone.Hex("5E6A8C"), Tone.Hex("3EE0F0"),
            Crowd("3EE0F0", "FF5FA8", "B04CFF", "FFE14D"),
            Crowd("3EE0F0", "FF5FA8", "B04CFF", "FFE14D", "F2403A", "FFFFFF", "47C83E"), 0.15f, true);

        public static readonly LocationTheme Iceberg = new("iceberg", Tone.Hex("58BDF7"), Tone.Hex("E8F9FF"),
            Tone.Hex("A9DDF5"), Tone.Hex("FFFFFF"),
            Crowd("4FB6F0", "FFFFFF", "2F8CF0", "9FE8FF"),
            Crowd("F2403A", "2F8CF0", "FFC629", "FFFFFF", "1FC7B5", "FF8A1F", "8D4DE8"), 1f, false);
    }
}
