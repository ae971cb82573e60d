using System.Numerics;
using DomeShot.Art.Characters;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>
    /// Canvas sizes and pivots of one character's part sprites, in pixels. The rig reads the same numbers to place
    /// the face parts, so sprite and skeleton always agree.
    /// </summary>
    public sealed class CharacterLayout
    {
        public CharacterGeometry Geometry { get; }
        public float Ppu => CharacterGeometry.Ppu;
        public float R { get; }

        public int HeadW { get; }
        public int HeadH { get; }
        public float HeadCx { get; }
        public float HeadCy { get; }

        public CharacterLayout(CharacterDesign d)
        {
            Geometry = new CharacterGeometry(d);
            R = Geometry.HeadRadius * Ppu;
            HeadW = (int)MathF.Ceiling(R * 3.5f);
            HeadH = (int)MathF.Ceiling(R * 4.4f);
            HeadCx = R * 1.8f;
            HeadCy = R * 2.5f;
        }

        public HeadFrame HeadFrame => new(HeadCx, HeadCy, R);

        /// <summary>The neck joint on the head canvas, as a pivot (0..1, bottom left origin).</summary>
        public Vector2 HeadPivot
        {
            get
            {
                float nx = HeadCx - Geometry.HeadCentre.X * Ppu;
                float ny = HeadCy + Geometry.HeadCentre.Y * Ppu;
                return new Vector2(nx / HeadW, 1f - ny / HeadH);
            }
        }

        public (int W, int H) FaceSize(Vector2 sizeInRadii) => ((int)MathF.Ceiling(sizeInRadii.X * R) + 8, (int)MathF.Ceiling(sizeInRadii.Y * R) + 8);

        /// <summary>The head frame that puts a face part's centre in the middle of its own canvas.</summary>
        public HeadFrame FaceFrame(Vector2 part, int w, int h) => new(w / 2f - part.X * R, h / 2f + part.Y * R, R);

        /// <summary>Offset of a face part's centre from the neck joint, in metres.</summary>
        public Vector2 FaceOffset(Vector2 part) => Geometry.HeadCentre + part * Geometry.HeadRadius;

        public (int W, int H, Vector2 Pivot, float X0, float Y0) Torso()
        {
            var g = Geometry;
            int w = (int)MathF.Ceiling((g.TorsoWidth * 1.5f + 0.24f) * Ppu);
            int h = (int)MathF.Ceiling((g.TorsoLength + 0.38f) * Ppu);
            float x0 = w / 2f, y0 = h - 0.22f * Ppu;
            return (w, h, new Vector2(x0 / w, 1f - y0 / h), x0, y0);
        }

        public (int W, int H, Vector2 Pivot, float X0, float Y0) Arm()
        {
            var g = Geometry;
            int w = (int)MathF.Ceiling(0.4f * Ppu);
            int h = (int)MathF.Ceiling((g.ArmLength + 0.24f) * Ppu);
            float x0 = 0.14f * Ppu, y0 = 0.1f * Ppu;
            return (w, h, new Vector2(x0 / w, 1f - y0 / h), x0, y0);
        }

        public (int W, int H, Vector2 Pivot, float X0, float Y0) Leg()
        {
            var g = Geometry;
            int w = (int)MathF.Ceiling(0.36f * Ppu);
            int h = (int)MathF.Ceiling((g.LegLength + 0.2f) * Ppu);
            float x0 = 0.16f * Ppu, y0 = 0.11f * Ppu;
            return (w, h, new Vector2(x0 / w, 1f - y0 / h), x0, y0);
        }

        public (int W, int H, Vector2 Pivot, float X0, float Y0) Boot()
        {
            int w = (int)MathF.Ceiling(0.46f * Ppu);
            int h = (int)MathF.Ceiling(0.28f * Ppu);
            float x0 = 0.16f * Ppu, y0 = 0.1f * Ppu;
            return (w, h, new Vector2(x0 / w, 1f - y0 / h), x0, y0);
        }

        public const float AuraPpu = 48f;
        public const float AuraWidth = 2.6f, AuraHeight = 2.9f;

        /// <summary>Where the aura's centre sits above the root: its foot just under the ground, whatever the build.</summary>
        public Vector2 AuraOffset => new(0f, AuraHeight / 2f - 0.3f);
    }
}
