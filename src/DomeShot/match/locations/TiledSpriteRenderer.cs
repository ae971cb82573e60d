using System.Numerics;
using platform.render;

namespace match.locations
{
    /// <summary>
    /// A sprite repeated side by side along its local x axis, centred on its object: one renderer stands for a
    /// whole strip of stands or boards, so swapping its picture swaps every copy at once.
    /// </summary>
    public sealed class TiledSpriteRenderer : SpriteRenderer
    {
        /// <summary>How many copies are drawn.</summary>
        public int Tiles = 1;

        /// <summary>Distance between the centres of neighbouring copies, metres; zero uses the drawn width.</summary>
        public float Spacing;

        protected internal override void Render(DrawList list)
        {
            if (string.IsNullOrEmpty(SpriteId) || Color.A <= 0f || Tiles <= 0) return;
            Vector2 size = DrawnSize;
            Vector2 pivot = Pivot;
            float step = Spacing > 0f ? Spacing : size.X;
            float first = -(Tiles - 1) * 0.5f * step;
            Matrix3x2 world = Transform.WorldMatrix;
            int layer = SortingLayerIndex, order = SortingOrder;
            for (int i = 0; i < Tiles; i++)
            {
                WorldPose pose = WorldPose.From(Matrix3x2.CreateTranslation(first + i * step, 0f) * world);
                list.Add(pose.Sprite(SpriteId, size, pivot, Color, FlipX, FlipY, layer, order));
            }
        }
    }
}
