using System.Numerics;
using SkiaSharp;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// Where things sit on a head, in head radii from its centre (x forward, y up). Painter and rig both read it,
    /// so a face sprite lands exactly where it was designed.
    /// </summary>
    public static class FaceLayout
    {
        public static readonly Vector2 Eyes = new(0.4f, 0.08f);
        public static readonly Vector2 Brows = new(0.4f, 0.4f);
        public static readonly Vector2 Mouth = new(0.5f, -0.44f);

        /// <summary>Sizes of the face sprites in head radii.</summary>
        public static readonly Vector2 EyesSize = new(1.12f, 0.7f);
        public static readonly Vector2 BrowsSize = new(1.2f, 0.56f);
        public static readonly Vector2 MouthSize = new(0.9f, 0.62f);

        /// <summary>Eye centres inside the eyes sprite, relative to its centre: the near eye and the far (smaller) one.</summary>
        public static readonly Vector2 NearEye = new(-0.16f, 0f);
        public static readonly Vector2 FarEye = new(0.22f, 0.02f);
    }

    /// <summary>A head's frame on a canvas: centre and radius in pixels, with points given in head radii (y up).</summary>
    public readonly struct HeadFrame
    {
        public readonly float Cx, Cy, R;

        public HeadFrame(float cx, float cy, float r)
        {
            Cx = cx;
            Cy = cy;
            R = r;
        }

        public SKPoint P(float x, float y) => new(Cx + x * R, Cy - y * R);

        public float L(float k) => k * R;

        public SKRect Box(float x, float y, float rx, float ry) => new(Cx + (x - rx) * R, Cy - (y + ry) * R, Cx + (x + rx) * R, Cy - (y - ry) * R);
    }
}
