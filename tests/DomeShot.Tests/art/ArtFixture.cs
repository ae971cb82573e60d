using DomeShot.Art;

namespace DomeShot.Tests.Art
{
    /// <summary>Paints every sprite once for the tests that look at the whole set.</summary>
    public sealed class ArtFixture
    {
        public ArtLibrary Library { get; } = ArtLibrary.Default;

        public IReadOnlyDictionary<string, SpriteImage> Sprites { get; }

        public ArtFixture()
        {
            Sprites = Library.PaintAll().ToDictionary(s => s.Id, StringComparer.Ordinal);
        }

        public static byte Alpha(SpriteImage s, int x, int y) => s.Rgba[(y * s.Width + x) * 4 + 3];
    }
}
