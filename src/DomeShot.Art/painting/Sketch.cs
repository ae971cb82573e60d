using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace DomeShot.Art.Painting
{
    /// <summary>
    /// One sprite being painted: a transparent canvas, the outline width that fits its pixel density,
    /// and the conversion to straight RGBA for the renderer.
    /// </summary>
    public sealed class Sketch : IDisposable
    {
        /// <summary>Pixels per metre of the world on a 1080-pixel-high screen with the match camera.</summary>
        public const float ScreenPixelsPerMetre = 90f;

        /// <summary>Outline width on a 1080p screen, in screen pixels.</summary>
        public const float OutlineAt1080 = 4f;

        private readonly SKSurface _surface;

        public string Id { get; }
        public int Width { get; }
        public int Height { get; }
        public float PixelsPerUnit { get; }
        public Vector2 Pivot { get; set; }
        public Vector4 Slice { get; set; }
        public SKCanvas Canvas => _surface.Canvas;
        public Ink Ink { get; }

        private Sketch(string id, int width, int height, float pixelsPerUnit, float outline)
        {
            Id = id;
            Width = Math.Max(1, width);
            Height = Math.Max(1, height);
            PixelsPerUnit = pixelsPerUnit;
            Pivot = new Vector2(0.5f, 0.5f);
            _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            _surface.Canvas.Clear(SKColors.Transparent);
            Ink = new Ink(outline);
        }

        /// <summary>
        /// Loads and sets up the painting library with one tiny canvas, so a caller can have that done on one thread
        /// while it prepares other work; the first real sketch then starts at once.
        /// </summary>
        public static void WarmUp()
        {
            using var surface = SKSurface.Create(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
        }

        /// <summary>A world sprite: its outline scales with its pixel density so every sprite shows the same line on screen.</summary>
        public static Sketch World(string id, int width, int height, float pixelsPerUnit)
            => new(id, width, height, pixelsPerUnit, OutlineAt1080 * pixelsPerUnit / ScreenPixelsPerMetre);

        /// <summary>An interface sprite painted at the 1920x1080 reference size (scale 1 = reference pixels).</summary>
        public static Sketch Ui(string id, int width, int height, float scale = 1f)
            => new(id, width, height, 100f, OutlineAt1080 * scale);

        public SpriteImage Finish()
        {
            var rgba = new byte[Width * Height * 4];
            var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
            try
            {
                _surface.ReadPixels(info, handle.AddrOfPinnedObject(), Width * 4, 0, 0);
            }
            finally
            {
                handle.Free();
            }

            return new SpriteImage
            {
                Id = Id,
                Width = Width,
                Height = Height,
                Rgba = rgba,
                Pivot = Pivot,
                PixelsPerUnit = PixelsPerUnit,
                Slice = Slice,
            };
        }

        public void Dispose() => _surface.Dispose();

        /// <summary>Paints and converts in one go.</summary>
        public static SpriteImage Paint(Sketch sketch, Action<Sketch> paint)
        {
            using (sketch)
            {
                paint(sketch);
                return sketch.Finish();
            }
        }
    }
}
