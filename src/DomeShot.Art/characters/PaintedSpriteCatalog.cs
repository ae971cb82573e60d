using System.Collections.Concurrent;
using System.Numerics;
using platform.render;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// Sizes and pivots of the art's sprites for hosts that have not painted them (tests, tools): each sprite is
    /// painted the first time it is asked about and only its measurements are kept.
    /// </summary>
    public sealed class PaintedSpriteCatalog : ISpriteCatalog
    {
        private static readonly Lazy<PaintedSpriteCatalog> SharedCatalog = new(() => new PaintedSpriteCatalog(ArtLibrary.Default));

        private readonly ArtLibrary library;
        private readonly ConcurrentDictionary<string, SpriteInfo> infos = new(StringComparer.Ordinal);

        public PaintedSpriteCatalog(ArtLibrary library)
        {
            this.library = library;
        }

        /// <summary>One catalog for the process, over the default library (painting is deterministic).</summary>
        public static PaintedSpriteCatalog Shared => SharedCatalog.Value;

        public bool TryGetSize(string spriteId, out Vector2 pixels)
        {
            bool found = TryGetInfo(spriteId, out SpriteInfo info);
            pixels = info.Pixels;
            return found;
        }

        public bool TryGetInfo(string spriteId, out SpriteInfo info)
        {
            info = default;
            if (!library.HasSprite(spriteId)) return false;
            info = infos.GetOrAdd(spriteId, static (id, lib) => Measure(lib.Paint(id)), library);
            return true;
        }

        private static SpriteInfo Measure(SpriteImage image) => new()
        {
            Pixels = new Vector2(image.Width, image.Height),
            Pivot = image.Pivot,
            PixelsPerUnit = image.PixelsPerUnit,
            Slice = image.Slice,
        };
    }
}
