using System.Numerics;
using platform.engine;

namespace platform.render
{
    public enum SpriteDrawMode
    {
        /// <summary>The picture scaled to the size.</summary>
        Simple,

        /// <summary>Nine-slice: the borders keep their size, the middle stretches.</summary>
        Sliced,
    }

    /// <summary>
    /// Draws one sprite of the art registry at its object's world position, rotation and scale. The size is
    /// <see cref="Size"/> in metres when set, else the sprite's natural size (pixels over pixels per unit).
    /// A transform mirrored in the world mirrors the picture about its pivot.
    /// </summary>
    public class SpriteRenderer : Renderer
    {
        public string SpriteId;
        public Color Color = Color.White;
        public bool FlipX;
        public bool FlipY;
        public SpriteDrawMode DrawMode = SpriteDrawMode.Simple;

        /// <summary>Size in metres; zero on an axis takes the natural size.</summary>
        public Vector2 Size;

        private Vector2 pivot = new(0.5f, 0.5f);
        private bool pivotSet;

        /// <summary>
        /// 0..1 of the size; (0.5, 0.5) is the centre, (0, 0) the bottom left. Until set, the sprite's own pivot
        /// from the art registry is used.
        /// </summary>
        public Vector2 Pivot
        {
            get
            {
                if (!pivotSet && RenderSystem.Current.TryGetSpriteInfo(SpriteId, out SpriteInfo info)) return info.Pivot;
                return pivot;
            }
            set
            {
                pivot = value;
                pivotSet = true;
            }
        }

        /// <summary>Nine-slice borders in source pixels (left, bottom, right, top), for the sliced mode.</summary>
        public Vector4 SliceBorders;

        private Vector4 SpriteSlice() =>
            RenderSystem.Current.TryGetSpriteInfo(SpriteId, out SpriteInfo info) ? info.Slice : Vector4.Zero;

        /// <summary>The size the sprite is drawn at before the transform's scale, in metres.</summary>
        public Vector2 DrawnSize
        {
            get
            {
                if (Size.X > 0f && Size.Y > 0f) return Size;
                RenderSystem.Current.TryGetNaturalSize(SpriteId, out Vector2 natural);
                return new Vector2(Size.X > 0f ? Size.X : natural.X, Size.Y > 0f ? Size.Y : natural.Y);
            }
        }

        /// <summary>World-space corners of the drawn picture, as an axis-aligned box.</summary>
        public Rect Bounds
        {
            get
            {
                Vector2 size = DrawnSize;
                Vector2 p = Pivot;
                var local = new Rect(-p.X * size.X, -p.Y * size.Y, size.X, size.Y);
                return ShapeMath.TransformBounds(Transform.WorldMatrix, local);
            }
        }

        protected internal override void Render(DrawList list)
        {
            if (string.IsNullOrEmpty(SpriteId) || Color.A <= 0f) return;
            WorldPose pose = WorldPose.From(Transform.WorldMatrix);
            DrawCommand c = pose.Sprite(SpriteId, DrawnSize, Pivot, Color, FlipX, FlipY, SortingLayerIndex, SortingOrder);
            if (DrawMode == SpriteDrawMode.Sliced) c.Slice = SliceBorders != Vector4.Zero ? SliceBorders : SpriteSlice();
            if (DrawOverCanvases)
            {
                c.OverCanvases = true;
                c.SortingLayer = 0;
            }
            list.Add(c);
        }
    }

    internal static class ShapeMath
    {
        public static Rect TransformBounds(in Matrix3x2 m, Rect local)
        {
            Vector2 a = Vector2.Transform(local.Min, m);
            Vector2 b = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
            Vector2 c = Vector2.Transform(local.Max, m);
            Vector2 d = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
            Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }
}
