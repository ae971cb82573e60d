using System.Numerics;
using platform.engine;

namespace platform.render
{
    /// <summary>
    /// A component that adds world-space commands to the frame's draw list while it is enabled, on its
    /// sorting layer and order.
    /// </summary>
    public abstract class Renderer : Behaviour
    {
        private string sortingLayerName = SortingLayers.Default;
        private int sortingLayerIndex;
        private int layerVersion = -1;

        public string SortingLayerName
        {
            get => sortingLayerName;
            set
            {
                sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
                layerVersion = -1;
            }
        }

        public int SortingOrder { get; set; }

        /// <summary>
        /// Canvases draw over the world; a renderer with this set is sorted among the root canvases of sorting layer 0
        /// by its <see cref="SortingOrder"/> instead, so it can pass in front of one (a high ball over the score panel).
        /// </summary>
        public bool DrawOverCanvases { get; set; }

        /// <summary>The layer's drawing rank, as it goes into the draw commands.</summary>
        public int SortingLayerIndex
        {
            get
            {
                if (layerVersion != SortingLayers.Version)
                {
                    sortingLayerIndex = SortingLayers.IndexOf(sortingLayerName);
                    layerVersion = SortingLayers.Version;
                }
                return sortingLayerIndex;
            }
        }

        protected internal override void OnEnable() => RenderSystem.Current.Register(this);

        protected internal override void OnDisable() => RenderSystem.Current.Unregister(this);

        /// <summary>Adds this frame's commands.</summary>
        protected internal abstract void Render(DrawList list);
    }

    /// <summary>A 2D affine split into what a draw command carries: position, rotation, scale and a mirror.</summary>
    public struct WorldPose
    {
        public Vector2 Position;
        public float Rotation;
        public Vector2 Scale;
        public bool Mirrored;

        /// <summary>
        /// Splits a matrix as "mirror x, scale, rotate, translate". A mirrored matrix keeps the rotation of its
        /// y axis, so a character turned about the vertical axis is drawn mirrored, not upside down.
        /// </summary>
        public static WorldPose From(in Matrix3x2 m)
        {
            float det = m.M11 * m.M22 - m.M12 * m.M21;
            return new WorldPose
            {
                Position = new Vector2(m.M31, m.M32),
                Rotation = MathF.Atan2(-m.M21, m.M22) * Mathf.Rad2Deg,
                Scale = new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22)),
                Mirrored = det < 0f,
            };
        }

        /// <summary>A sprite command placed by this pose; mirroring flips the picture about its pivot.</summary>
        public readonly DrawCommand Sprite(string spriteId, Vector2 size, Vector2 pivot, Color color, bool flipX, bool flipY,
            int layer, int order)
        {
            bool fx = flipX ^ Mirrored;
            var p = new Vector2(fx ? 1f - pivot.X : pivot.X, flipY ? 1f - pivot.Y : pivot.Y);
            return new DrawCommand
            {
                Kind = DrawKind.Sprite, Space = DrawSpace.World, SpriteId = spriteId, Position = Position,
                Size = new Vector2(size.X * Scale.X, size.Y * Scale.Y), Pivot = p, Rotation = Rotation, Color = color,
                FlipX = fx, FlipY = flipY, SortingLayer = layer, Order = order, FillAmount = 1f,
            };
        }
    }
}
